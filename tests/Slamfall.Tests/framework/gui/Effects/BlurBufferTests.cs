/*
 * Checks the blur buffer component on a camera through what it leaves behind: the texture and
 * texel size in the shader globals, and the draw commands of the last frame. A fresh world with
 * one camera is built for each test case, and settings such as the divisor show up after the host
 * steps a frame. The tests therefore follow one path: change a property, step, then read the
 * globals, the commands or the component's own texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.GUI;
using Rodidu.GUI.Effects;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Effects;

public sealed class BlurBufferTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly RodiduBlurBuffer _blur;

    public BlurBufferTests()
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Camera>();
        _blur = go.AddComponent<RodiduBlurBuffer>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Typed as the base class because the binding changes kind: a render texture while the buffer
    /// runs, a plain pixel texture once it is disabled.
    /// </summary>
    private static Texture? Published => ShaderGlobals.Current.GetTexture(RodiduBlurBuffer.BlurTextureName);

    /// <summary>
    /// Gives the first blur command of the last stepped frame, or null when that frame recorded
    /// none, so a step must come before the call.
    /// </summary>
    private DrawCommand? BlurCommand()
    {
        foreach (var c in _world.Host.LastFrame.Commands)
            if (c.Kind == DrawCommandKind.Blur) return c;
        return null;
    }

    /// <summary>
    /// The view is 1920 x 1080, so a divisor of 4 gives 480 x 270. Dividing by 5000 would leave
    /// less than a pixel, and the size stops at 1 x 1.
    /// </summary>
    [Theory]
    [InlineData(4, 480, 270)]
    [InlineData(8, 240, 135)]
    [InlineData(5000, 1, 1)]
    public void The_published_texture_is_the_camera_size_over_the_divisor_with_its_texel_size(int downsample, int w, int h)
    {
        _blur.Downsample = downsample;
        _world.Host.Step();
        var texture = Assert.IsType<RenderTexture>(Published);
        Assert.Equal((w, h), (texture.Width, texture.Height));
        Assert.Equal(new Vector4(1f / w, 1f / h, w, h), ShaderGlobals.Current.GetVector(RodiduBlurBuffer.BlurTexelSizeName));
        var blur = BlurCommand()!.Value;
        Assert.Same(texture, blur.Texture);
        Assert.Equal(1, blur.Iterations);
        Assert.Equal(new Vector2(1.25f, 1.25f), blur.Direction);
    }

    [Fact]
    public void A_divisor_of_zero_publishes_nothing_and_leaves_the_last_texture_bound()
    {
        _world.Host.Step();
        var before = Published;
        _blur.Downsample = 0;
        _world.Host.Step();
        Assert.Null(BlurCommand());
        Assert.Same(before, Published);
    }

    [Fact]
    public void A_new_divisor_recreates_the_texture_and_releases_the_old_one()
    {
        _world.Host.Step();
        var first = _blur.BlurTexture!;
        // A step with the divisor unchanged must keep the same texture object.
        _world.Host.Step();
        Assert.Same(first, _blur.BlurTexture);
        _blur.Downsample = 8;
        _world.Host.Step();
        Assert.True(first.IsReleased);
        Assert.Equal(240, _blur.BlurTexture!.Width);
    }

    [Fact]
    public void No_iterations_publish_the_downsampled_picture_unblurred_and_a_missing_blur_shader_logs_and_does_the_same()
    {
        _blur.Iterations = 0;
        _world.Host.Step();
        Assert.Equal(0, BlurCommand()!.Value.Iterations);
        // Raised above zero again so that the zero asserted below can come only from the missing
        // shader.
        _blur.Iterations = 2;
        _blur.SeparableBlurShader = null;
        _world.Host.Step();
        Assert.Equal(0, BlurCommand()!.Value.Iterations);
        Assert.Contains(_world.Lines(LogKind.Error), l => l.Contains("No _blurMat was found"));
    }

    [Fact]
    public void Disabling_binds_black_with_a_zero_texel_size_and_destroying_releases_the_texture()
    {
        _world.Host.Step();
        var texture = _blur.BlurTexture!;
        _blur.Enabled = false;
        // Read without a step in between: disabling swaps the binding at once.
        var black = Assert.IsType<PixelTexture>(Published);
        Assert.Equal((1, 1), (black.Width, black.Height));
        Assert.Equal(Vector4.Zero, ShaderGlobals.Current.GetVector(RodiduBlurBuffer.BlurTexelSizeName));
        EngineObject.DestroyImmediate(_blur.GameObject);
        Assert.True(texture.IsReleased);
    }

    [Fact]
    public void Clearing_clears_the_published_texture_on_the_next_frame_only()
    {
        _world.Host.Step();
        _blur.ClearBuffer();
        _world.Host.Step();
        Assert.Contains(_world.Host.LastFrame.Commands.ToArray(), c => c.Kind == DrawCommandKind.ClearTexture);
        _world.Host.Step();
        Assert.DoesNotContain(_world.Host.LastFrame.Commands.ToArray(), c => c.Kind == DrawCommandKind.ClearTexture);
    }
}
