/*
 * Runs the SkeletonAnimation component inside a headless engine, where frames are stepped by hand
 * and the last frame's draw commands can be read back. The tests create a figure, start clips on
 * its AnimationState, step the host and then look at track times, events or drawn points. They
 * cover game time against manual updates, missing data, draw order, culling with and without a
 * camera, copying, and allocations per frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without data passed in, each call builds its own figure data. Its "punch" raises "hit"
    /// halfway through one second, and "idle" has no events.
    /// </summary>
    private static SkeletonAnimation Figure(string name = "Figure", SkeletonData? data = null)
    {
        var figure = new GameObject(name).AddComponent<SkeletonAnimation>();
        figure.SkeletonData = data ?? TestFigures.WithClips(("punch", 1f, [("hit", 0.5f)]), ("idle", 1f, []));
        return figure;
    }

    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 0f)]
    public void The_engine_advances_skeletons_by_game_time_unless_they_are_updated_by_hand(float timeScale, bool manual, float expectedTrackTime)
    {
        var figure = Figure();
        figure.ManualUpdate = manual;
        var entry = figure.AnimationState!.SetAnimation(0, "punch", false)!;
        Time.TimeScale = timeScale;

        // Five frames of 0.1 seconds make 0.5, which a time scale of 0.5 halves to 0.25. A figure
        // updated by hand stays at 0.
        _host.RunFrames(5, 0.1f);

        Assert.Equal(expectedTrackTime, entry.TrackTime, 3);
        if (!manual) return;
        // Shows that the manual figure was merely waiting: the time given here moves its clip
        // directly.
        figure.UpdateSkeleton(0.3f);
        Assert.Equal(0.3f, entry.TrackTime, 3);
    }

    [Fact]
    public void Events_fire_inside_the_frame_and_their_handlers_may_change_game_objects()
    {
        var figure = Figure();
        var target = new GameObject("Target");
        figure.AnimationState!.SetAnimation(0, "punch", false)!.Event += (_, e) =>
        {
            if (e.Name == "hit") target.SetActive(false);
        };

        // Four frames reach 0.4 seconds, short of the event at 0.5. The next step crosses it, and
        // the handler's change must be visible as soon as that step returns.
        _host.RunFrames(4, 0.1f);
        Assert.True(target.ActiveSelf);
        _host.Step(0.1f);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Without_data_the_component_is_quiet_invalid_and_draws_nothing()
    {
        using var log = new LogCapture();
        var figure = new GameObject("Empty").AddComponent<SkeletonAnimation>();

        _host.RunFrames(3);

        Assert.False(figure.Valid);
        Assert.Null(figure.Skeleton);
        Assert.Null(figure.AnimationState);
        // Having no data is a normal state for the component, so it must not be logged as an error
        // or a warning.
        Assert.Empty(log.Entries);
        Assert.Equal(0, _host.LastFrame.Count);
    }

    [Fact]
    public void A_missing_skeleton_file_leaves_the_component_invalid_without_throwing()
    {
        var figure = new GameObject("Ghost").AddComponent<SkeletonAnimation>();
        figure.SkeletonDataName = "no_such_figure";

        _host.RunFrames(2);

        Assert.False(figure.Valid);
    }

    [Fact]
    public void The_posed_figure_is_drawn_through_its_transform_at_its_sorting_order()
    {
        var back = Figure("Back");
        // Lower orders are drawn first, so "Front" at -5 becomes command 0 and "Back" at 5 becomes
        // command 1, in spite of their names and order of creation.
        back.SortingOrder = 5;
        var front = Figure("Front");
        front.SortingOrder = -5;
        front.Transform.LocalPosition = new Vector3(500f, 300f, 0f);
        front.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        _host.Step();

        var commands = _host.LastFrame.Commands.ToArray();
        Assert.Equal(2, commands.Length);
        var glove = _host.LastFrame.PointsOf(commands[0]).ToArray();
        var center = glove.Aggregate(Vector2.Zero, (a, p) => a + p) / glove.Length;
        // The glove rides on the hand, 30 skeleton pixels right of the root: 60 at scale 2.
        Assert.True(Vector2.Distance(new Vector2(560f, 300f), center) < 0.01f, center.ToString());
        // The glove's radius of 10 is a width of 20, doubled to 40 by the scale.
        Assert.InRange(glove.Max(p => p.X) - glove.Min(p => p.X), 39.9f, 40.1f);
        Assert.Equal(Color.Red, commands[0].Color);
        // "Back" stays at the origin with scale 1, so the centre of its glove lies at x 30.
        Assert.Equal(30f, _host.LastFrame.PointsOf(commands[1]).ToArray().Average(p => p.X), 2);
    }

    // The glove is a circle of radius 10 centred 30 pixels right of the root (times the scale).
    [Theory]
    [InlineData(-200f, 300f, 1f, false)]
    [InlineData(2000f, 300f, 1f, false)]
    [InlineData(500f, -100f, 1f, false)]
    [InlineData(500f, 1200f, 1f, false)]
    [InlineData(-35f, 300f, 1f, true)]
    [InlineData(1885f, 1075f, 1f, true)]
    [InlineData(-350f, 300f, 10f, true)]
    [InlineData(500f, 300f, 1f, true)]
    public void A_figure_wholly_off_screen_adds_nothing_and_one_reaching_in_is_drawn_whole(float x, float y, float scale, bool drawn)
    {
        // The cases fit a view of 1920 by 1080. At x -35 the glove spans -15 to 5 and reaches in,
        // while at -200 it spans -180 to -160 and stays out. At scale 10 and x -350 its centre is
        // -50 and its radius 100, so it reaches 50; a test that ignored scale would drop it.
        var figure = Figure();
        figure.Transform.LocalPosition = new Vector3(x, y, 0f);
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);

        _host.Step();

        Assert.Equal(drawn ? 1 : 0, _host.LastFrame.Count);
    }

    [Theory]
    [InlineData(960f, 540f, 540f, false)]
    [InlineData(3000f, 300f, 540f, true)]
    [InlineData(960f, 540f, 2000f, true)]
    public void Off_screen_is_judged_through_the_camera(float cameraX, float cameraY, float size, bool drawn)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(cameraX, cameraY, -10f);
        camera.OrthographicSize = size;
        // The glove sits at x 3030. A camera at 960 with size 540 sees up to 1920 and misses it.
        // Moving the camera there brings it in, and so does size 2000, whose half width of about
        // 3555 reaches past 4500.
        Figure().Transform.LocalPosition = new Vector3(3000f, 300f, 0f);

        _host.Step();

        Assert.Equal(drawn ? 1 : 0, _host.LastFrame.Count);
    }

    [Fact]
    public void A_copy_of_a_figure_plays_on_its_own()
    {
        var figure = Figure();
        var copy = EngineObject.Instantiate(figure);

        // Started after the copy was made, so a clip on the copy's track 0 would mean that the two
        // share one state.
        var entry = figure.AnimationState!.SetAnimation(0, "idle", true);
        _host.Step(0.1f);

        Assert.True(copy.Valid);
        Assert.NotSame(figure.Skeleton, copy.Skeleton);
        Assert.Null(copy.AnimationState!.GetCurrent(0));
        Assert.Equal(0.1f, entry!.TrackTime, 3);
    }

    [Fact]
    public void Playing_following_and_drawing_a_figure_allocates_nothing_per_frame()
    {
        // One drawable only: the engine's draw sort itself allocates once there are several.
        var hits = 0;
        var figure = Figure();
        figure.AnimationState!.SetAnimation(0, "punch", true)!.Event += (_, _) => hits++;
        figure.AnimationState!.SetAnimation(1, "idle", true);
        var follower = new GameObject("Follower").AddComponent<BoneFollower>();
        follower.SkeletonAnimation = figure;
        follower.BoneName = "hand";
        // These frames let one-time work such as first-use buffers and compilation happen before
        // the measurement starts.
        _host.RunFrames(120);

        // The counter covers the current thread only, so allocations made by test runner threads
        // do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(2_000);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 2_000.0;

        Assert.True(follower.Valid);
        // The follower and hit checks prove that the measured frames did real work; an idle figure
        // would pass the memory check for nothing.
        Assert.True(hits > 30);
        // The limit is an average over 2000 frames. It tolerates a rare small allocation, but an
        // object allocated every frame would exceed it.
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
    }
}
