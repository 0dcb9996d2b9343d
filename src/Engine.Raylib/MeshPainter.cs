using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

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
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            // A change of draw mode starts a draw call on the default texture, so the texture is set after it.
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.SetTexture(textureId);
            for (var k = 0; k < 3; k++)
            {
                var v = indices[i + k];
                if ((uint)v >= (uint)positions.Length) v = 0;
                var col = colors[v];
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                Rlgl.TexCoord2f(uvs[v].X, bottomUp ? uvs[v].Y : 1f - uvs[v].Y);
                Rlgl.Vertex2f(positions[v].X, positions[v].Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
