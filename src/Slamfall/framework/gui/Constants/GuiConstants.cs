namespace Rodidu.GUI.Constants;

/// <summary>Constants that several GUI components share.</summary>
public static class GuiConstants
{
    /// <summary>Seconds per character of the normal typewriter.</summary>
    public static readonly float DefaultTypewriterCharacterDelay = 0.05f;

    /// <summary>Seconds per character of the fast typewriter.</summary>
    public static readonly float FastTypewriterCharacterDelay = 0.026f;

    /// <summary>Seconds per character of the faster typewriter.</summary>
    public static readonly float FasterTypewriterCharacterDelay = 0.018f;

    /// <summary>A point of a rectangle; each user says which point a value stands for.</summary>
    public enum PositionSide
    {
        None = 0,
        Left = 1,
        Right = 2,
        Bottom = 3,
        Top = 4,
        BottomLeft = 5,
        TopLeft = 6,
        TopRight = 7,
        BottomRight = 8,
        Center = 9,
    }
}
