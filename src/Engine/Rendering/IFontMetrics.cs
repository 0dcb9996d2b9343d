using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text measurement from font data; works without a window.</summary>
public interface IFontMetrics
{
    Vector2 Measure(string text, FontKind font, float fontSize);

    /// <summary>The advances and line metrics that text layout uses for the face; never null.</summary>
    FontFace Face(FontKind font);
}
