using Engine.Core;

namespace Rodidu.Inputs.Controllers;

/// <summary>
/// A button drawn by code on a rounded face of the family's colour: its printed label ("A", "LB"), or, where the pad
/// prints nothing our font can show, a drawn mark (the d-pad with the pressed arm lit, the four face buttons with the
/// pressed one lit at its place).
/// </summary>
public sealed record GamepadButtonPicture(string Label, Color Face, Color Ink, GamepadPictureMark Mark = GamepadPictureMark.None);

/// <summary>What a <see cref="GamepadButtonPicture"/> draws instead of a label.</summary>
public enum GamepadPictureMark
{
    None,
    Dpad,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    FaceSouth,
    FaceNorth,
    FaceEast,
    FaceWest,
}
