/*
 * Loads the transition scene on its own and checks its wipe animations by the shapes they draw.
 * Load registers the scenes and returns the controller; the tests then look up animations in its
 * skeleton data, or play one and inspect the host's last frame. Screen coverage is judged by
 * testing probe points against the polygons of that frame, on a 1920 by 1080 screen.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common.Scenes;

public sealed class TransitionSceneTests : IDisposable
{
    private readonly GameWorld _world = new();

    /// <summary>
    /// The cache outlives a single world, so it is emptied to make each test load the skeleton anew
    /// and log any errors into its own world.
    /// </summary>
    public TransitionSceneTests() => SkeletonDataCache.Clear();

    public void Dispose() => _world.Dispose();

    private static SceneTransitionController Load()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TransitionSceneBuilder.SceneName, LoadSceneMode.Additive);
        return SceneTransitionController.Instance;
    }

    [Fact]
    public void The_transition_skeleton_loads_cleanly_with_every_animation_the_transitions_play()
    {
        var data = Load().TransitionSpine!.SkeletonData!;

        Assert.Empty(_world.Lines(LogKind.Error));
        // A missing animation becomes a duration of -1, which falls outside the range and fails
        // just like one that is too short or too long.
        foreach (var name in new[]
        {
            SceneTransitionController.IdleAnimation, SceneTransitionController.WipeOutLeftAnimation, SceneTransitionController.WipeOutRightAnimation,
            SceneTransitionController.WipeOutLeftSlowAnimation, SceneTransitionController.WipeOutRightSlowAnimation,
            SceneTransitionController.WipeInLeftAnimation, SceneTransitionController.WipeInRightAnimation,
            SceneTransitionController.WipeInZipperAnimation, SceneTransitionController.WipeOutFightEndAnimation,
        })
            Assert.InRange(data.FindAnimation(name)?.Duration ?? -1f, 0.3f, 1f);
    }

    [Theory]
    [InlineData(TransitionType.WipeOutLeft)]
    [InlineData(TransitionType.WipeOutRightSlow)]
    [InlineData(TransitionType.WipeOutFightEnd)]
    public void An_out_wipe_ends_with_the_screen_covered_and_the_idle_pose_shows_nothing(TransitionType wipe)
    {
        var transitions = Load();
        var covered = false;
        transitions.StartTransition(wipe, () => covered = true);
        // The callback marks the end of the wipe, with two seconds as the limit. The extra step
        // then draws a frame in the final pose.
        _world.Host.RunUntil(() => covered, 2f);
        _world.Host.Step();
        Assert.True(CoversScreenCentreAndCorners());

        transitions.PlayIdleAnimation(null);
        _world.Host.Step();
        // Only points strictly inside the screen count, so idle shapes may rest on its edge or
        // beyond it.
        Assert.DoesNotContain(_world.Host.LastFrame.Points.ToArray(), p => p.X is > 0f and < 1920f && p.Y is > 0f and < 1080f);
    }

    /// <summary>Whether filled shapes of the frame contain the centre and points near the four corners.</summary>
    private bool CoversScreenCentreAndCorners()
    {
        var frame = _world.Host.LastFrame;
        var probes = new[] { new System.Numerics.Vector2(960, 540), new(20, 20), new(1900, 20), new(20, 1060), new(1900, 1060) };
        // Different polygons may cover different probes; together they need not form one shape.
        return probes.All(p => frame.Commands.ToArray().Any(c => c.Kind == Engine.Rendering.DrawCommandKind.Polygon && Inside(frame.PointsOf(c).ToArray(), p)));
    }

    private static bool Inside(System.Numerics.Vector2[] polygon, System.Numerics.Vector2 p)
    {
        var inside = false;
        // Even-odd test: count the edges crossed to the right of p. For a square from 0 to 10 and
        // p at (5, 5), the edge at x = 10 toggles once and the one at x = 0 doesn't, so p is
        // inside. Edges that pass the height check have different Y values, so the division never
        // meets zero.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y)
                && p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }
}
