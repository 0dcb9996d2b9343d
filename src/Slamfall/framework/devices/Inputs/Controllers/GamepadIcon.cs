namespace Rodidu.Inputs.Controllers;

/// <summary>The picture of one gamepad control path ("buttonSouth", "dpad/up").</summary>
public sealed class GamepadIcon
{
    public string controlPath = "";
    public GamepadButtonPicture? buttonSprite;
}
