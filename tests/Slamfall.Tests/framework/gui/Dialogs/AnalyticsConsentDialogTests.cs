/*
 * Tests the question that asks the player for consent to analytics, from opening to the stored
 * setting. Open shows it through the dialog factory and runs a frame; Click and Answer then drive
 * it with simulated mouse and keys. Most checks compare the stored setting and the controller's
 * top dialog after a few frames, because a closed dialog is not removed at once. Other tests cover
 * a second dialog below the question and the rebuilding of a destroyed dialog stack.
 */
using Engine.Input;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Dialogs;

public sealed class AnalyticsConsentDialogTests : IDisposable
{
    private readonly GameWorld _world = new();

    public AnalyticsConsentDialogTests()
    {
        _world.StartSceneStates();
        // The result is discarded; the access itself matters, as it brings up the string loader
        // before a dialog asks for its texts.
        _ = StringLoader.Instance;
    }

    public void Dispose() => _world.Dispose();

    private static RodiduDialogController Dialogs => RodiduDialogController.Instance;

    /// <summary>
    /// Reads the setting afresh on each use, so a listener that calls it sees the value of that
    /// moment.
    /// </summary>
    private static AnalyticsSetting Stored => RodiduSettingsController.Instance.AnalyticsEnabled;

    private RodiduConfirmationDialog Open()
    {
        var dialog = RodiduDialogFactory.Instance.DisplayAnalyticsConfirmation()!;
        _world.Host.Step();
        return dialog;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the button sees a full click at its centre.
    /// </summary>
    private void Click(RodiduButton button)
    {
        var centre = button.RectTransform!.Rect.Center;
        _world.Host.SetMouse(centre, leftDown: true);
        _world.Host.Step();
        _world.Host.SetMouse(centre, leftDown: false);
        _world.Host.Step();
    }

    /// <summary>
    /// Plays an answer word by word: "yes" and "no" click the buttons, and other words must be
    /// exact names of Key members, or Enum.Parse throws. "Left Enter" taps Left and then Enter.
    /// </summary>
    private void Answer(RodiduConfirmationDialog dialog, string answer)
    {
        foreach (var step in answer.Split(' '))
        {
            switch (step)
            {
                case "yes": Click(dialog.ConfirmButton!); break;
                case "no": Click(dialog.CancelButton!); break;
                default: _world.Host.TapKey(Enum.Parse<Key>(step)); break;
            }
        }
    }

    [Fact]
    public void The_consent_question_opens_on_top_at_priority_100_with_its_texts_from_the_string_table()
    {
        // A plain dialog opened first, so that the question has something to be on top of.
        var below = RodiduDialogFactory.Instance.CreateConfirmationDialog("confirm", null, onCancelPressed: null)!;
        var dialog = Open();

        Assert.Same(dialog, Dialogs.TopDialog);
        Assert.Equal(2, Dialogs.GetOpenedDialogs().Count);
        Assert.Equal(100, dialog.Priority);
        Assert.True(dialog.CanvasComponent!.SortingOrder > below.CanvasComponent!.SortingOrder);
        // Sorting orders start at 100 and rise by 21 for each step of priority: 100 + 21 * 100 =
        // 2200.
        Assert.Equal(2200, dialog.CanvasComponent.SortingOrder);
        Assert.StartsWith("Can we collect anonymous play data", dialog.Message!.BuiltText);
        Assert.True(dialog.Message.TextInfo!.LineCount > 1, "the long message is broken into lines");
        Assert.Equal("YES", dialog.ConfirmButton!.Text!.BuiltText);
        Assert.Equal("NO", dialog.CancelButton!.Text!.BuiltText);
        Assert.Same(dialog.ConfirmButton, dialog.FirstFocusItem);
        Assert.True(dialog.ConfirmButton.IsHighlighted);
    }

    /// <summary>
    /// The confirm button has the focus at first, so Enter alone means yes. Left moves to the
    /// cancel button, where Enter or Space means no, and Right moves back. Escape counts as no
    /// wherever the focus is.
    /// </summary>
    [Theory]
    [InlineData("yes", AnalyticsSetting.Enabled)]
    [InlineData("no", AnalyticsSetting.DoNotShare)]
    [InlineData("Escape", AnalyticsSetting.DoNotShare)]
    [InlineData("Enter", AnalyticsSetting.Enabled)]
    [InlineData("Left Enter", AnalyticsSetting.DoNotShare)]
    [InlineData("Left Space", AnalyticsSetting.DoNotShare)]
    [InlineData("Left Right Enter", AnalyticsSetting.Enabled)]
    public void Each_way_of_answering_stores_the_choice_and_closes_the_question(string answer, AnalyticsSetting stored)
    {
        var dialog = Open();

        Answer(dialog, answer);
        _world.Host.RunFrames(2);

        Assert.Equal(stored, Stored);
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // equal to null, which Assert.Null would not do.
        Assert.True(dialog == null, "the dialog is destroyed once closed");
        Assert.Null(Dialogs.TopDialog);
    }

    [Fact]
    public void Moving_the_selection_highlights_the_other_button()
    {
        var dialog = Open();

        _world.Host.TapKey(Key.Left);

        Assert.True(dialog.CancelButton!.IsHighlighted);
        Assert.False(dialog.ConfirmButton!.IsHighlighted);
        // Moving the focus alone must not store an answer.
        Assert.Equal(AnalyticsSetting.Unset, Stored);
    }

    [Fact]
    public void Close_listeners_run_once_before_the_choice_is_stored_and_a_second_answer_while_closing_is_ignored()
    {
        var dialog = Open();
        var seen = new List<AnalyticsSetting>();
        // The listener records the setting at the moment it runs. One Unset entry therefore proves
        // both that it ran once and that it ran before the choice was stored. Adding null must be
        // harmless.
        dialog.AddCloseListener(() => seen.Add(Stored));
        dialog.AddCloseListener(null);

        dialog.OnCancelPressed(dialog.CancelButton);
        // The dialog is already closing, so neither this confirm nor the Escape after it may
        // replace the refusal.
        dialog.OnConfirmPressed(dialog.ConfirmButton);
        _world.Host.TapKey(Key.Escape);
        _world.Host.RunFrames(2);

        Assert.Equal([AnalyticsSetting.Unset], seen);
        Assert.Equal(AnalyticsSetting.DoNotShare, Stored);
    }

    [Fact]
    public void A_dialog_below_the_top_one_ignores_its_buttons_and_the_back_button()
    {
        var chosen = new List<string>();
        var below = RodiduDialogFactory.Instance.CreateConfirmationDialog("confirm", () => chosen.Add("below yes"), () => chosen.Add("below no"))!;
        var consent = Open();

        // The confirm call goes straight to the lower dialog and must be dropped. Escape then
        // reaches only the question, and once that is removed the lower dialog is on top again.
        below.OnConfirmPressed(below.ConfirmButton);
        _world.Host.TapKey(Key.Escape);
        _world.Host.RunFrames(2);

        Assert.Empty(chosen);
        Assert.Equal(AnalyticsSetting.DoNotShare, Stored);
        Assert.True(consent == null);
        Assert.Same(below, Dialogs.TopDialog);
    }

    [Fact]
    public void A_destroyed_dialog_stack_is_made_again_for_the_next_dialog()
    {
        var first = Open();
        // Kept before the destruction, because the property returns a new stack later on.
        // Destroying the stack object also destroys the open dialog that is its child.
        var stack = Dialogs.DialogStack;
        Engine.Core.EngineObject.DestroyImmediate(stack.GameObject);
        Assert.True(first == null);

        var next = RodiduDialogFactory.Instance.CreateConfirmationDialog("confirm", null, onCancelPressed: null)!;

        Assert.True(Dialogs.DialogStack != null);
        Assert.NotSame(stack, Dialogs.DialogStack);
        Assert.Same(Dialogs.DialogStack, next.Transform.Parent);
    }
}
