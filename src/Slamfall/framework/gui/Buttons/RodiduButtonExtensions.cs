using Engine.Core;
using Engine.UI;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Extensions;

namespace Rodidu.GUI.Buttons;

public static class RodiduButtonExtensions
{
    public static bool IsSceneTransitioning => SceneTransitionController.IsSceneTransitioning;

    /// <summary>
    /// True when the button is missing or a scene transition runs; otherwise, unless the button ignores its alpha,
    /// when it is drawn at alpha 0.5 or less.
    /// </summary>
    public static bool IsButtonUntappable(this RodiduButton? button)
    {
        if (button.IsNull() || IsSceneTransitioning) return true;
        return !button.IgnoreButtonAlpha && RodiduSystemExtensions.FastApproximatelyOrLessThan(button.Alpha, 0f, 0.5f);
    }

    /// <summary>Whether the UI event system's current selection is the button's object.</summary>
    public static bool IsSelected(this RodiduButton? button)
    {
        if (button.IsNull()) return false;
        var events = EventSystem.Current;
        return events.IsAlive() && events.CurrentSelectedGameObject == button.GameObject;
    }

    /// <summary>Whether the selection is the dropdown's object or anything below it; false when nothing is selected.</summary>
    public static bool IsSelected(this RodiduDropdown? dropdown)
    {
        if (dropdown.IsNull()) return false;
        var events = EventSystem.Current;
        return events.IsAlive() && events.IsSelectionBelow(dropdown.GameObject);
    }

    /// <summary>Clears the selection when it is the button; answers whether it was.</summary>
    public static bool Deselect(this RodiduButton? button)
    {
        if (!button.IsSelected()) return false;
        EventSystem.Current!.ClearSelection();
        return true;
    }
}
