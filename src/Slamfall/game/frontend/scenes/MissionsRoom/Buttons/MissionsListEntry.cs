using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Slamfall.Scenes;
using Slamfall.GUI.TitleScene.Buttons;

namespace Slamfall.GUI.MissionsScene.Buttons;

/// <summary>
/// What the missions room's list entries share: their text fades without their hit area, a move to the right opens
/// the entry (unless the room refuses it), and the small arrow marks the entry whose details are on screen.
/// </summary>
internal static class MissionsListEntry
{
    public const string ActiveCarrotPath = "btn_carrot";
    public const string ActiveCheckmarkPath = "btn_checkmark";

    public static float GetAlpha(RodiduButton button)
    {
        var text = button.Text;
        return text.IsNull() ? 1f : text.Color.A;
    }

    /// <summary>Scales both stored text colours from the button's base alphas, so a later state change keeps the fade.</summary>
    public static void SetAlpha(RodiduButton button, float value)
    {
        button.NormalTextColor = button.NormalTextColor.WithAlpha(button.NormalTextAlpha * value);
        button.DisabledTextColor = button.DisabledTextColor.WithAlpha(button.DisabledTextAlpha * value);
        var text = button.Text;
        if (text.IsNull()) return;
        var live = button.Clickable && button.CurrentSelectonState != SelectionState.Disabled;
        text.Color = text.Color.WithAlpha((live ? button.NormalTextAlpha : button.DisabledTextAlpha) * value);
    }

    /// <summary>True when the move is dropped: a move right on an entry the room will not let be tapped now.</summary>
    public static bool DropMove(TitleSceneButton button, AxisEventData eventData)
    {
        if (eventData.MoveDir != MoveDirection.Right) return false;
        var room = MissionsRoomController.GetInstance();
        if (room.IsAlive() && room.IsButtonUntappable(button)) return true;
        button.PlaySubmissionAnimation();
        return false;
    }

    public static void Show(Image? image, bool on)
    {
        if (image.IsAlive()) image.Enabled = on;
    }
}
