using Rodidu.Debug;

namespace Rodidu.Inputs.Controllers;

/// <summary>The button pictures of one controller family.</summary>
public sealed class GamepadIcons
{
    public ControlType gamepadType;
    public GamepadIcon[] gamepadIcons = [];

    /// <summary>The picture of the path exactly as written, or none with an error in the log.</summary>
    public GamepadButtonPicture? GetSprite(string controlPath)
    {
        foreach (var icon in gamepadIcons)
            if (icon.controlPath == controlPath) return icon.buttonSprite;
        RodiduDebug.LogError("GamepadIcons.GetSprite(controlPath): ERROR: Could not find sprite for controlPath: '" + controlPath + "'!");
        return null;
    }
}
