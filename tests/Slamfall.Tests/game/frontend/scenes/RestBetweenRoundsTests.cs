using Engine.Core;
using Rodidu.Inputs.Events;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Match.Controller;
using State = Slamfall.Scenes.RestController.RestSceneState;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class RestBetweenRoundsTests
{
    [Fact]
    public void The_rest_loads_over_the_fight_at_the_round_bell_and_Ready_brings_round_two_with_the_rest_scene_gone()
    {
        // The ring boxer has no rest half of its own: the coach's half goes on without waiting for one.
        using var match = TestRing.Start();
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var restEndings = 0;
        Slamfall.Match.Events.MatchRestEnding.AddListener(_ => restEndings++);

        match.Machine!.MatchTime = 0.05f;
        Assert.True(match.RunUntil(() => EngineObject.FindAll<RestController>().Count == 1 && match.Flow.TypedStateMachine!.CurrentState is Slamfall.Scenes.States.RestSceneState, 15f),
            string.Join(" > ", match.States));
        Assert.True(SceneManager.IsLoaded("GameScene") && SceneManager.IsLoaded("PlayerRestScene"));
        var player = EngineObject.FindFirst<RestController>()!;
        var ready = player.ReadyButton!;
        Assert.True(match.RunUntil(() => !Rodidu.Scenes.Transitions.SceneTransitionController.IsSceneTransitioning, 5f));
        Assert.Equal(State.PlayerShroudFading, player.SceneState);

        // Presses take the shroud away, show the whole tip and the Ready badge.
        for (var i = 0; i < 6 && player.SceneState != State.Ready; i++)
        {
            new AnyInputGiven(null).Dispatch();
            match.Run(0.1f);
        }
        Assert.Equal(State.Ready, player.SceneState);
        Assert.True(ready.TryClickButton());
        Assert.True(ready.TryClickButton());

        Assert.True(match.RunUntil(() => match.Controller!.IsFighting && match.Controller.RoundCount == 2, 20f), string.Join(" > ", match.States));
        Assert.False(SceneManager.IsLoaded("PlayerRestScene"));
        Assert.Equal(1, restEndings);
        Assert.DoesNotContain(match.Errors, static l => l.Contains("no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rest_draws_over_every_canvas_of_the_match_below_it()
    {
        using var match = TestRing.Start();
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        match.Machine!.MatchTime = 0.05f;
        Assert.True(match.RunUntil(() => EngineObject.FindAll<RestController>().Count == 1 && match.Flow.TypedStateMachine!.CurrentState is Slamfall.Scenes.States.RestSceneState, 15f));

        var rest = EngineObject.FindFirst<RestController>()!.GameObject.GetComponentInParent<Engine.UI.Canvas>(true)!;
        // The coach's prompts are the one layer meant to stay over every screen.
        var below = EngineObject.FindAll<Engine.UI.Canvas>(true)
            .Where(c => c.GameObject.Scene is { Name: "GameScene" } && c.GameObject.GetComponent<Slamfall.GUI.Tutorials.TutorialPromptController>() == null).ToList();

        Assert.NotEmpty(below);
        Assert.All(below, c => Assert.True(c.SortingOrder < rest.SortingOrder, c.GameObject.Name + " sorts at " + c.SortingOrder));
    }
}
