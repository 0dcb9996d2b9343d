using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Solid triangles fed to the library's batch as quads with the last corner doubled, on the shapes texture: the
/// draw mode and texture its own rectangles, circles, rings and fans use. Shapes in a row then share one draw call,
/// where the library's own triangles would switch the batch's mode before and after each of them.
/// </summary>
internal static class SolidTriangles
{
    /// <summary>Triangles of three vertices each, counter-clockwise on screen.</summary>
    public static void Draw(ReadOnlySpan<Vector2> vertices, RlColor color)
    {
        Begin(color, out var u, out var v);
        for (var i = 0; i + 2 < vertices.Length; i += 3)
            Quad(vertices[i], vertices[i + 1], vertices[i + 2], vertices[i + 2], u, v);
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
