/*
 * Checks the scene flow's resting values and simplest moves: where it starts and at which frame
 * rates, what the typed accessor answers beside a plain controller, where going back leads with
 * nothing remembered, and the fight's frame rate. xUnit builds a new instance of the class for
 * each test, so each one gets its own ScreenFlow and Dispose tears it down afterwards.
 */
using Engine.Core;
using Rodidu.Scenes.States;
using Slamfall.Scenes.States;
using Slamfall.Tests.Framework.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class SceneFlowControllerTests : IDisposable
{
    private readonly ScreenFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    private SlamfallSceneStateMachine Machine => _flow.Controller.TypedStateMachine!;

    [Fact]
    public void The_scene_flow_starts_on_the_launch_screen_with_the_games_screens_and_frame_rates()
    {
        Assert.Same(_flow.Controller, SlamfallSceneStateController.TypedInstance);
        Assert.Same(Machine, _flow.Controller.StateMachine);
        Assert.Same(Machine.LaunchScreen, Machine.CurrentState);
        Assert.Equal((30, 60, 30), (_flow.Controller.DefaultFPS, _flow.Controller.GameSceneFPS, _flow.Controller.CurrentFPS));
        Assert.Equal(new[] { "TitleScene20250709" }, Machine.TitleScene!.ScenesToLoad.SceneNames);
        Assert.Equal("TitleMusic", Machine.MatchSelectScene!.ScenesMusicType.Name);
    }

    [Fact]
    public void A_plain_scene_state_controller_is_not_the_games()
    {
        // The fixture's flow was built before this second world, so the null below also shows that
        // the earlier controller no longer answers.
        using var other = new GameWorld();
        _ = SceneStateController.Instance;

        Assert.Null(SlamfallSceneStateController.TypedInstance);
    }

    [Fact]
    public void Going_back_with_nothing_remembered_heads_for_the_title_screen()
    {
        SceneManager.Register("TitleScene20250709", _ => new GameObject("TitleRoot"));
        _flow.StartOn(_flow.ScreenA);
        Machine.SetPreviousSceneState(null);

        _flow.Controller.SwitchToPreviousScene();
        _flow.Settle();

        // The fallback is remembered too: the title ends up as both the current and the previous
        // screen, and ScreenA is not kept.
        Assert.Same(Machine.TitleScene, Machine.CurrentState);
        Assert.Same(Machine.TitleScene, Machine.PreviousSceneState);
    }

    [Fact]
    public void The_fight_runs_at_the_game_scene_frame_rate()
    {
        // The state is set directly, with no switch and no scene registered, so entering it must
        // be enough to raise the frame rate to 60.
        Machine.SetSceneState(Machine.GameScene);

        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Contains("SlamfallSceneStateController.OnEnterGameSceneState previousState: LaunchScreenState", _flow.World.Lines(LogKind.Log));
    }
}
