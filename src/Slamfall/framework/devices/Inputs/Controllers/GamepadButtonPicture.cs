using Engine.Core;

namespace Rodidu.Inputs.Controllers;

/// <summary>A button drawn by code: its printed label ("A", "LB") on a rounded face of the family's colour.</summary>
public sealed record GamepadButtonPicture(string Label, Color Face, Color Ink);
