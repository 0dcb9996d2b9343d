/*
 * Replays a recorded draw list into a second one, so the frame outlives whatever is next recorded
 * in the first. Each command is turned back into the drawing call that records its kind, in the
 * source's order, which keeps scissor and texture begin and end pairs around the same commands.
 * Shapes with points, glyphs or indices fetch them from the source list, because a command only
 * refers to them.
 */
using Engine.Rendering;

namespace Slamfall.WindowBench;

/// <summary>Copies one frame's draw list into another through its public calls, so a frame can be drawn again later.</summary>
internal static class DrawListCopy
{
    /// <summary>
    /// The two lists must be different ones, since the copy is cleared before the source is read. A
    /// kind without a case below is passed over silently, so a new kind needs its own line here.
    /// </summary>
    public static void Into(DrawList source, DrawList copy)
    {
        copy.Clear();
        copy.ClearColor = source.ClearColor;
        foreach (ref readonly var c in source.Commands)
        {
            var r = c.Rect;
            switch (c.Kind)
            {
                case DrawCommandKind.Rectangle: copy.Rectangle(r, c.Color, c.Rotation); break;
                case DrawCommandKind.RectangleOutline: copy.RectangleOutline(r, c.Color, c.Thickness); break;
                case DrawCommandKind.RoundedRectangle: copy.RoundedRectangle(r, c.Roundness, c.Color); break;
                case DrawCommandKind.RoundedRectangleOutline: copy.RoundedRectangleOutline(r, c.Roundness, c.Color, c.Thickness); break;
                // Circles are recorded by their bounding rectangle but drawn by centre and radius,
                // so a width of 80 goes back in as a radius of 40; ellipses likewise pass half
                // their size.
                case DrawCommandKind.Circle: copy.Circle(r.Center, r.Width / 2f, c.Color); break;
                case DrawCommandKind.CircleOutline: copy.CircleOutline(r.Center, r.Width / 2f, c.Color, c.Thickness); break;
                case DrawCommandKind.Ellipse: copy.Ellipse(r.Center, r.Size / 2f, c.Color, c.Rotation); break;
                case DrawCommandKind.EllipseOutline: copy.EllipseOutline(r.Center, r.Size / 2f, c.Color, c.Thickness, c.Rotation); break;
                case DrawCommandKind.Polygon: copy.Polygon(source.PointsOf(c), c.Color); break;
                case DrawCommandKind.PolygonOutline: copy.PolygonOutline(source.PointsOf(c), c.Color, c.Thickness); break;
                case DrawCommandKind.Line: copy.Polyline(source.PointsOf(c), c.Color, c.Thickness); break;
                case DrawCommandKind.Text: copy.Text(c.Text ?? "", r.Position, c.FontSize, c.Color, c.Font, c.Align); break;
                case DrawCommandKind.ScissorBegin: copy.BeginScissor(r); break;
                case DrawCommandKind.ScissorEnd: copy.EndScissor(); break;
                case DrawCommandKind.Triangles:
                    // Four points make one glyph's quad, so 24 points ask for 6 glyphs. The call
                    // hands out the copy's own spans, which stay unfilled until the three copies
                    // below.
                    copy.Triangles(c.PointCount / 4, c.Font, out var positions, out var colors, out var glyphs);
                    source.PointsOf(c).CopyTo(positions);
                    source.VertexColorsOf(c).CopyTo(colors);
                    source.GlyphsOf(c).CopyTo(glyphs);
                    break;
                case DrawCommandKind.Image: copy.Image(c.Texture!, r, c.Color, c.Source, c.Blend, c.Rotation); break;
                case DrawCommandKind.Mesh:
                    // The counts size the spans handed out, so points, tints and indices from the
                    // same command fit them exactly.
                    copy.Mesh(c.Texture, c.PointCount, c.IndexCount, out var points, out var uvs, out var tints, out var indices, c.Blend);
                    source.PointsOf(c).CopyTo(points);
                    source.UVsOf(c).CopyTo(uvs);
                    source.VertexColorsOf(c).CopyTo(tints);
                    source.IndicesOf(c).CopyTo(indices);
                    break;
                case DrawCommandKind.BeginTexture: copy.BeginTexture((RenderTexture)c.Texture!); break;
                case DrawCommandKind.EndTexture: copy.EndTexture(); break;
                case DrawCommandKind.ClearTexture: copy.ClearTexture((RenderTexture)c.Texture!, c.Color); break;
                // Blur takes a flag where the command holds a number: a Downsample of 1 passes
                // true, any other value false.
                case DrawCommandKind.Blur: copy.Blur((RenderTexture)c.Texture!, c.Iterations, c.Direction, c.Downsample == 1); break;
            }
        }
    }
}
