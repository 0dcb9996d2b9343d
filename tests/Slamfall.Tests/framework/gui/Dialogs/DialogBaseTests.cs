/*
 * Tests the life of a dialog: opening, taking one answer, closing and leaving the stack. Create
 * builds one of three button layouts and logs its callbacks in _calls, so a test can check both
 * which ones ran and in what order. Closing and removal are separate steps: the dialog answers at
 * once but stays on the stack for a short while, and RunPastRemoval carries the world beyond that.
 * Many tests act within this gap, where further input must have no effect.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Utils;

namespace Slamfall.Tests.Framework.Dialogs;

public sealed class DialogBaseTests : IDisposable
{
    private readonly DialogWorld _w = new();
    /// <summary>
    /// Shared by the callbacks of the dialogs in one test; the order of entries is part of what is
    /// checked.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Any text other than "notice" or "yes/no" gives the three-button form. The frame at the end
    /// lets the new dialog settle before the test acts on it.
    /// </summary>
    private RodiduConfirmationDialog Create(string form)
    {
        var factory = DialogWorld.Factory;
        RodiduConfirmationDialog? dialog = form switch
        {
            "notice" => factory.CreateConfirmationDialog("okay", () => _calls.Add("confirm")),
            "yes/no" => factory.CreateConfirmationDialog("okay", () => _calls.Add("confirm"), () => _calls.Add("cancel")),
            _ => factory.CreateConfirmationDialog("okay", () => _calls.Add("confirm"), () => _calls.Add("alt"), "okay", () => _calls.Add("cancel")),
        };
        dialog!.AddCloseListener(() => _calls.Add("closed"));
        _w.World.Host.Step();
        return dialog;
    }

    /// <summary>
    /// A notice has no cancel choice, so the back button runs its confirm action; the other two
    /// forms run cancel. The close listener comes before the choice in each case.
    /// </summary>
    [Theory]
    [InlineData("notice", "confirm")]
    [InlineData("yes/no", "cancel")]
    [InlineData("three-button", "cancel")]
    public void The_back_button_closes_once_and_a_second_press_before_the_dialog_leaves_the_stack_does_nothing(string form, string choice)
    {
        var dialog = Create(form);

        _w.Back();
        Assert.Same(dialog, DialogWorld.Controller.TopDialog);
        // The dialog is closing but still on top, so this press reaches it and must not add a
        // second callback, sound or close event.
        _w.Back();
        _w.RunPastRemoval();

        Assert.Equal(["closed", choice], _calls);
        Assert.Equal(1, _w.Count("UI/navigation_back"));
        Assert.Single(_w.Analytics.DialogEvents, e => e.StartsWith("close_dialog"));
        Assert.True(dialog == null, "closed and destroyed");
        Assert.Null(DialogWorld.Controller.TopDialog);
    }

    [Fact]
    public void A_dialog_set_up_closed_leaves_the_selection_where_it_is_until_it_opens()
    {
        var open = Create("notice");
        Assert.Same(open.ConfirmButton!.GameObject, Selected);

        var hidden = DialogWorld.Factory.CreateConfirmationDialog("okay", null, open: false)!;
        _w.World.Host.Step();
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Same(open.ConfirmButton.GameObject, Selected);

        // Opening, not creation, is what moves the selection to the new dialog's confirm button.
        hidden.OpenDialog(1);
        _w.World.Host.Step();
        Assert.Same(hidden.ConfirmButton!.GameObject, Selected);
    }

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    [Fact]
    public void A_second_tap_while_closing_does_nothing()
    {
        var dialog = Create("yes/no");

        _w.Click(dialog.ConfirmButton!);
        // Falls between closing and removal, so only the first tap may count.
        _w.Click(dialog.CancelButton!);
        _w.RunPastRemoval();

        Assert.Equal(["closed", "confirm"], _calls);
        Assert.Equal(1, _w.Count("UI/navigation_back"));
    }

    [Fact]
    public void The_pad_moves_between_the_buttons_and_its_south_button_chooses()
    {
        var host = _w.World.Host;
        host.SetGamepadConnected(0, true);
        host.Step();
        var dialog = Create("three-button");

        // The focus starts on confirm, the rightmost button: left to alt, left to cancel, right to
        // alt, and the south button chooses alt. Each press is held for one frame and released for
        // one, so that the two left presses count as two.
        foreach (var button in new[] { GamepadButton.DpadLeft, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.FaceSouth })
        {
            host.SetGamepadButton(0, button, true);
            host.Step();
            host.SetGamepadButton(0, button, false);
            host.Step();
        }

        Assert.Equal(["closed", "alt"], _calls);
        Assert.True(dialog.IsNotInteractable);
    }

    [Fact]
    public void A_dialog_still_opening_ignores_the_back_button_and_its_buttons()
    {
        var dialog = Create("yes/no");
        // Puts the dialog back into the state of one that is still opening. Back and clicks are
        // then ignored outright and not kept for later: the log is still empty after the wait, and
        // only a new press closes the dialog.
        dialog.AnimationIsDone = false;

        _w.Back();
        _w.Click(dialog.ConfirmButton!);
        _w.RunPastRemoval();
        Assert.Empty(_calls);
        Assert.True(dialog.IsOpen);

        dialog.AnimationIsDone = true;
        _w.Back();
        Assert.Equal(["closed", "cancel"], _calls);
    }

    [Fact]
    public void Only_the_top_dialog_reacts_and_the_one_below_waits_for_the_removal_of_the_top_one()
    {
        var below = Create("notice");
        var top = Create("yes/no");

        // The lower dialog's button is blocked as long as another dialog is above it, and that
        // includes the time in which the upper one is closing.
        Assert.True(below.IsButtonUntappable(below.ConfirmButton));
        _w.Back();
        // The closing dialog stays on top for one frame time; a back press then reaches nobody.
        Assert.Same(top, DialogWorld.Controller.TopDialog);
        _w.Back();
        Assert.Equal(["closed", "cancel"], _calls);

        _w.RunPastRemoval();
        Assert.Same(below, DialogWorld.Controller.TopDialog);
        Assert.False(below.IsButtonUntappable(below.ConfirmButton));
        _w.Back();
        Assert.Equal(["closed", "cancel", "closed", "confirm"], _calls);
    }

    [Fact]
    public void Opening_and_closing_play_their_sounds_and_report_the_dialog_by_its_name()
    {
        var dialog = Create("notice");
        _w.Back();
        _w.RunPastRemoval();

        Assert.Equal(1, _w.Count("UI/navigation_forward"));
        Assert.Equal(1, _w.Count("UI/navigation_back"));
        // The whole list is compared, so a doubled or additional dialog event would fail the test.
        Assert.Equal(["open_dialog RodiduConfirmationDialog", "close_dialog RodiduConfirmationDialog"], _w.Analytics.DialogEvents);
        Assert.True(dialog == null);
    }

    [Fact]
    public void A_hidden_dialog_reopened_before_its_removal_stays_open_on_the_stack()
    {
        var dialog = Create("notice");
        // Closing now hides the dialog and keeps the object, which makes reopening possible.
        dialog.DestroyOnClose = false;

        dialog.CloseDialog();
        // Reopened while its removal is still pending. That removal must no longer take effect,
        // and the dialog must be on the stack once, not twice.
        dialog.OpenDialog();
        _w.RunPastRemoval();

        Assert.True(dialog.IsOpen);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(1, DialogWorld.Controller.GetOpenedDialogs().Count);
        Assert.False(dialog.IsNotInteractable);

        dialog.CloseDialog();
        _w.RunPastRemoval();
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, DialogWorld.Controller.GetOpenedDialogs().Count);

        // This time the removal has been completed, so the dialog has to be put on the stack again
        // and accept input again.
        dialog.OpenDialog();
        Assert.Same(dialog, DialogWorld.Controller.TopDialog);
        Assert.False(dialog.IsNotInteractable);
    }

    [Fact]
    public void A_finished_opening_rebuilds_every_layout_below_the_dialog_inactive_ones_included()
    {
        var dialog = Create("notice");
        var hidden = UIObject.Create("Hidden", dialog.Transform);
        hidden.SetActive(false);
        var rebuilt = hidden.AddComponent<Rebuildable>();
        var shown = UIObject.Create("Shown", dialog.Transform).AddComponent<Rebuildable>();

        // Going from false to true plays the end of an opening, which triggers the rebuild. Each
        // component must get exactly one PostLayout call, even the one on the inactive object.
        dialog.AnimationIsDone = false;
        dialog.AnimationIsDone = true;

        Assert.Equal([CanvasUpdate.PostLayout], rebuilt.Stages);
        Assert.Equal([CanvasUpdate.PostLayout], shown.Stages);
    }

    /// <summary>
    /// Records the stages it is called with, so that a missing or repeated rebuild shows in the
    /// list.
    /// </summary>
    private sealed class Rebuildable : Behaviour, IRodiduLayoutRebuildable
    {
        public List<CanvasUpdate> Stages { get; } = new();

        public void Rebuild(CanvasUpdate stage) => Stages.Add(stage);
    }
}
