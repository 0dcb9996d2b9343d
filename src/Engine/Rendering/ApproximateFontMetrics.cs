using System.Numerics;

namespace Engine.Rendering;

/// <summary>Stand-in font metrics for a world without font files: every glyph half as wide as the font is tall.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, FontKind font, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);

    public FontFace Face(FontKind font) => FontFace.Approximate;
}
