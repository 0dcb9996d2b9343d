/*
 * Tests three helpers for canvases in a simulated game: one that picks the scaler's width or
 * height match from the screen's shape, one that limits a box's width, and a frame rate label.
 * Each test builds a small object tree, runs frames on the host so that the components can act,
 * and then reads the result. The constructor starts the scene states before any test body, and the
 * world is disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Canvases;

public sealed class CanvasComponentTests : IDisposable
{
    private readonly GameWorld _world = new();

    public CanvasComponentTests() => _world.StartSceneStates();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The reference shape is 1920 / 1080 = 1.78. 2340 x 1080 is 2.17, so the height is matched
    /// (1); 2048 x 1536 is 1.33, so the width is matched (0). A screen of exactly the reference
    /// shape counts as wide. In the last row the value is already within 0.005 of its target and
    /// must be left as it is.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0f, 1f)]
    [InlineData(2048, 1536, 1f, 0f)]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1920, 1080, 0.995f, 0.995f)]
    public void The_aspect_corrector_follows_the_width_on_narrow_screens_and_the_height_on_wide_ones(int width, int height, float match, float expected)
    {
        _world.Host.SetScreenSize(width, height);
        var go = UIObject.Create("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        go.AddComponent<GUICanvasScalerAspectCorrector>();
        _world.Host.Step();
        Assert.Equal(expected, scaler.MatchWidthOrHeight);
        Assert.Equal(new Vector2(1920, 1080), scaler.ReferenceResolution);
    }

    [Fact]
    public void The_aspect_corrector_follows_a_later_resize()
    {
        var go = UIObject.Create("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        go.AddComponent<GUICanvasScalerAspectCorrector>();
        _world.Host.Step();
        _world.Host.SetScreenSize(1024, 768);
        // 1024 x 768 is 1.33, narrower than the reference, so the match must become 0. The test
        // allows 20 frames for the new size to be noticed.
        _world.Host.RunFrames(20);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);
    }

    /// <summary>
    /// The box prefers 500. With both limits on, the minimum lifts it to 600 and the maximum then
    /// cuts it to 550, so the maximum wins when the two conflict. A limit of 0 whose flag is off
    /// has no effect, or the second row would end at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 600f, true, 550f, 550f)]
    [InlineData(true, 600f, false, 0f, 600f)]
    [InlineData(false, 0f, true, 450f, 450f)]
    [InlineData(false, 0f, false, 0f, 500f)]
    public void The_size_limiter_raises_to_the_minimum_then_lowers_to_the_maximum(bool useMin, float min, bool useMax, float max, float expected)
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var go = UIObject.Create("box", canvas.Transform);
        var element = go.AddComponent<LayoutElement>();
        element.PreferredWidth = 500f;
        var limiter = go.AddComponent<GUISizeLimiter>();
        // Leaves the height alone, which is why the limiter must report that it drives axis 0
        // (width) but not axis 1.
        limiter.VerticalFit = ContentSizeFitter.FitMode.Unconstrained;
        limiter.UseMinWidth = useMin;
        limiter.MinWidth = min;
        limiter.UseMaxWidth = useMax;
        limiter.MaxWidth = max;
        limiter.SetDirty();
        _world.Host.Step();
        Assert.Equal(expected, ((RectTransform)go.Transform).Size.X);
        Assert.True(limiter.Drives(0));
        Assert.False(limiter.Drives(1));
    }

    [Fact]
    public void The_frame_rate_label_shows_the_average_over_the_last_frames_and_the_target()
    {
        // The counter needs a parent object, since without one it removes itself.
        var parent = new GameObject("Debug");
        var go = new GameObject("Fps");
        go.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        var label = go.AddComponent<Label>();
        go.AddComponent<FpsCounter>();
        // 90 frames of 1/30 s are 3 s at a steady rate, so the average must come out as 30.00. The
        // text check stops before the target figure.
        _world.Host.RunFrames(90, 1f / 30f);
        Assert.Equal(30f, FpsCounter.GetCurrentFPS(), 2);
        Assert.StartsWith("Current FPS: 30.00 / ", label.Text);
    }

    [Fact]
    public void A_frame_rate_counter_without_a_parent_removes_itself()
    {
        var go = new GameObject("Fps");
        go.AddComponent<FpsCounter>();
        _world.Host.Step();
        Assert.True(go.IsDestroyed);
        Assert.True(FpsCounter.Instance == null);
    }
}
