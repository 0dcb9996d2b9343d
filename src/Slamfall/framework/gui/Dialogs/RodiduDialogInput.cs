using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;

namespace Rodidu.GUI.Dialogs;

/// <summary>
/// Drives the buttons while a dialog is open: a left click presses the front-most button under the mouse and
/// clicks it when released over it again; arrows and the d-pad move the selection along the selectables' links;
/// Enter, Space and the south face button submit the selected button. The back button reaches dialogs from the
/// controls manager.
/// </summary>
public sealed class RodiduDialogInput : Behaviour
{
    private const int GamepadCount = 4;

    private readonly List<RaycastResult> _hits = new();
    private RodiduButton? _pressed;
    private GameObject? _pressedObject;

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
        if (top == null || events == null)
        {
            _pressed = null;
            return;
        }
        var input = World.Current.Input;
        HandlePointer(input, events!);
        HandleMove(input, events!, top!);
        if (AnyPressed(input, GamepadButton.FaceSouth, s_submitKeys))
        {
            var selected = Selected(events!);
            if (selected != null) selected!.OnSubmit();
        }
    }

    private void HandlePointer(InputState input, EventSystem events)
    {
        if (input.WasMousePressed(MouseButton.Left))
        {
            _pressed = ButtonUnder(input, events, out _pressedObject);
            if (_pressed != null) _pressed!.OnPointerDown();
        }
        if (!input.WasMouseReleased(MouseButton.Left) || _pressed == null) return;
        var pressed = _pressed!;
        _pressed = null;
        var released = ButtonUnder(input, events, out _);
        pressed.OnPointerUp();
        if (released == pressed) pressed.OnPointerClick(_pressedObject);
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
        var next = selectable!.FindSelectableOn(direction);
        if (next != null && next!.IsActiveAndEnabled) next.Select();
    }

    private RodiduButton? ButtonUnder(InputState input, EventSystem events, out GameObject? hitObject)
    {
        events.RaycastAll(input.MousePosition, _hits);
        hitObject = _hits.Count == 0 ? null : _hits[0].GameObject;
        _hits.Clear();
        return hitObject == null ? null : hitObject!.GetComponentInParent<RodiduButton>();
    }

    private static RodiduButton? Selected(EventSystem events)
    {
        var current = events.CurrentSelectedGameObject;
        return current == null ? null : current!.GetComponent<RodiduButton>();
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
