using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color32 = Engine.Core.Color32;

namespace Engine.Raylib;

/// <summary>Draws image and mesh commands: textured, vertex-coloured triangles in either winding.</summary>
internal sealed class MeshPainter
{
    private readonly TextureCache _textures;

    public MeshPainter(TextureCache textures) => _textures = textures;

    public void Image(in DrawCommand c)
    {
        if (c.Texture == null || !_textures.TryGet(c.Texture, out var gpu, out var bottomUp)) return;
        // Sources are given with (0,0) at the bottom-left; pixel textures store their top row first.
        // Render targets store their bottom row first, so a negative height shows them upright.
        var s = c.Source;
        var source = bottomUp
            ? new Rectangle(s.X * gpu.Width, s.Y * gpu.Height, s.Width * gpu.Width, -s.Height * gpu.Height)
            : new Rectangle(s.X * gpu.Width, (1f - s.YMax) * gpu.Height, s.Width * gpu.Width, s.Height * gpu.Height);
        var r = c.Rect;
        var dest = new Rectangle(r.X + r.Width / 2f, r.Y + r.Height / 2f, r.Width, r.Height);
        Rl.DrawTexturePro(gpu, source, dest, new Vector2(r.Width / 2f, r.Height / 2f), c.Rotation, c.Color.ToRaylib());
    }

    public void Mesh(DrawList list, in DrawCommand c)
    {
        var positions = list.PointsOf(c);
        var uvs = list.UVsOf(c);
        var colors = list.VertexColorsOf(c);
        var indices = list.IndicesOf(c);
        uint textureId = Rlgl.GetTextureIdDefault();
        var bottomUp = false;
        if (c.Texture != null)
        {
            if (!_textures.TryGet(c.Texture, out var gpu, out bottomUp)) return;
            textureId = gpu.Id;
        }
        // Two triangles in a row that share an edge go in as one quad, a lone one as a quad with its last corner
        // doubled, counter-clockwise on screen, as the library's own shapes do: the batch keeps its draw mode and cull
        // state, so meshes need not end it.
        Span<int> first = stackalloc int[3];
        Span<int> second = stackalloc int[3];
        Span<int> quad = stackalloc int[4];
        var i = 0;
        while (i + 2 < indices.Length)
        {
            Corners(indices.Slice(i, 3), positions, first);
            if (i + 5 < indices.Length)
            {
                Corners(indices.Slice(i + 3, 3), positions, second);
                if (Geometry.TryJoin<int>(first, second, quad))
                {
                    Quad(quad, textureId, bottomUp, positions, uvs, colors);
                    i += 6;
                    continue;
                }
            }
            quad[0] = first[0];
            quad[1] = first[1];
            quad[2] = quad[3] = first[2];
            Quad(quad, textureId, bottomUp, positions, uvs, colors);
            i += 3;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>A triangle's vertices, an index out of range read as the first vertex, counter-clockwise on screen.</summary>
    private static void Corners(ReadOnlySpan<int> triangle, ReadOnlySpan<Vector2> positions, Span<int> corners)
    {
        for (var k = 0; k < 3; k++)
        {
            var v = triangle[k];
            corners[k] = (uint)v < (uint)positions.Length ? v : 0;
        }
        if (!Geometry.IsCounterClockwise(positions[corners[0]], positions[corners[1]], positions[corners[2]]))
            (corners[1], corners[2]) = (corners[2], corners[1]);
    }

    private static void Quad(ReadOnlySpan<int> corners, uint textureId, bool bottomUp, ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors)
    {
        Rlgl.CheckRenderBatchLimit(4);
        // A change of draw mode starts a draw call on the default texture, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        foreach (var v in corners)
        {
            var col = colors[v];
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(uvs[v].X, bottomUp ? uvs[v].Y : 1f - uvs[v].Y);
            Rlgl.Vertex2f(positions[v].X, positions[v].Y);
        }
        Rlgl.End();
    }
}
