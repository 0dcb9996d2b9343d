using System.Numerics;

namespace Engine.Rendering;

/// <summary>Headless stand-in for font metrics: every glyph half as wide as the font is tall.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, FontKind font, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
}
