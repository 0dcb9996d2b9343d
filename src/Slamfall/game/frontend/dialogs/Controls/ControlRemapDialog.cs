using Engine.Core;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Strings;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The control remap: one row per rebindable action for gamepads and one for keyboards, each with a revert
/// button behind a yes/no question. It opens on the first binding of the device last used; the back button
/// cancels a capture under way and otherwise closes.
/// </summary>
public class ControlRemapDialog : RodiduDialog
{
    public const string RevertConfirmKey = "binding_revert_confirm";
    public const string GamepadTypeKey = "gamepad";
    public const string KeyboardTypeKey = "keyboard";

    public RodiduButton? ExitButton { get; set; }
    public RodiduInputRebinderOverlay? RebinderOverlay { get; set; }
    public List<RodiduRebinderRow> ControllerRebinderRows { get; } = new();
    public List<RodiduRebinderRow> KeyboardRebinderRows { get; } = new();

    protected override void SetEventListeners() { }
    protected override void ClearEventListeners() { }

    public override void OpenDialog(int priority = 0)
    {
        var controls = RodiduControlsManager.GetInstanceAllowNull();
        var first = controls.IsAlive() && controls.ControllerWasLastUsedControl ? FirstBinding(ControllerRebinderRows) : null;
        if (first.IsNull()) first = FirstBinding(KeyboardRebinderRows);
        if (first.IsAlive())
        {
            FirstFocusItem = first;
            first.Select();
        }
        base.OpenDialog(priority);
    }

    public virtual void RevertControllerBindings(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        RevertRows(button, GamepadTypeKey, ControllerRebinderRows);
    }

    public virtual void RevertKeyboardBindings(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        RevertRows(button, KeyboardTypeKey, KeyboardRebinderRows);
    }

    /// <summary>Asks first; yes resets every row of the list (each saves), no gives the focus back to the revert button.</summary>
    public virtual void RevertRows(RodiduButton? button, string typeKey, List<RodiduRebinderRow> rows)
    {
        if (button.IsButtonUntappable()) return;
        var factory = RodiduDialogFactory.GetInstanceAllowNull();
        if (factory.IsNull()) return;
        var message = new DynamicString(RevertConfirmKey, [DynamicStringSwap.SwapStringForKey("{type}", typeKey)]);
        factory.CreateConfirmationDialog(message, () =>
        {
            foreach (var row in rows)
                if (row != null) row.ResetBindings();
        }, () =>
        {
            if (button.IsAlive()) button.Select();
        }, "yes", "no", true, Priority + 1);
    }

    /// <summary>A press cancels a capture under way and keeps the dialog; otherwise it closes as any dialog does.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        if (RebinderOverlay.IsAlive() && RebinderOverlay.IsRebinding)
        {
            RebinderOverlay.CancelRebinding();
            return;
        }
        base.OnBackButton(gameEvent);
    }

    private static RodiduButton? FirstBinding(List<RodiduRebinderRow> rows)
    {
        foreach (var row in rows)
        {
            if (row == null) continue;
            var button = row.RebinderButton;
            if (button.IsAlive()) return button;
        }
        return null;
    }
}
