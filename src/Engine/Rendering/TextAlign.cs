namespace Engine.Rendering;

/// <summary>Horizontal anchoring of a text command at its position.</summary>
public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}
