/*
 * Shrinks the frame into a working target of the command's size, softens it there and copies the
 * result into the command's render texture. Run is the whole path: it loads the shaders and makes
 * the working targets when needed, fills _a from the frame, has Pass blur _a into _b and back once
 * per iteration, then draws _a out. Shaders and working targets are kept between calls, the
 * targets until another size is asked for. Run and Dispose both make GL calls, so the window's
 * context must still exist.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The screen blur: the frame so far is drawn down into a small target through a four-tap box filter, then blurred
/// by a nine-tap Gaussian along one direction at a time, ping-ponging between two working targets of that size.
/// </summary>
internal sealed class BlurPass : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The four taps sit diagonally, sourceTexel away from the pixel's centre on each axis, and
    /// count a quarter each. Alpha is written as 1, so the result is opaque whatever the frame
    /// held.
    /// </summary>
    private const string Downsample = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 sourceTexel;
        void main()
        {
            vec2 o = sourceTexel;
            vec4 c = texture(texture0, fragTexCoord + vec2(-o.x, -o.y)) + texture(texture0, fragTexCoord + vec2(o.x, -o.y))
                   + texture(texture0, fragTexCoord + vec2(-o.x, o.y)) + texture(texture0, fragTexCoord + vec2(o.x, o.y));
            finalColor = vec4((c * 0.25).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Five fetches stand for nine taps: an offset such as 1.3846 falls between texels 1 and 2,
    /// where bilinear filtering returns a weighted mix of both. The weights add up to one (0.2270 +
    /// 2 * 0.3162 + 2 * 0.0703), so repeated passes keep the brightness.
    /// </summary>
    private const string Separable = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec4 _Direction;
        void main()
        {
            vec2 step = _Direction.xy * texel;
            vec4 c = texture(texture0, fragTexCoord) * 0.2270270270;
            c += (texture(texture0, fragTexCoord + step * 1.3846153846) + texture(texture0, fragTexCoord - step * 1.3846153846)) * 0.3162162162;
            c += (texture(texture0, fragTexCoord + step * 3.2307692308) + texture(texture0, fragTexCoord - step * 3.2307692308)) * 0.0702702703;
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    private readonly TextureCache _textures;
    private Raylib_cs.Shader _downsample;
    private Raylib_cs.Shader _separable;
    private bool _loaded;
    private RenderTexture2D _a;
    private RenderTexture2D _b;
    /// <summary>
    /// Size of both working targets; a zero width means there are none to unload.
    /// </summary>
    private int _width;
    private int _height;

    public BlurPass(TextureCache textures) => _textures = textures;

    /// <summary>Blurs <paramref name="frame"/> into the command's target. Called outside any texture mode.</summary>
    public void Run(in DrawCommand c, RenderTexture2D frame, int frameWidth, int frameHeight)
    {
        // A command whose texture is no render texture has nowhere to write, so it is dropped
        // before anything is loaded.
        if (c.Texture is not RenderTexture target) return;
        EnsureLoaded();
        EnsureWorking(target.Width, target.Height);
        var w = target.Width;
        var h = target.Height;

        Rl.BeginTextureMode(_a);
        var filtered = c.Downsample != 0;
        if (filtered) Rl.BeginShaderMode(_downsample);
        // The offset is a quarter of a target pixel: from 1920 down to 480 wide it is 0.25 / 480,
        // one frame pixel, so the taps spread over the four frame pixels that each target pixel
        // spans.
        Rl.SetShaderValue(_downsample, Rl.GetShaderLocation(_downsample, "sourceTexel"),
            new Vector2(0.25f / w, 0.25f / h), ShaderUniformDataType.Vec2);
        // The frame is stored bottom-up, as the working targets are: drawing it flipped keeps every target alike.
        Rl.DrawTexturePro(frame.Texture, new Rectangle(0, 0, frameWidth, -frameHeight), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RlColor.White);
        if (filtered) Rl.EndShaderMode();
        Rl.EndTextureMode();

        var texelLoc = Rl.GetShaderLocation(_separable, "texel");
        var directionLoc = Rl.GetShaderLocation(_separable, "_Direction");
        for (var i = 0; i < c.Iterations; i++)
        {
            // Each iteration ends back in _a, so the final copy can read _a for any count, zero
            // included. A zero direction component puts all taps on one spot, leaving that axis
            // unblurred.
            Pass(_a, _b, new Vector4(c.Direction.X, 0f, 0f, 0f), texelLoc, directionLoc, w, h);
            Pass(_b, _a, new Vector4(0f, c.Direction.Y, 0f, 0f), texelLoc, directionLoc, w, h);
        }

        Rl.BeginTextureMode(_textures.Target(target));
        Rl.DrawTexturePro(_a.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RlColor.White);
        Rl.EndTextureMode();
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Rl.UnloadShader(_downsample);
            Rl.UnloadShader(_separable);
        }
        // Clearing the flag keeps a second Dispose from unloading the shaders twice.
        _loaded = false;
        ReleaseWorking();
    }

    /// <summary>
    /// The two targets must differ, as a texture cannot be reliably sampled while it is drawn into.
    /// The uniforms are set before EndShaderMode, which flushes the queued quad with them.
    /// </summary>
    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector4 direction, int texelLoc, int directionLoc, int w, int h)
    {
        Rl.BeginTextureMode(to);
        Rl.BeginShaderMode(_separable);
        Rl.SetShaderValue(_separable, texelLoc, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(_separable, directionLoc, direction, ShaderUniformDataType.Vec4);
        Rl.DrawTexturePro(from.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RlColor.White);
        Rl.EndShaderMode();
        Rl.EndTextureMode();
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _downsample = Rl.LoadShaderFromMemory(Vertex, Downsample);
        _separable = Rl.LoadShaderFromMemory(Vertex, Separable);
        _loaded = true;
    }

    private void EnsureWorking(int w, int h)
    {
        if (w == _width && h == _height) return;
        ReleaseWorking();
        _a = Rl.LoadRenderTexture(w, h);
        _b = Rl.LoadRenderTexture(w, h);
        foreach (var t in new[] { _a, _b })
        {
            // The Gaussian's in-between offsets need bilinear sampling; clamping makes taps beyond
            // an edge repeat the border instead of fetching the opposite side.
            Rl.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
            Rl.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        }
        _width = w;
        _height = h;
    }

    private void ReleaseWorking()
    {
        if (_width == 0) return;
        Rl.UnloadRenderTexture(_a);
        Rl.UnloadRenderTexture(_b);
        _width = 0;
        _height = 0;
    }
}
