namespace Rodidu.Debug.Console;

/// <summary>The four screen corners a tap sequence is made of.</summary>
public enum ConsoleHelperPatternPosition
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}
