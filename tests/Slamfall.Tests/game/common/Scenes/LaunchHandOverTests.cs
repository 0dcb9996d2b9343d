/*
 * Follows the launch from the splash through the wipe to the idle transition scene, and then
 * checks that the settled frame holds nothing drawn wholly outside the screen. Both tests wait for
 * IsSceneTransitioning to become true and only then for it to become false; waiting for false
 * alone would succeed before the wipe had begun.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Rodidu.Scenes.Transitions;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common.Scenes;

public sealed class LaunchHandOverTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_splash_shows_then_a_wipe_hands_over_to_the_transition_scenes_idle_state()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        // Kept from the start, because the same object is checked again after the wipe has
        // switched it off.
        var splash = GameObject.Find("ControlCanvas/SplashScreen")!;

        _world.Host.RunFrames(80);
        Assert.False(SceneManager.IsLoaded(TransitionSceneBuilder.SceneName));
        Assert.True(splash.ActiveSelf);

        Assert.True(_world.Host.RunUntil(() => SceneTransitionController.IsSceneTransitioning, 1f));
        Assert.True(_world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning, 2f));
        _world.Host.RunFrames(60);

        Assert.False(splash.ActiveSelf);
        var spine = SceneTransitionController.Instance.TransitionSpine!;
        Assert.Equal(SceneTransitionController.IdleAnimation, spine.AnimationState!.GetCurrent(0)!.AnimationName);
        // Nothing draws behind the idle transition scene, so the splash's paper must not linger as the background.
        Assert.Equal(Color.Black, _world.Host.LastFrame.ClearColor);
    }

    [Fact]
    public void After_the_wipe_nothing_wholly_off_screen_is_drawn()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        Assert.True(_world.Host.RunUntil(() => SceneTransitionController.IsSceneTransitioning, 3f));
        Assert.True(_world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning, 2f));
        _world.Host.RunFrames(60);

        var frame = _world.Host.LastFrame;
        var offScreen = 0;
        // Commands for which BoundsOf returns null fail the pattern and are not counted; touching
        // the screen in part is enough to be allowed.
        foreach (var command in frame.Commands)
            if (BoundsOf(frame, command) is { } bounds && !Screen.Overlaps(bounds)) offScreen++;

        Assert.Equal(0, offScreen);
    }

    private static readonly Rect Screen = new(0, 0, 1920, 1080);

    /// <summary>
    /// Gives the area a command can paint, or null where no bounds are worked out, as for text and
    /// scissor commands.
    /// </summary>
    private static Rect? BoundsOf(DrawList frame, in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Polygon or DrawCommandKind.PolygonOutline or DrawCommandKind.Line:
                var points = frame.PointsOf(command);
                // The extremes start reversed so that the first point replaces both.
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                // Widened by the full thickness on each side, so a stroke is not called off screen
                // too early: an upright line at x = -5 with thickness 10 spans -15 to 5 and still
                // overlaps.
                return Rect.FromMinMax(min - new Vector2(command.Thickness), max + new Vector2(command.Thickness));
            case DrawCommandKind.Text or DrawCommandKind.ScissorBegin or DrawCommandKind.ScissorEnd:
                return null;
            default:
                return command.Rect;
        }
    }
}
