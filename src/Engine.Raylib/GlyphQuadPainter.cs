using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Color32 = Engine.Core.Color32;

namespace Engine.Raylib;

/// <summary>
/// Draws triangles commands: each quad of four vertices (bottom-left, top-left, top-right, bottom-right) with its
/// corner colours blended across it. A glyph quad is a character cell; the glyph's atlas image is placed inside it
/// by interpolating the cell's corners, so a cell that effects moved, bent or turned carries its glyph along.
/// </summary>
internal sealed class GlyphQuadPainter
{
    // Matches the rich text's bold spacing: the second stroke sits this share of the size to the right.
    private const float BoldWeight = 0.04f;

    private readonly RaylibFonts _fonts;

    public GlyphQuadPainter(RaylibFonts fonts) => _fonts = fonts;

    public void Draw(DrawList list, in DrawCommand c)
    {
        var positions = list.PointsOf(c);
        var colors = list.VertexColorsOf(c);
        var glyphs = list.GlyphsOf(c);
        for (var q = 0; q < glyphs.Length; q++)
        {
            var p = positions.Slice(q * 4, 4);
            var col = colors.Slice(q * 4, 4);
            if (col[0].A == 0 && col[1].A == 0 && col[2].A == 0 && col[3].A == 0) continue;
            var glyph = glyphs[q];
            var codepoint = glyph & ~DrawList.BoldGlyph;
            if (codepoint == 0)
            {
                Quad(Rlgl.GetTextureIdDefault(), p, col, 0f, 1f, 0f, 1f, default, Vector2.Zero, Vector2.One);
                continue;
            }
            if (!_fonts.TryGetGlyph(c.Font, codepoint, out var texture, out var source, out var inCell, out var cellWidth)) continue;
            var atlas = (float)AtlasGlyphs.AtlasSize;
            var u0 = inCell.X / cellWidth;
            var u1 = (inCell.X + inCell.Width) / cellWidth;
            var v0 = inCell.Y / atlas;
            var v1 = (inCell.Y + inCell.Height) / atlas;
            var uvMin = new Vector2(source.X / texture.Width, source.Y / texture.Height);
            var uvMax = new Vector2((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height);
            Quad(texture.Id, p, col, u0, u1, v0, v1, Vector2.Zero, uvMin, uvMax);
            if ((glyph & DrawList.BoldGlyph) == 0) continue;
            var along = p[2] - p[1];
            var height = (p[1] - p[0]).Length();
            var shift = along.LengthSquared() > 0f ? Vector2.Normalize(along) * (BoldWeight * height) : Vector2.Zero;
            Quad(texture.Id, p, col, u0, u1, v0, v1, shift, uvMin, uvMax);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The part (u0..u1, v0..v1 from the top-left) of the cell, drawn in the winding Raylib keeps.</summary>
    private static void Quad(uint texture, ReadOnlySpan<Vector2> p, ReadOnlySpan<Color32> col, float u0, float u1, float v0, float v1,
        Vector2 shift, Vector2 uvMin, Vector2 uvMax)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Corner(p, col, u0, v0, shift, uvMin.X, uvMin.Y);
        Corner(p, col, u0, v1, shift, uvMin.X, uvMax.Y);
        Corner(p, col, u1, v1, shift, uvMax.X, uvMax.Y);
        Corner(p, col, u1, v0, shift, uvMax.X, uvMin.Y);
        Rlgl.End();
    }

    private static void Corner(ReadOnlySpan<Vector2> p, ReadOnlySpan<Color32> col, float u, float v, Vector2 shift, float tu, float tv)
    {
        // p: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; v runs from the top edge down.
        var top = Vector2.Lerp(p[1], p[2], u);
        var bottom = Vector2.Lerp(p[0], p[3], u);
        var at = Vector2.Lerp(top, bottom, v) + shift;
        var cTop = Mix(col[1], col[2], u);
        var cBottom = Mix(col[0], col[3], u);
        var c = Mix(cTop, cBottom, v);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(tu, tv);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static Color32 Mix(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)(a + (b - a) * t + 0.5f);
}
