using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>
/// The debug stats screen's keys (the pointer reaches its buttons through the event system): the arrows move the
/// focus, a row acting on a move to the right; Enter and Space click the focused button; Escape goes back. While an
/// input field has the focus only the arrows that leave it count (all but right).
/// </summary>
public sealed class DebugStatsInput : Behaviour
{
    protected override void Update()
    {
        var controller = DebugStatsController.GetInstance();
        var events = EventSystem.Current;
        if (controller == null || events == null) return;
        var input = World.Current.Input;
        var direction = PressedDirection(input);
        var selected = events.CurrentSelectedGameObject;
        var field = selected == null ? null : selected.GetComponent<InputField>();
        if (field != null && field.IsFocused)
        {
            if (direction is MoveDirection.None or MoveDirection.Right) return;
            field.DeactivateInputField();
            events.SetSelectedGameObject(selected);
        }
        else if (input.WasKeyPressed(Key.Escape) && controller.BackButton != null)
        {
            controller.OnBackPressed(controller.BackButton);
            return;
        }
        if (direction != MoveDirection.None) Move(controller, events, direction);
        else if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.KeypadEnter) || input.WasKeyPressed(Key.Space)) events.Submit();
    }

    private static void Move(DebugStatsController controller, EventSystem events, MoveDirection direction)
    {
        if (events.CurrentSelectedGameObject == null)
        {
            var first = controller.FirstFocusItem;
            if (first != null && first.IsActiveAndEnabled) first.Select();
            return;
        }
        events.Move(direction);
        var now = events.CurrentSelectedGameObject;
        if (now == null) return;
        var field = now.GetComponent<InputField>();
        if (field != null) field.ActivateInputField();
        var row = now.GetComponent<Slamfall.GUI.WardrobeScene.Buttons.DebugStatsButton>();
        if (row != null) controller.KeepInView(row);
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
