using Engine.Core;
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
}
