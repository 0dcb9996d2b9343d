using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> straight into a window of the reference size, or else into a reference-size
/// render texture shown letterboxed. Create it only once the window exists: the render texture is a GL object.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;
    private const int GlFramebuffer = 0x8D40;

    /// <summary>How many commands go to the GL between flushes (see <see cref="GlFlush"/>).</summary>
    private const int CommandsPerFlush = 150;

    private readonly ShapePainter _shapes = new();
    private readonly TextPainter _text;
    private readonly GlyphQuadPainter _glyphQuads;
    private readonly ScissorStack _scissor = new();
    private readonly TextureCache _textures = new();
    private readonly MeshPainter _meshes;
    private readonly BlurPass _blur;
    private readonly FillState _fill = new();
    private readonly UnchangedPrefix _unchanged = new();
    private readonly BackdropPlan _backdropPlan = new();
    /// <summary>The picture of the frame's first <see cref="BackdropPlan.Kept"/> commands, made when first kept.</summary>
    private RenderTexture2D _backdrop;
    private bool _hasBackdrop;
    private bool _inTexture;
    /// <summary>The size of what is drawn into: the frame, or the texture between its begin and end.</summary>
    private int _targetWidth = ReferenceResolution.Width;
    private int _targetHeight = ReferenceResolution.Height;
    private Rendering.BlendMode _blend = Rendering.BlendMode.Alpha;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _onScreen;
    /// <summary>The last presented frame's list, for a screenshot to draw again; null before the first frame.</summary>
    private DrawList? _last;

    public RaylibRenderer(RaylibFonts fonts)
    {
        _text = new TextPainter(fonts);
        _glyphQuads = new GlyphQuadPainter(fonts);
        _meshes = new MeshPainter(_textures);
        _blur = new BlurPass(_textures);
    }

    public void Present(DrawList list, Letterbox box)
    {
        EnsureTarget();
        _textures.DrainReleased();
        _last = list;
        _onScreen = IsOneToOne(box);
        Rl.BeginDrawing();
        if (_onScreen)
        {
            // The window is the frame's own size: the frame is drawn straight into it, with no copy to make. A software
            // GL also fills the window's own pixel format faster than the target's.
            DrawFrame(list);
        }
        else
        {
            Rl.BeginTextureMode(_target);
            DrawFrame(list);
            Rl.EndTextureMode();
            Rl.ClearBackground(RlColor.Black);
            // Render textures are stored bottom-up: a negative source height flips the frame upright.
            var source = new Rectangle(0, 0, ReferenceResolution.Width, -ReferenceResolution.Height);
            var target = new Rectangle(box.X, box.Y, box.Width, box.Height);
            Rl.DrawTexturePro(_target.Texture, source, target, Vector2.Zero, 0f, RlColor.White);
        }
        // The end of the library's frame without its wait and event gathering: the host waits and gathers in
        // IBackend.Wait, once a frame (gathering twice would lose the keys pressed in between).
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
    }

    /// <summary>Draws the list where the frame goes: the window, or the reference-size target when it is bound.</summary>
    private void DrawFrame(DrawList list)
    {
        // The leading commands the frame before drew alike are not drawn again once their picture is kept: it is
        // copied in, pixel for pixel, in their place (a copy costs far less than their fill on a software GL).
        var commands = list.Commands;
        var (reuse, keepAt) = _backdropPlan.For(_unchanged.Measure(list));
        if (reuse > 0) CopyFrame(_backdrop.Id, FrameBuffer);
        else Rl.ClearBackground(list.ClearColor.ToOpaqueRaylib());
        BeginFrameBlend();
        var sinceFlush = 0;
        for (var i = reuse; i < commands.Length; i++)
        {
            if (i == keepAt) KeepBackdrop(i);
            Draw(list, commands[i]);
            if (++sinceFlush < CommandsPerFlush) continue;
            // What is batched goes to the GL first, so that the flush hands it all over.
            Rlgl.DrawRenderBatchActive();
            GlFlush.Flush();
            sinceFlush = 0;
        }
        if (keepAt == commands.Length) KeepBackdrop(keepAt);
        if (_scissor.IsActive) Rl.EndScissorMode();
        _scissor.Clear();
        _fill.Reset();
        Rl.EndBlendMode();
        _inTexture = false;
        (_targetWidth, _targetHeight) = (ReferenceResolution.Width, ReferenceResolution.Height);
    }

    /// <summary>Binds where the frame goes again after a texture was drawn into.</summary>
    private void ResumeFrame()
    {
        (_targetWidth, _targetHeight) = (ReferenceResolution.Width, ReferenceResolution.Height);
        // Ending a texture mode binds the window.
        Rl.EndTextureMode();
        if (!_onScreen) Rl.BeginTextureMode(_target);
    }

    /// <summary>Writes the last presented frame, at reference size, as an image file.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_last == null) return false;
        if (_onScreen)
        {
            // The window's pixels are gone with the swap: the same list is drawn again, into the target.
            _onScreen = false;
            Rl.BeginTextureMode(_target);
            DrawFrame(_last);
            Rl.EndTextureMode();
        }
        var image = Rl.LoadImageFromTexture(_target.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_hasTarget) Rl.UnloadRenderTexture(_target);
        if (_hasBackdrop) Rl.UnloadRenderTexture(_backdrop);
        _hasBackdrop = false;
        _blur.Dispose();
        _fill.Dispose();
        _textures.Dispose();
        _hasTarget = false;
        _last = null;
    }

    private static bool IsOneToOne(Letterbox box) =>
        box.X == 0f && box.Y == 0f && box.Width == ReferenceResolution.Width && box.Height == ReferenceResolution.Height
        && Rl.GetRenderWidth() == ReferenceResolution.Width && Rl.GetRenderHeight() == ReferenceResolution.Height;

    private void EnsureTarget()
    {
        if (_hasTarget) return;
        _target = Rl.LoadRenderTexture(ReferenceResolution.Width, ReferenceResolution.Height);
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _hasTarget = true;
    }

    /// <summary>
    /// Raylib's default blending multiplies the target's alpha down under every translucent shape, and
    /// the frame then shows the black behind it there. Blending alpha additively keeps the frame opaque.
    /// </summary>
    private void BeginFrameBlend()
    {
        _blend = Rendering.BlendMode.Alpha;
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    private void Draw(DrawList list, in DrawCommand c)
    {
        // What would leave every pixel as it was costs nothing: fully clear, or wholly off the target.
        if (Invisible.Of(list, c) || CommandBounds.OutsideOf(list, c, _targetWidth, _targetHeight)) return;
        if (c.Kind is not (DrawCommandKind.Image or DrawCommandKind.Mesh)) Blended(Rendering.BlendMode.Alpha);
        _fill.For(FillState.Of(list, c));
        switch (c.Kind)
        {
            case DrawCommandKind.Rectangle: _shapes.Rectangle(c); break;
            case DrawCommandKind.RectangleOutline: _shapes.RectangleOutline(c); break;
            case DrawCommandKind.RoundedRectangle: _shapes.RoundedRectangle(c); break;
            case DrawCommandKind.RoundedRectangleOutline: _shapes.RoundedRectangleOutline(c); break;
            case DrawCommandKind.Circle: _shapes.Circle(c); break;
            case DrawCommandKind.CircleOutline: _shapes.CircleOutline(c); break;
            case DrawCommandKind.Ellipse: _shapes.Ellipse(c); break;
            case DrawCommandKind.EllipseOutline: _shapes.EllipseOutline(c); break;
            case DrawCommandKind.Polygon: _shapes.Polygon(list.PointsOf(c), c.Color.ToRaylib()); break;
            case DrawCommandKind.PolygonOutline: _shapes.PolygonOutline(list.PointsOf(c), c.Thickness, c.Color.ToRaylib()); break;
            case DrawCommandKind.Line: _shapes.Line(list.PointsOf(c), c.Thickness, c.Color.ToRaylib()); break;
            case DrawCommandKind.Text: _text.Draw(c); break;
            case DrawCommandKind.ScissorBegin: BeginScissor(c.Rect); break;
            case DrawCommandKind.ScissorEnd: EndScissor(); break;
            case DrawCommandKind.Triangles: _glyphQuads.Draw(list, c); break;
            case DrawCommandKind.Image: Blended(c.Blend); _meshes.Image(c); break;
            case DrawCommandKind.Mesh: Blended(c.Blend); _meshes.Mesh(list, c); break;
            case DrawCommandKind.BeginTexture: BeginTexture(c); break;
            case DrawCommandKind.EndTexture: EndTexture(); break;
            case DrawCommandKind.ClearTexture: ClearTexture(c); break;
            case DrawCommandKind.Blur: Blur(c); break;
        }
    }

    // Every change of blend mode ends the library's batch: it is switched only when the mode changes.
    private void Blended(Rendering.BlendMode mode)
    {
        if (mode == _blend) return;
        _blend = mode;
        switch (mode)
        {
            case Rendering.BlendMode.Additive:
                Rl.EndBlendMode();
                Rl.BeginBlendMode(Raylib_cs.BlendMode.Additive);
                break;
            case Rendering.BlendMode.Multiply:
                Rl.EndBlendMode();
                Rl.BeginBlendMode(Raylib_cs.BlendMode.Multiplied);
                break;
            default:
                Rl.EndBlendMode();
                BeginFrameBlend();
                break;
        }
    }

    private void BeginTexture(in DrawCommand c)
    {
        if (c.Texture is not Rendering.RenderTexture target || target.IsReleased) return;
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        Rl.BeginTextureMode(_textures.Target(target));
        BeginFrameBlend();
        _inTexture = true;
        (_targetWidth, _targetHeight) = (target.Width, target.Height);
    }

    private void EndTexture()
    {
        if (!_inTexture) return;
        Rl.EndBlendMode();
        ResumeFrame();
        BeginFrameBlend();
        _inTexture = false;
    }

    private void ClearTexture(in DrawCommand c)
    {
        if (c.Texture is not Rendering.RenderTexture target || target.IsReleased) return;
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        Rl.BeginTextureMode(_textures.Target(target));
        Rl.ClearBackground(c.Color.ToRaylib());
        // Inside a texture the cleared one stays bound.
        if (!_inTexture) ResumeFrame();
        else (_targetWidth, _targetHeight) = (target.Width, target.Height);
        BeginFrameBlend();
    }

    private void Blur(in DrawCommand c)
    {
        if (c.Texture is not Rendering.RenderTexture target || target.IsReleased || _inTexture) return;
        if (_scissor.IsActive) Rl.EndScissorMode();
        _fill.Reset();
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        if (_onScreen) CopyWindowToTarget();
        _blur.Run(c, _target, ReferenceResolution.Width, ReferenceResolution.Height);
        ResumeFrame();
        BeginFrameBlend();
        if (_scissor.IsActive)
        {
            var clip = _scissor.Current;
            Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        }
    }

    /// <summary>Where the frame is drawn: the window's framebuffer, or the target's.</summary>
    private uint FrameBuffer => _onScreen ? 0u : _target.Id;

    /// <summary>The frame so far, drawn into the window, copied into the target (both store their rows bottom-up).</summary>
    private void CopyWindowToTarget()
    {
        CopyFrame(0, _target.Id);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Copies a whole reference-size picture between framebuffers, pixel for pixel; the frame's is bound after.</summary>
    private void CopyFrame(uint from, uint to)
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, from);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, to);
        FrameBlit.Blit(0, 0, ReferenceResolution.Width, ReferenceResolution.Height,
            0, 0, ReferenceResolution.Width, ReferenceResolution.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, FrameBuffer);
    }

    /// <summary>Keeps the picture of the frame's first <paramref name="commands"/> commands, drawn so far.</summary>
    private void KeepBackdrop(int commands)
    {
        // What is batched belongs to the frame so far: it goes to the GL before another framebuffer is bound.
        Rlgl.DrawRenderBatchActive();
        if (!_hasBackdrop)
        {
            _backdrop = Rl.LoadRenderTexture(ReferenceResolution.Width, ReferenceResolution.Height);
            _hasBackdrop = true;
            // Making a framebuffer leaves the window's bound: the frame's own is bound again.
            Rlgl.BindFramebuffer(GlFramebuffer, FrameBuffer);
        }
        CopyFrame(FrameBuffer, _backdrop.Id);
        _backdropPlan.Keep(commands);
    }

    private void BeginScissor(Core.Rect rect)
    {
        var clip = _scissor.Push(rect);
        Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    private void EndScissor()
    {
        if (!_scissor.Pop()) return;
        if (_scissor.IsActive)
        {
            var clip = _scissor.Current;
            Rl.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        }
        else
        {
            Rl.EndScissorMode();
        }
    }
}
