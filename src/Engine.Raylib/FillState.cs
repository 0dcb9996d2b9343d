using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>What a command's pixels need of the fill.</summary>
internal enum Fill
{
    /// <summary>Draws no pixels of its own (scissor, targets, passes).</summary>
    None,
    Textured,
    /// <summary>Untextured, blended with what lies below.</summary>
    Solid,
    /// <summary>Untextured, every vertex at full alpha under alpha blending.</summary>
    Opaque,
}

/// <summary>
/// How the batch fills pixels. On software GL the fill is most of a frame's cost: the library's default shader
/// samples its white texture for every pixel of every shape, and blending reads every pixel back. Untextured commands
/// draw with a shader that only passes the vertex colour on (the same colour: the texel it skips is white), and an
/// opaque one under alpha blending draws with blending off (the same pixels: its colour replaces what lies below).
/// Each change flushes the batch, so the state switches only when it changes. Create it once the window exists.
/// </summary>
internal sealed class FillState : IDisposable
{
    private const string SolidFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Raylib_cs.Shader _solid;
    private bool _loaded;
    private bool _solidOn;
    private bool _blendOff;

    public static Fill Of(DrawList list, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Rectangle or DrawCommandKind.RectangleOutline or DrawCommandKind.RoundedRectangle
                or DrawCommandKind.RoundedRectangleOutline or DrawCommandKind.Circle or DrawCommandKind.CircleOutline
                or DrawCommandKind.Ellipse or DrawCommandKind.EllipseOutline or DrawCommandKind.Polygon
                or DrawCommandKind.PolygonOutline or DrawCommandKind.Line:
                return c.Color.A8 == 255 ? Fill.Opaque : Fill.Solid;
            case DrawCommandKind.Text or DrawCommandKind.Triangles or DrawCommandKind.Image:
                return Fill.Textured;
            case DrawCommandKind.Mesh:
                if (c.Texture != null) return Fill.Textured;
                if (c.Blend != Rendering.BlendMode.Alpha) return Fill.Solid;
                foreach (var color in list.VertexColorsOf(c))
                    if (color.A != 255) return Fill.Solid;
                return Fill.Opaque;
            default:
                return Fill.None;
        }
    }

    /// <summary>Sets the fill a command needs (see <see cref="Of"/>).</summary>
    public void For(Fill fill)
    {
        switch (fill)
        {
            case Fill.Textured: Textured(); break;
            case Fill.Solid or Fill.Opaque: Solid(fill == Fill.Opaque); break;
        }
    }

    private void Solid(bool opaque)
    {
        Blending(!opaque);
        if (_solidOn) return;
        if (!_loaded)
        {
            _solid = Rl.LoadShaderFromMemory(null, SolidFragment);
            _loaded = true;
        }
        Rl.BeginShaderMode(_solid);
        _solidOn = true;
    }

    private void Textured()
    {
        Blending(true);
        if (!_solidOn) return;
        Rl.EndShaderMode();
        _solidOn = false;
    }

    /// <summary>The library's own state again (default shader, blending on), for passes that set their own.</summary>
    public void Reset() => Textured();

    public void Dispose()
    {
        if (_loaded) Rl.UnloadShader(_solid);
        _loaded = false;
        _solidOn = false;
        _blendOff = false;
    }

    private void Blending(bool on)
    {
        if (_blendOff != on) return;
        // Blending is GL state outside the batch: what is queued must draw under the old setting first.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blendOff = !on;
    }
}
