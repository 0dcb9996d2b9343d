/*
 * Drives the controls dialog in a headless game through keys and direct calls, then checks where
 * the focus sits and which binding paths are in force. Each test opens the dialog through Open,
 * which sets the last used control before the dialog is built, and reads the outcome back by
 * binding id. The controls asset is reached through a static handler, so its overrides are cleared
 * both before and after each test.
 */
using Engine.Input;
using Rodidu.GUI.Buttons;
using Rodidu.Inputs;
using Slamfall.GUI.Dialogs;
using Slamfall.Inputs;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class ControlRemapDialogTests : IDisposable
{
    private const string PunchTLKeyU = "3829df19-5e92-5659-bcf5-f6e4d2b50575";
    private const string PunchBLPadWest = "d9935a1f-5fe8-570c-8808-d9573695bd29";
    private const string PunchBLKeyZ = "95ce8b6a-82b1-514c-96a0-46eed3d28396";

    private readonly GameDialogsWorld _w = new();

    /// <summary>
    /// The _w initialiser runs before this body, so the world is already up when the overrides are
    /// cleared.
    /// </summary>
    public ControlRemapDialogTests() => SlamfallControlsHandler.Controls.Asset.RemoveAllBindingOverrides();

    public void Dispose()
    {
        SlamfallControlsHandler.Controls.Asset.RemoveAllBindingOverrides();
        _w.Dispose();
    }

    private ControlRemapDialog Open(ControlType lastUsed)
    {
        // This must come before the dialog is created: the opening focus depends on it, as the
        // first test shows.
        RodiduControlsManager.Instance.LastUsedControlType = lastUsed;
        var dialog = _w.Factory.CreateControlRemapDialog(true, 1)!;
        _w.Run(0.1f);
        return dialog;
    }

    private static InputBinding Binding(string id)
    {
        foreach (var binding in SlamfallControlsHandler.Controls.Asset.Bindings)
            if (binding.Id == Guid.Parse(id)) return binding;
        // An id the asset lacks stops the test with that id in the message, so callers never get a
        // null.
        throw new InvalidOperationException(id);
    }

    private static void Override(string id, string path)
    {
        // ApplyBindingOverride takes an index into the action's own list, not the asset-wide one,
        // so the id is looked up a second time within its action.
        var action = SlamfallControlsHandler.Controls.Asset.FindAction(Binding(id).Action)!;
        for (var i = 0; i < action.Bindings.Count; i++)
            if (action.Bindings[i].Id == Guid.Parse(id)) action.ApplyBindingOverride(i, path);
    }

    [Theory]
    [InlineData(ControlType.XboxController, true)]
    [InlineData(ControlType.GenericController, true)]
    [InlineData(ControlType.Keyboard, false)]
    [InlineData(ControlType.Touch, false)]
    public void It_opens_on_the_first_binding_of_the_gamepad_after_a_gamepad_and_of_the_keyboard_otherwise(ControlType lastUsed, bool gamepad)
    {
        var dialog = Open(lastUsed);

        var expected = (gamepad ? dialog.ControllerRebinderRows : dialog.KeyboardRebinderRows)[0].RebinderButton;
        // The item must be both the dialog's declared first focus and the button really selected.
        Assert.Same(expected, dialog.FirstFocusItem);
        Assert.True(((RodiduButton)expected!).IsSelected());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yes_to_the_revert_question_resets_only_that_devices_rows_and_no_gives_the_focus_back(bool gamepad)
    {
        var dialog = Open(ControlType.Keyboard);
        _w.Run(0.5f);
        // One override per device lets the test tell a reset of one from a reset of both.
        Override(PunchBLPadWest, "<Gamepad>/buttonNorth");
        Override(PunchBLKeyZ, "<Keyboard>/q");
        // The revert button is the one above the first row. It is handed to the revert call as the
        // button that gets the focus back.
        var revert = (RodiduButton)(gamepad ? dialog.ControllerRebinderRows : dialog.KeyboardRebinderRows)[0].RebinderButton!.SelectOnUp!;

        if (gamepad) dialog.RevertControllerBindings(revert);
        else dialog.RevertKeyboardBindings(revert);
        var question = GameDialogsWorld.Question!;
        Assert.Equal("binding_revert_confirm", GameDialogsWorld.MessageKey(question));
        Assert.Equal(gamepad ? "Put every gamepad control back the way it came?" : "Put every keyboard control back the way it came?", question.Message!.BuiltText);
        Assert.Equal(dialog.Priority + 1, question.Priority);
        _w.Run(0.1f);
        _w.Press(Key.Enter);

        // For the gamepad case the pad binding is back on buttonWest while the key stays on q; the
        // keyboard case is the mirror image.
        Assert.Equal(gamepad ? "<Gamepad>/buttonWest" : "<Gamepad>/buttonNorth", Binding(PunchBLPadWest).EffectivePath);
        Assert.Equal(gamepad ? "<Keyboard>/q" : "<Keyboard>/z", Binding(PunchBLKeyZ).EffectivePath);

        _w.Run(0.3f);
        // This second question is about the keyboard in both cases. After the gamepad case the key
        // is still overridden to q, so a Back that reset anything would show as z.
        dialog.RevertKeyboardBindings(revert);
        _w.Run(0.1f);
        _w.Back();
        _w.Run(0.2f);
        Assert.True(revert.IsSelected());
        Assert.Equal(gamepad ? "<Keyboard>/q" : "<Keyboard>/z", Binding(PunchBLKeyZ).EffectivePath);
    }

    [Fact]
    public void The_back_button_during_a_capture_cancels_only_the_capture_and_then_closes_the_dialog()
    {
        var dialog = Open(ControlType.Keyboard);
        _w.Run(0.5f);
        dialog.KeyboardRebinderRows[0].RebinderButton!.InputRebinder!.StartInteractiveRebind();
        Assert.True(dialog.RebinderOverlay!.IsRebinding);

        _w.Back();
        _w.Run(0.1f);
        Assert.False(dialog.RebinderOverlay.IsRebinding);
        Assert.True(dialog.IsOpen);
        // The path is unchanged, so the Escape that ended the capture was not stored on this
        // binding.
        Assert.Equal("<Keyboard>/u", Binding(PunchTLKeyU).EffectivePath);

        _w.Back();
        Assert.False(dialog.IsOpen);
    }
}
