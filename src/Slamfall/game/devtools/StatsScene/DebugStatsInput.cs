using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Slamfall.GUI.WardrobeScene.Buttons;

namespace Slamfall.Scenes;

/// <summary>
/// The debug stats screen's pointer and keys: a click presses the button under the mouse and clicks it when released
/// over it again (a stat row only inside its list); the arrows move the focus, a row acting on a move to the right;
/// Enter and Space click the focused button; Escape goes back. Nothing is taken while an input field has the focus,
/// except the arrows that leave it (all but right).
/// </summary>
public sealed class DebugStatsInput : Behaviour
{
    private readonly List<RaycastResult> _hits = new();
    private RodiduButton? _pressed;

    protected override void Update()
    {
        var controller = DebugStatsController.GetInstance();
        var events = EventSystem.Current;
        if (controller == null || events == null) return;
        var input = World.Current.Input;
        HandlePointer(input, events, controller);
        var selected = events.CurrentSelectedGameObject;
        var field = selected == null ? null : selected.GetComponent<InputField>();
        if (field != null && field.IsFocused)
        {
            // Right stays in the field's text; left leads back to the stat row, up and down to the other fields.
            var fieldMove = PressedDirection(input);
            if (fieldMove is not (MoveDirection.None or MoveDirection.Right)) Move(controller, selected, fieldMove);
            return;
        }
        if (input.WasKeyPressed(Key.Escape) && controller.BackButton != null) controller.OnBackPressed(controller.BackButton);
        var direction = PressedDirection(input);
        if (direction != MoveDirection.None) Move(controller, selected, direction);
        else if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.KeypadEnter) || input.WasKeyPressed(Key.Space))
            Submit(selected);
    }

    private void HandlePointer(InputState input, EventSystem events, DebugStatsController controller)
    {
        if (input.WasMousePressed(MouseButton.Left))
        {
            _pressed = ButtonUnder(input, events, controller);
            if (_pressed != null) _pressed.OnPointerDown();
        }
        if (!input.WasMouseReleased(MouseButton.Left) || _pressed == null) return;
        var pressed = _pressed;
        _pressed = null;
        pressed.OnPointerUp();
        if (ButtonUnder(input, events, controller) == pressed && pressed.OnPointerClick(null)) pressed.Select();
    }

    private RodiduButton? ButtonUnder(InputState input, EventSystem events, DebugStatsController controller)
    {
        events.RaycastAll(input.MousePosition, _hits);
        var hit = _hits.Count == 0 ? null : _hits[0].GameObject;
        _hits.Clear();
        var button = hit == null ? null : hit.GetComponentInParent<RodiduButton>();
        // A stat row scrolled out of its list is drawn clipped away and cannot be clicked.
        if (button is DebugStatsButton && controller.SubListContent != null && !controller.SubListContent.Contains(input.MousePosition)) return null;
        return button;
    }

    private static void Move(DebugStatsController controller, GameObject? selected, MoveDirection direction)
    {
        var current = selected == null ? null : selected.GetComponent<Selectable>();
        if (current == null)
        {
            var first = controller.FirstFocusItem;
            if (first != null && first.IsActiveAndEnabled) first.Select();
            return;
        }
        if (current is InputField field) field.DeactivateInputField();
        if (current is ADebugStatsRowButton row) row.OnMove(direction);
        else
        {
            var next = current.FindSelectableOn(direction);
            if (next != null && next.IsActiveAndEnabled) next.Select();
        }
        var now = EventSystem.Current == null ? null : EventSystem.Current.CurrentSelectedGameObject;
        if (now == null) return;
        var nowField = now.GetComponent<InputField>();
        if (nowField != null) nowField.ActivateInputField();
        if (now.GetComponent<DebugStatsButton>() != null && controller.SubListContent != null)
            controller.SubListContent.KeepInView((RectTransform)now.Transform);
    }

    private static void Submit(GameObject? selected)
    {
        var button = selected == null ? null : selected.GetComponent<RodiduButton>();
        if (button != null) button.OnSubmit();
    }

    private static MoveDirection PressedDirection(InputState input)
    {
        if (input.WasKeyPressed(Key.Left)) return MoveDirection.Left;
        if (input.WasKeyPressed(Key.Right)) return MoveDirection.Right;
        if (input.WasKeyPressed(Key.Up)) return MoveDirection.Up;
        if (input.WasKeyPressed(Key.Down)) return MoveDirection.Down;
        return MoveDirection.None;
    }
}
