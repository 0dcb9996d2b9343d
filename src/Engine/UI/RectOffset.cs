/*
 * Carries four whole-pixel margins as a mutable reference object, so holders of one instance see
 * each other's changes.
 */
namespace Engine.UI;

/// <summary>Inner margins of a layout, in pixels.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    /// <summary>
    /// The order is left, right, top, bottom, not clockwise.
    /// </summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public override string ToString() => $"(left {Left}, right {Right}, top {Top}, bottom {Bottom})";
}
