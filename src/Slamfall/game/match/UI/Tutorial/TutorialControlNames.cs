using Engine.Input;
using Rodidu.Inputs;
using Rodidu.Inputs.Rebinding;
using Rodidu.Utils.Strings;
using Slamfall.Inputs;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.GUI.Tutorials;

/// <summary>
/// Names the control a coach's lesson asks for, as the player has it now: on keys and pads the first binding of each
/// of the lesson's actions for the device used last (a rebound control by its new name), on touch and mouse the
/// gesture. A prompt's text takes it as <see cref="Placeholder"/> ("press Z or X", "tap the screen").
/// </summary>
public static class TutorialControlNames
{
    public const string Placeholder = "{control}";
    public const string PressStringKey = "tutorial_control_press";
    public const string HoldStringKey = "tutorial_control_hold";
    public const string EitherStringKey = "tutorial_control_either";
    public const string TapStringKey = "tutorial_control_tap";
    public const string ClickStringKey = "tutorial_control_click";
    public const string SwipeStringKey = "tutorial_control_swipe";
    public const string DragStringKey = "tutorial_control_drag";
    public const string TouchBlockStringKey = "tutorial_control_touch_block";
    public const string SidewaysStringKey = "tutorial_control_way_sideways";
    public const string LeftStringKey = "tutorial_control_way_left";
    public const string RightStringKey = "tutorial_control_way_right";
    public const string UpStringKey = "tutorial_control_way_up";

    private const string KeysPlaceholder = "{keys}";
    private const string WayPlaceholder = "{way}";
    private const string KeyboardGroup = "Keyboard&Mouse";
    private const string GamepadGroup = "Gamepad";

    private enum Gesture
    {
        Tap,
        Swipe,
        Hold,
    }

    /// <summary>Whether the lesson's prompt names a control.</summary>
    public static bool NamesControl(TutorialCompletions lesson) => Lesson(lesson, EventPosition.neutral).Actions.Length > 0;

    /// <summary>The swaps that fill <see cref="Placeholder"/> for the lesson; none for a lesson without a control.</summary>
    public static List<DynamicStringSwap> Swaps(TutorialCompletions lesson, EventPosition direction, ControlType device, InputActionAsset controls)
    {
        var swaps = new List<DynamicStringSwap>();
        var (actions, gesture, way) = Lesson(lesson, direction);
        if (actions.Length == 0) return swaps;
        if (device == ControlType.Touch || (device == ControlType.Mouse && gesture != Gesture.Hold))
        {
            var touch = device == ControlType.Touch;
            if (gesture == Gesture.Tap) swaps.Add(DynamicStringSwap.SwapStringForKey(Placeholder, touch ? TapStringKey : ClickStringKey));
            else if (gesture == Gesture.Hold) swaps.Add(DynamicStringSwap.SwapStringForKey(Placeholder, TouchBlockStringKey));
            else
            {
                swaps.Add(DynamicStringSwap.SwapStringForKey(Placeholder, touch ? SwipeStringKey : DragStringKey));
                swaps.Add(DynamicStringSwap.SwapStringForKey(WayPlaceholder, way));
            }
            return swaps;
        }
        var group = device.IsControllerType() ? GamepadGroup : KeyboardGroup;
        var names = new List<string>(actions.Length);
        foreach (var name in actions)
        {
            var action = controls.FindAction(name);
            var shown = action is null ? "" : FirstBindingName(action, group);
            if (shown.Length > 0) names.Add(shown);
        }
        if (names.Count == 0) return swaps;
        swaps.Add(DynamicStringSwap.SwapStringForKey(Placeholder, gesture == Gesture.Hold ? HoldStringKey : PressStringKey));
        if (names.Count == 1) swaps.Add(DynamicStringSwap.SwapStrings(KeysPlaceholder, names[0]));
        else
        {
            swaps.Add(DynamicStringSwap.SwapStringForKey(KeysPlaceholder, EitherStringKey));
            swaps.Add(DynamicStringSwap.SwapStrings("{key_0}", names[0]));
            swaps.Add(DynamicStringSwap.SwapStrings("{key_1}", names[1]));
        }
        return swaps;
    }

