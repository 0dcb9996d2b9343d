using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Solid triangles fed to the library's batch as quads on the shapes texture: the draw mode and texture its own
/// rectangles, circles and rings use. Shapes in a row then share one draw call, where the library's own triangles
/// would switch the batch's mode before and after each of them. Two triangles that share an edge make one quad; a
/// lone one is a quad with its last corner doubled, whose second half the GL drops unseen.
/// </summary>
internal static class SolidTriangles
{
    /// <summary>Triangles of three vertices each, counter-clockwise on screen.</summary>
    public static void Draw(ReadOnlySpan<Vector2> vertices, RlColor color)
    {
        Begin(color, out var u, out var v);
        Span<Vector2> quad = stackalloc Vector2[4];
        var i = 0;
        while (i + 2 < vertices.Length)
        {
            if (i + 5 < vertices.Length && Geometry.TryJoin(vertices.Slice(i, 3), vertices.Slice(i + 3, 3), quad))
            {
                Quad(quad[0], quad[1], quad[2], quad[3], u, v);
                i += 6;
                continue;
            }
            Quad(vertices[i], vertices[i + 1], vertices[i + 2], vertices[i + 2], u, v);
            i += 3;
        }
        End();
    }

    /// <summary>
    /// The fan (points[0], points[i], points[i + 1]) over the rest, counter-clockwise on screen, two triangles a quad:
    /// the library's own fan spends a quad on each.
    /// </summary>
    public static void Fan(ReadOnlySpan<Vector2> points, RlColor color)
    {
        if (points.Length < 3) return;
        Begin(color, out var u, out var v);
        var last = points.Length - 1;
        for (var i = 1; i < last; i += 2)
            Quad(points[0], points[i], points[i + 1], points[Math.Min(i + 2, last)], u, v);
        End();
    }

    /// <summary>Quads of indices into <paramref name="points"/>, four each (see <see cref="Geometry.ConvexQuads"/>).</summary>
    public static void Quads(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> quads, RlColor color)
    {
        Begin(color, out var u, out var v);
        for (var i = 0; i + 3 < quads.Length; i += 4)
            Quad(points[quads[i]], points[quads[i + 1]], points[quads[i + 2]], points[quads[i + 3]], u, v);
        End();
    }

    /// <summary>A convex quad in either winding.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor color)
    {
        Begin(color, out var u, out var v);
        if (Geometry.IsCounterClockwise(a, b, c)) Quad(a, b, c, d, u, v);
        else Quad(a, d, c, b, u, v);
        End();
    }

    private static void Begin(RlColor color, out float u, out float v)
    {
        var texture = Raylib_cs.Raylib.GetShapesTexture();
        var rec = Raylib_cs.Raylib.GetShapesTextureRectangle();
        u = (rec.X + rec.Width / 2f) / texture.Width;
        v = (rec.Y + rec.Height / 2f) / texture.Height;
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u, float v)
    {
        // Space for the quad first: a flushed batch keeps the mode, texture and colour set above.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(d.X, d.Y);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
