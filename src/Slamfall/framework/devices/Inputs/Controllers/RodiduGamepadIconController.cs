using Engine.Core;
using Rodidu.Debug;
using Rodidu.Utils.Singleton;

namespace Rodidu.Inputs.Controllers;

/// <summary>Maps a controller family and a control path to the button picture the rebinding screen shows.</summary>
public class RodiduGamepadIconController : RodiduSingletonPersistent<RodiduGamepadIconController>
{
    /// <summary>The 19 standard gamepad control paths, in the order the authoring aid lists them.</summary>
    public static readonly string[] StandardControlPaths =
    [
        "buttonSouth", "buttonNorth", "buttonEast", "buttonWest", "start", "select", "leftTrigger", "rightTrigger",
        "leftShoulder", "rightShoulder", "dpad", "dpad/up", "dpad/down", "dpad/left", "dpad/right", "leftStick",
        "rightStick", "leftStickPress", "rightStickPress",
    ];

    public List<GamepadIcons> gamepadIcons = new();

    public GamepadButtonPicture? GetGamepadIcon(ControlType type, string controlPath)
    {
        GamepadIcons? entry = null;
        foreach (var icons in gamepadIcons)
        {
            if (icons.gamepadType != type) continue;
            entry = icons;
            break;
        }
        if (entry is null || entry.gamepadType == ControlType.Invalid)
        {
            RodiduDebug.LogError(string.Format(
                "RodiduGamepadIconController.GetGamepadIcon(type, controlPath): ERROR: Could not find GamepadIcons for type: '{0}' with controlPath: '{1}'!",
                type, controlPath));
            return null;
        }
        return entry.GetSprite(controlPath);
    }

    /// <summary>Authoring aid: appends a generic-controller entry with an empty picture for every standard path.</summary>
    public void AddGamepadIcons() =>
        gamepadIcons.Add(new GamepadIcons
        {
            gamepadType = ControlType.GenericController,
            gamepadIcons = StandardControlPaths.Select(p => new GamepadIcon { controlPath = p }).ToArray(),
        });

    /// <summary>The families the rebinding screen asks for, with their printed labels and face colours.</summary>
    public void AddDefaultIcons()
    {
        gamepadIcons.Add(Family(ControlType.XboxController, ["A", "Y", "B", "X"], new Color(0.16f, 0.62f, 0.28f), Color.White));
        gamepadIcons.Add(Family(ControlType.PSController, ["\u2715", "\u25B3", "\u25CB", "\u25A1"], new Color(0.18f, 0.26f, 0.55f), Color.White));
        gamepadIcons.Add(Family(ControlType.GenericController, ["1", "4", "2", "3"], new Color(0.3f, 0.3f, 0.34f), Color.White));
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        if (gamepadIcons.Count == 0) AddDefaultIcons();
        return true;
    }

    private static GamepadIcons Family(ControlType type, string[] faces, Color face, Color ink)
    {
        string[] others = ["START", "SELECT", "LT", "RT", "LB", "RB", "+", "\u25B2", "\u25BC", "\u25C0", "\u25B6", "L", "R", "L3", "R3"];
        var labels = faces.Concat(others).ToArray();
        return new GamepadIcons
        {
            gamepadType = type,
            gamepadIcons = StandardControlPaths.Select((p, i) => new GamepadIcon { controlPath = p, buttonSprite = new GamepadButtonPicture(labels[i], face, ink) }).ToArray(),
        };
    }
}