    /// <summary>The swaps for the live match controls and the device the player used last.</summary>
    public static List<DynamicStringSwap> Swaps(TutorialCompletions lesson, EventPosition direction)
    {
        var device = RodiduControlsManager.TryGet(out var manager) ? manager.LastUsedControlType : ControlType.Keyboard;
        return Swaps(lesson, direction, device, SlamfallControlsHandler.Controls.Asset);
    }

    /// <summary>The first keyboard binding of the live match action, as a prompt names it ("" when it has none).</summary>
    public static string KeyboardName(string actionName)
    {
        var action = SlamfallControlsHandler.Controls.Asset.FindAction(actionName);
        return action is null ? "" : FirstBindingName(action, KeyboardGroup);
    }

    // The actions a lesson is done with, its gesture on touch and mouse, and the way of a swipe.
    private static (string[] Actions, Gesture Gesture, string Way) Lesson(TutorialCompletions lesson, EventPosition direction) => lesson switch
    {
        TutorialCompletions.HasGotUp or TutorialCompletions.HasPunched or TutorialCompletions.HasLowStamina => (["PunchBL", "PunchBR"], Gesture.Tap, ""),
        TutorialCompletions.HasDirectionalCounterPunched => (PunchesAt(direction), Gesture.Tap, ""),
        TutorialCompletions.HasDodged => (["DodgeL", "DodgeR"], Gesture.Swipe, SidewaysStringKey),
        TutorialCompletions.HasDirectionalDodged => direction.horizontalPosition switch
        {
            HorizontalPosition.LEFT => (["DodgeL"], Gesture.Swipe, LeftStringKey),
            HorizontalPosition.RIGHT => (["DodgeR"], Gesture.Swipe, RightStringKey),
            _ => (["DodgeL", "DodgeR"], Gesture.Swipe, SidewaysStringKey),
        },
        TutorialCompletions.HasBlocked => (["BlockT", "BlockB"], Gesture.Hold, ""),
        TutorialCompletions.HasSpecialed or TutorialCompletions.HasKrazelvraDesperationCountered => (["Special"], Gesture.Swipe, UpStringKey),
        _ => ([], Gesture.Tap, ""),
    };

    private static string[] PunchesAt(EventPosition direction)
    {
        var high = direction.verticalPosition == VerticalPosition.UPPER;
        return direction.horizontalPosition switch
        {
            HorizontalPosition.LEFT => [high ? "PunchTL" : "PunchBL"],
            HorizontalPosition.RIGHT => [high ? "PunchTR" : "PunchBR"],
            _ => high ? ["PunchTL", "PunchTR"] : ["PunchBL", "PunchBR"],
        };
    }

    // The first binding of the action on the device's group, in the player's language ("Up Arrow + Z" for a composite).
    private static string FirstBindingName(InputAction action, string group)
    {
        var bindings = action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.IsPartOfComposite) continue;
            var member = binding.IsComposite ? (i + 1 < bindings.Count ? bindings[i + 1] : null) : binding;
            if (member is null || !member.InGroup(group) || member.EffectivePath.Length == 0) continue;
            if (!binding.IsComposite) return Localized(action.GetBindingDisplayString(i));
            var parts = new List<string>();
            for (var p = i + 1; p < bindings.Count && bindings[p].IsPartOfComposite; p++)
                parts.Add(Localized(action.GetBindingDisplayString(p)));
            return string.Join(" + ", parts);
        }
        return "";
    }

    private static string Localized(string displayString)
    {
        var key = RodiduInputRebinder.DisplayKey(displayString);
        if (key.Length == 0 || !StringLoader.TryGet(out var strings)) return displayString;
        var text = strings.GetString(new DynamicString(key), false);
        return text.Length == 0 || text == key ? displayString : text;
    }
}
