/*
 * Checks how screen insets are measured, how the filler, positioner and sizer turn them into
 * canvas units, and which events are sent when the screen turns or is resized. The constructor
 * prepares the scene states, the screen size and a stretched canvas. Layout tests report insets
 * through Insets, add a component and step the host before they read the rectangle. Pixels are
 * halved by the canvas scale of 2, unless a test changes the screen size.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Constants;
using Rodidu.GUI.Events;
using Rodidu.GUI.Utils;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Utils;

/// <summary>Insets are reported through the headless screen; a 3840 x 2160 screen gives canvases a scale factor of 2.</summary>
public sealed class SafeAreaTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Transform _canvas;

    public SafeAreaTests()
    {
        _world.StartSceneStates();
        _world.Host.SetScreenSize(3840, 2160);
        var go = UIObject.Create("Canvas");
        ((RectTransform)go.Transform).Stretch();
        go.AddComponent<Canvas>();
        _canvas = go.Transform;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Reports insets (left, right, bottom, top in pixels) and has the controller measure them.</summary>
    private RodiduSafeAreaController Insets(float left, float right = 0, float bottom = 0, float top = 0)
    {
        // The rectangle starts at the left and bottom insets and loses both sides from its size:
        // Insets(80, top: 60) on 3840 x 2160 reports (80, 0, 3760, 2100).
        _world.Host.SetSafeArea(new Rect(left, bottom, Screen.Width - left - right, Screen.Height - bottom - top));
        var controller = RodiduSafeAreaController.Instance;
        controller.CalculateSafeArea();
        return controller;
    }

    [Theory]
    [InlineData(80f, 40f)]
    [InlineData(0f, 20f)]
    public void The_filler_keeps_the_larger_of_the_inset_and_its_least_margin_in_canvas_units(float leftInset, float expected)
    {
        Insets(leftInset, top: 60f);
        var go = UIObject.CreateStretched("panel", _canvas);
        var filler = go.AddComponent<RodiduSafeAreaFiller>();
        filler.MinimumMargins = new Vector2(40f, 0f);
        _world.Host.Step();
        var rt = (RectTransform)go.Transform;
        // The larger value is picked in pixels and then halved: max(80, 40) / 2 = 40, and max(0,
        // 40) / 2 = 20. The top inset gives 60 / 2 = 30, and the right edge stays at 3840 / 2 =
        // 1920, so the horizontal minimum moves the left edge alone.
        Assert.Equal(expected, rt.Rect.X, 3);
        Assert.Equal(30f, rt.Rect.Y, 3);
        Assert.Equal(1920f, rt.Rect.XMax, 3);
    }

    [Fact]
    public void The_filler_refits_when_the_screen_changes_size()
    {
        Insets(0f);
        var go = UIObject.CreateStretched("panel", _canvas);
        var filler = go.AddComponent<RodiduSafeAreaFiller>();
        filler.MinimumMargins = new Vector2(40f, 0f);
        _world.Host.Step();
        _world.Host.SetScreenSize(1920, 1080);
        _world.Host.Step();
        // The 40-pixel margin was 20 units at a scale of 2; at 1920 x 1080 the scale is 1, so a
        // refit has to give 40.
        Assert.Equal(40f, ((RectTransform)go.Transform).Rect.X, 3);
    }

    [Fact]
    public void A_top_right_positioner_keeps_its_margin_from_the_corner_with_the_pivot_corrected()
    {
        Insets(0f);
        var go = UIObject.CreateAt("badge", _canvas, new Vector2(0.5f, 0.5f), new Vector2(100f, 50f));
        var positioner = go.AddComponent<RodiduSafeAreaPositioner>();
        positioner.AnchoredPosition = GuiConstants.PositionSide.TopRight;
        positioner.AnchoredMargins = new Vector2(10f, 10f);
        _world.Host.Step();
        var rt = (RectTransform)go.Transform;
        Assert.Equal(new Vector2(1f, 0f), rt.AnchorMin);
        // Y up: (-10 / 2 - 100 / 4, -10 / 2 - 50 / 4); the engine's y points down.
        Assert.Equal(-30f, rt.AnchoredPosition.X, 3);
        Assert.Equal(17.5f, rt.AnchoredPosition.Y, 3);
        Assert.True(positioner.IsDriving);
    }

    [Theory]
    [InlineData(-5f, 2.5f)]
    [InlineData(30f, 15f)]
    public void A_negative_minimum_offset_shifts_and_a_positive_one_is_a_floor(float minimumOffset, float expectedX)
    {
        Insets(0f);
        // No width and a pivot at x = 0 keep the pivot correction out of the result, leaving the
        // margin and the offset.
        var go = UIObject.CreateAt("tag", _canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f));
        ((RectTransform)go.Transform).Pivot = new Vector2(0f, 0.5f);
        var positioner = go.AddComponent<RodiduSafeAreaPositioner>();
        positioner.AnchoredPosition = GuiConstants.PositionSide.Left;
        positioner.AnchoredMargins = new Vector2(10f, 0f);
        positioner.MinimumOffsets = new Vector2(minimumOffset, 0f);
        _world.Host.Step();
        // A negative offset is added to the margin, (10 - 5) / 2 = 2.5, while a positive one
        // replaces a smaller margin, max(10, 30) / 2 = 15.
        Assert.Equal(expectedX, ((RectTransform)go.Transform).AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_left_and_top_sizer_in_set_mode_reaches_over_the_left_inset_and_keeps_its_top_edge()
    {
        Insets(90f);
        var go = UIObject.CreateStretched("header", _canvas);
        var sizer = go.AddComponent<RodiduSafeAreaSizer>();
        sizer.Sides = SizerSide.Left | SizerSide.Top;
        _world.Host.Step();
        var rect = ((RectTransform)go.Transform).Rect;
        // The left edge moves out by 90 / 2 = 45; the top inset is 0, so including Top leaves that
        // edge where it was.
        Assert.Equal(-45f, rect.X, 3);
        Assert.Equal(0f, rect.Y, 3);
        Assert.Equal(1920f, rect.XMax, 3);
    }

    [Fact]
    public void Turning_the_screen_sends_only_the_orientation_event_after_the_insets_were_measured_again()
    {
        _world.Host.SetScreenOrientation(ScreenOrientation.LandscapeLeft);
        var controller = Insets(90f);
        var seen = new List<string>();
        ScreenOrientationChanged.AddListener(e => seen.Add($"turned {e.PreviousOrientation}>{e.NewOrientation} left {controller.SafeLeft} right {controller.SafeRight}"));
        ScreenResolutionChanged.AddListener(e => seen.Add("resized"));
        _world.Host.RunFrames(20);
        _world.Host.SetScreenOrientation(ScreenOrientation.LandscapeRight);
        // Reported after the turn but before another frame runs, so the listener can see right 90
        // only if the event waits for a later measurement. SafeLeft and SafeRight are pixels,
        // hence 90 and not 45.
        _world.Host.SetSafeArea(new Rect(0, 0, 3840 - 90, 2160));
        _world.Host.RunFrames(20);
        Assert.Equal(["turned LandscapeLeft>LandscapeRight left 0 right 90"], seen);
    }

    [Fact]
    public void A_resize_sends_the_resolution_event_with_the_old_and_new_sizes()
    {
        var controller = RodiduSafeAreaController.Instance;
        Vector2? from = null, to = null;
        ScreenResolutionChanged.AddListener(e => (from, to) = (e.PreviousResolution, e.NewResolution));
        _world.Host.SetScreenSize(2340, 1080);
        // No frame is run after the resize, so SetScreenSize itself must lead to the event; the
        // old size is the one set in the constructor.
        Assert.Equal(new Vector2(3840, 2160), from);
        Assert.Equal(new Vector2(2340, 1080), to);
        Assert.Equal(new Vector2(1920, 1080), controller.DesignSize);
    }
}
