using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Drives the buttons while a dialog is open (the mouse reaches them through the event system's pointer events):
/// arrows and the d-pad move the selection along the selectables' links; Enter, Space and the south face button
/// submit the selected button. The back button reaches dialogs from the controls manager.
/// </summary>
public sealed class RodiduDialogInput : Behaviour
{
    private const int GamepadCount = 4;

    // Key sets as arrays: a constant span literal is rebuilt on every call in unoptimised builds, once a frame here.
    private static readonly Key[] s_submitKeys = [Key.Enter, Key.KeypadEnter, Key.Space];
    private static readonly Key[] s_leftKeys = [Key.Left];
    private static readonly Key[] s_rightKeys = [Key.Right];
    private static readonly Key[] s_upKeys = [Key.Up];
    private static readonly Key[] s_downKeys = [Key.Down];

    protected override void Update()
    {
        var controller = RodiduDialogController.GetInstanceAllowNull();
        if (controller == null) return;
        var top = controller!.TopDialog;
        var events = EventSystem.Current;
        if (top == null || events == null) return;
        var input = World.Current.Input;
        HandleMove(input, events!, top!);
        if (AnyPressed(input, GamepadButton.FaceSouth, s_submitKeys)) events!.Submit();
    }

    private static void HandleMove(InputState input, EventSystem events, RodiduDialog top)
    {
        var direction = MoveDirection.None;
        if (AnyPressed(input, GamepadButton.DpadLeft, s_leftKeys)) direction = MoveDirection.Left;
        else if (AnyPressed(input, GamepadButton.DpadRight, s_rightKeys)) direction = MoveDirection.Right;
        else if (AnyPressed(input, GamepadButton.DpadUp, s_upKeys)) direction = MoveDirection.Up;
        else if (AnyPressed(input, GamepadButton.DpadDown, s_downKeys)) direction = MoveDirection.Down;
        if (direction == MoveDirection.None) return;
        var current = events.CurrentSelectedGameObject;
        var selectable = current == null ? null : current!.GetComponent<Selectable>();
        if (selectable == null)
        {
            // Nothing focused yet: the first move only brings the focus into the dialog.
            var first = top.FirstFocusItem;
            if (first != null && first!.IsActiveAndEnabled) first.Select();
            return;
        }
        events.Move(direction);
    }

    private static bool AnyPressed(InputState input, GamepadButton pad, ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            if (input.WasKeyPressed(key)) return true;
        for (var i = 0; i < GamepadCount; i++)
            if (input.WasGamepadPressed(i, pad)) return true;
        return false;
    }
}
