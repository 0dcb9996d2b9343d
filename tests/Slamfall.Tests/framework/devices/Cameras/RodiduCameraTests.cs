/*
 * Tests the camera rig by dispatching pan, zoom and shake events, running frames and reading the
 * engine camera that shares its object. An event with a duration plays out over later frames,
 * while one without takes effect during the dispatch. A new event of the same kind replaces the
 * running one, and pausing holds the tweens. Followers on other objects answer the same events,
 * moving or scaling with the camera or against it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Slamfall.Tests.Support;
using EngineCamera = Engine.Rendering.Camera;

namespace Slamfall.Tests.Framework.Cameras;

public sealed class RodiduCameraTests : IDisposable
{
    /// <summary>
    /// The camera's starting place, which shakes must return to. Its z of -10 has to survive pans,
    /// which carry only x and y.
    /// </summary>
    private static readonly Vector3 Home = new(960, 540, -10);
    private readonly GameWorld _world = new();
    private readonly EngineCamera _camera;
    private readonly RodiduCamera _rig;

    public RodiduCameraTests()
    {
        _world.StartSceneStates();
        // The position is set and the camera added before the rig, which takes its home position
        // and default size from them.
        var go = new GameObject("Main Camera");
        go.Transform.Position = Home;
        _camera = go.AddComponent<EngineCamera>();
        _rig = go.AddComponent<RodiduCamera>();
    }

    public void Dispose() => _world.Dispose();

    private Vector3 Position => _camera.Transform.Position;

    /// <summary>
    /// Converts seconds to frames at 60 a second, so 0.35 becomes 21 frames.
    /// </summary>
    private void Run(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds * 60f));

    [Fact]
    public void It_starts_from_the_scene_camera_and_the_static_camera_is_its_own()
    {
        Assert.Same(_rig, RodiduCamera.Instance);
        Assert.Same(_camera, RodiduCamera.Camera);
        Assert.Equal((Home, 540f, 540f, 1f), (_rig.CameraPosition, _rig.DefaultOrthographicSize, _rig.OrthographicSize, _rig.CameraScaleFactor));
    }

    [Fact]
    public void A_second_pan_stops_the_first_where_it_stands_and_runs_on_from_there()
    {
        new PanCamera(new Vector2(1460, 540), 0.5f).Dispatch();
        Run(0.1f);
        var reached = Position;

        new PanCamera(new Vector2(660, 740), 0.3f).Dispatch();
        _world.Host.RunFrames(1);
        var step = Vector3.Distance(reached, Position);
        Run(0.35f);

        // The first pan must be under way but unfinished, or the step check below would prove
        // nothing.
        Assert.InRange(reached.X, 1000f, 1400f);
        Assert.True(step < 60f, $"jumped {step}");
        Assert.Equal(new Vector2(660, 740), new Vector2(Position.X, Position.Y));
    }

    [Fact]
    public void A_second_zoom_replaces_the_first_and_a_zoom_of_1_returns_to_the_default_size()
    {
        new ZoomCamera(2f, 0.5f).Dispatch();
        Run(0.1f);
        new ZoomCamera(1.25f, 0.2f).Dispatch();
        // Longer than the 0.4 s the first zoom had left. Had it survived, the size would have
        // ended at 540 / 2 = 270 instead of 432.
        Run(0.6f);
        var zoomed = _camera.OrthographicSize;

        new ZoomCamera(1f, 0f).Dispatch();

        Assert.Equal(540f / 1.25f, zoomed, 3);
        Assert.Equal(540f, _camera.OrthographicSize, 3);
    }

    /// <summary>
    /// Size is the default divided by the zoom: 540 / 0.7 is about 771.4. The scale factor is that
    /// size over 540, about 1.4286.
    /// </summary>
    [Fact]
    public void A_default_zoom_changes_what_a_zoom_of_1_means()
    {
        _rig.SetDefaultCameraZoom(0.7f);

        new ZoomCamera(1f, 0f).Dispatch();

        Assert.Equal(540f / 0.7f, _camera.OrthographicSize, 3);
        Assert.Equal(1f / 0.7f, _rig.CameraScaleFactor, 4);
    }

    [Fact]
    public void A_pan_lands_on_its_position_plus_the_offset()
    {
        _rig.SetCameraOffset(new Vector3(30, -20, 0));

        new PanCamera(new Vector2(100, 200)).Dispatch();

        // 100 + 30 and 200 - 20, with z left at -10. No frame has run, so the pan must land within
        // the dispatch.
        Assert.Equal(new Vector3(130, 180, -10), Position);
    }

    [Fact]
    public void A_shake_ends_on_the_home_position_and_a_second_shake_replaces_the_first()
    {
        new ShakeCamera(1f, 40f).Dispatch();
        Run(0.2f);
        var shaken = Position;
        new ShakeCamera(0.3f, 10f).Dispatch();
        Run(0.4f);
        var settled = Position;
        // The first shake would still run here; it is gone.
        Run(0.3f);

        Assert.NotEqual(Home, shaken);
        Assert.Equal(Home, settled);
        Assert.Equal(Home, Position);
    }

    [Fact]
    public void A_shake_without_duration_is_refused_and_the_running_one_goes_on()
    {
        // Lasts 0.5 s in all. It must still be off home at 0.2 s, after the refused request, and
        // back by 0.6 s.
        new ShakeCamera(0.5f).Dispatch();
        Run(0.1f);

        new ShakeCamera(0f).Dispatch();
        Run(0.1f);
        var stillShaking = Position;
        Run(0.4f);

        Assert.Contains(_world.Lines(LogKind.Error), m => m.Contains("Cannot play shake with 0 duration!", StringComparison.Ordinal));
        Assert.NotEqual(Home, stillShaking);
        Assert.Equal(Home, Position);
    }

    /// <summary>
    /// The reset puts position, size and the zoom follower's scale back but keeps the camera
    /// offset, hence x = 960 + 5. Running a full second afterwards would reveal a shake that was
    /// not dropped.
    /// </summary>
    [Fact]
    public void Going_back_to_defaults_during_a_shake_drops_it_and_jumps_home()
    {
        var zoomFollower = new GameObject("Backdrop").AddComponent<RodiduCameraZoomFollower>();
        _rig.SetCameraOffset(new Vector3(5, 0, 0));
        new ShakeCamera(1f, 30f).Dispatch();
        new ZoomCamera(1.5f, 0f).Dispatch();
        Run(0.2f);

        _rig.SetToCameraDefaults();
        Run(1f);

        Assert.Equal(new Vector3(965, 540, -10), Position);
        Assert.Equal(540f, _camera.OrthographicSize, 3);
        Assert.Equal(Vector3.One, zoomFollower.Transform.LocalScale);
    }

    [Fact]
    public void Pausing_holds_the_camera_tweens_until_resumed()
    {
        new PanCamera(new Vector2(1460, 540), 0.5f).Dispatch();
        Run(0.1f);

        _rig.Paused = true;
        var held = Position;
        // Long enough for the pan to finish if the pause did not hold it.
        Run(0.5f);
        var afterPause = Position;
        _rig.Paused = false;
        Run(0.5f);

        Assert.Equal(held, afterPause);
        Assert.Equal(1460f, Position.X, 3);
    }

    /// <summary>
    /// The pan is inverted but the offset is not: -100 + 30 = -70, against 100 + 30 = 130. The
    /// event handed to listeners carries the inverted pan without the offset, and the follower
    /// keeps its own z.
    /// </summary>
    [Theory]
    [InlineData(false, 130f, 20f)]
    [InlineData(true, -70f, -20f)]
    public void A_pan_follower_moves_with_the_camera_or_against_it(bool invert, float x, float y)
    {
        _rig.SetCameraOffset(new Vector3(30, 0, 0));
        var follower = new GameObject("Backdrop").AddComponent<RodiduCameraPanFollower>();
        follower.InvertPosition = invert;
        follower.Transform.Position = new Vector3(0, 0, 5);
        PanCamera? handedOn = null;
        follower.OnPan.AddListener(e => handedOn = e);

        new PanCamera(new Vector2(100, 20), 0.2f).Dispatch();
        Run(0.3f);

        Assert.Equal(new Vector3(x, y, 5), follower.Transform.Position);
        Assert.Equal(invert ? new Vector2(-100, -20) : new Vector2(100, 20), handedOn!.Position);
    }

    /// <summary>
    /// The follower starts at scale 2, so a zoom of 2 gives 2 * 2 = 4, or 2 / 2 = 1 when inverted,
    /// whether immediate or tweened.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 4f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, 0.2f, 1f)]
    public void A_zoom_follower_scales_with_the_zoom_or_inversely(bool invert, float duration, float scale)
    {
        var follower = new GameObject("Backdrop");
        follower.Transform.LocalScale = new Vector3(2f);
        var zoom = follower.AddComponent<RodiduCameraZoomFollower>();
        zoom.InvertScale = invert;

        new ZoomCamera(2f, duration).Dispatch();
        Run(duration + 0.1f);

        Assert.Equal(new Vector3(scale), follower.Transform.LocalScale);
    }

    [Fact]
    public void World_objects_are_drawn_through_the_zoomed_camera()
    {
        new ZoomCamera(2f, 0f).Dispatch();
        var list = new Engine.Rendering.DrawList();
        var (scale, offset) = _camera.View;
        // The view has to be set before the circle is added for its rectangle to come out zoomed.
        list.SetView(scale, offset);

        list.Circle(new Vector2(1060, 540), 10, Color.White);

        // The circle lies 100 right of the camera's centre, doubled to 200, so it is drawn at x
        // 1160 with radius 20. Its box therefore starts at 1140, 520 and is 40 wide.
        Assert.Equal(new Rect(1140, 520, 40, 40), list.Commands[0].Rect);
    }
}
