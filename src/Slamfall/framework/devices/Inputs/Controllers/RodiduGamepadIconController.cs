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

    /// <summary>
    /// The families the rebinding screen asks for, with their face colours. The pad with lettered face buttons shows its
    /// letters; the others show the pressed button's place among the four. Every family's d-pad is drawn.
    /// </summary>
    public void AddDefaultIcons()
    {
        gamepadIcons.Add(Family(ControlType.XboxController, ["A", "Y", "B", "X"], new Color(0.16f, 0.62f, 0.28f), Color.White));
        gamepadIcons.Add(Family(ControlType.PSController, null, new Color(0.18f, 0.26f, 0.55f), Color.White));
        gamepadIcons.Add(Family(ControlType.GenericController, null, new Color(0.3f, 0.3f, 0.34f), Color.White));
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        if (gamepadIcons.Count == 0) AddDefaultIcons();
        return true;
    }

    /// <summary>One family's pictures; <paramref name="faceLabels"/> (south, north, east, west) null marks the face buttons by their place.</summary>
    private static GamepadIcons Family(ControlType type, string[]? faceLabels, Color face, Color ink) => new()
    {
        gamepadType = type,
        gamepadIcons = StandardControlPaths.Select(p => new GamepadIcon { controlPath = p, buttonSprite = Picture(p, faceLabels, face, ink) }).ToArray(),
    };

    private static GamepadButtonPicture Picture(string path, string[]? faceLabels, Color face, Color ink)
    {
        var (label, mark) = path switch
        {
            "buttonSouth" => Face(faceLabels, 0, GamepadPictureMark.FaceSouth),
            "buttonNorth" => Face(faceLabels, 1, GamepadPictureMark.FaceNorth),
            "buttonEast" => Face(faceLabels, 2, GamepadPictureMark.FaceEast),
            "buttonWest" => Face(faceLabels, 3, GamepadPictureMark.FaceWest),
            "dpad" => ("", GamepadPictureMark.Dpad),
            "dpad/up" => ("", GamepadPictureMark.DpadUp),
            "dpad/down" => ("", GamepadPictureMark.DpadDown),
            "dpad/left" => ("", GamepadPictureMark.DpadLeft),
            "dpad/right" => ("", GamepadPictureMark.DpadRight),
            "start" => ("START", GamepadPictureMark.None),
            "select" => ("SELECT", GamepadPictureMark.None),
            "leftTrigger" => ("LT", GamepadPictureMark.None),
            "rightTrigger" => ("RT", GamepadPictureMark.None),
            "leftShoulder" => ("LB", GamepadPictureMark.None),
            "rightShoulder" => ("RB", GamepadPictureMark.None),
            "leftStick" => ("L", GamepadPictureMark.None),
            "rightStick" => ("R", GamepadPictureMark.None),
            "leftStickPress" => ("L3", GamepadPictureMark.None),
            "rightStickPress" => ("R3", GamepadPictureMark.None),
            _ => (path, GamepadPictureMark.None),
        };
        return new GamepadButtonPicture(label, face, ink, mark);
    }

    private static (string, GamepadPictureMark) Face(string[]? faceLabels, int index, GamepadPictureMark place) =>
        faceLabels is null ? ("", place) : (faceLabels[index], GamepadPictureMark.None);
}
