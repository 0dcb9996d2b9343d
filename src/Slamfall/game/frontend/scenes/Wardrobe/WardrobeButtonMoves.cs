/*
 * Two helpers called by both wardrobe button classes, which share TitleSceneButton as their base:
 * Move wraps their OnMove, GetAlpha and SetAlpha back their Alpha property.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.Scenes;

namespace Slamfall.GUI.Wardrobe;

/// <summary>What the wardrobe's two button kinds share: a move to the right presses the button first, and the label fades with the button.</summary>
internal static class WardrobeButtonMoves
{
    public static void Move(TitleSceneButton button, AxisEventData eventData, Action<AxisEventData> baseMove)
    {
        if (eventData.MoveDir == MoveDirection.Right)
        {
            // An untappable button returns before baseMove, so the focus does not leave it; with
            // no live wardrobe the press animation plays anyway.
            var wardrobe = WardrobeController.GetInstanceAllowNull();
            if (wardrobe.IsAlive() && wardrobe.IsButtonUntappable(button)) return;
            button.PlaySubmissionAnimation();
        }
        baseMove(eventData);
    }

    public static float GetAlpha(RodiduButton button) => button.Text.IsNull() ? 1f : button.Text.Alpha;

    public static void SetAlpha(RodiduButton button, float value)
    {
        button.NormalTextColor = button.NormalTextColor.WithAlpha(button.NormalTextAlpha * value);
        button.DisabledTextColor = button.DisabledTextColor.WithAlpha(button.DisabledTextAlpha * value);
        if (button.Text.IsNull()) return;
        // The label starts from the alpha of the state it shows: a base of 0.8 and a value of 0.5
        // give 0.4.
        var alpha = button.Clickable && button.CurrentSelectonState != SelectionState.Disabled ? button.NormalTextAlpha : button.DisabledTextAlpha;
        button.Text.Alpha = alpha * value;
    }
}
