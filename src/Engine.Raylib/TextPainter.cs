using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Draws text commands: top edge at the position, anchored left, centre or right by measured width.</summary>
internal sealed class TextPainter
{
    private readonly RaylibFonts _fonts;

    public TextPainter(RaylibFonts fonts) => _fonts = fonts;

    public void Draw(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
        var position = c.Rect.Position;
        if (c.Align != TextAlign.Left)
        {
            var width = _fonts.Measure(c.Text, c.Font, c.FontSize).X;
            position.X -= c.Align == TextAlign.Center ? width / 2f : width;
        }
        _fonts.Draw(c.Text, c.Font, position, c.FontSize, c.Color.ToRaylib());
    }
}
