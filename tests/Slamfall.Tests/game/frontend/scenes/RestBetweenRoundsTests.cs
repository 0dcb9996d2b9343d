/*
 * Plays real matches from TestRing into the rest between rounds and out again. Each test waits
 * until the fight is on, cuts MatchTime to 0.05 so that the round ends almost at once, and then
 * waits for a RestController to appear. From there the tests drive the rest by events, button
 * clicks or held and tapped controls, and read its SceneState. The waits must come in that order,
 * since the clock is only worth cutting once the round is running.
 */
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
        // Waits for both the controller and the match flow's own state, as either alone could be
        // seen while the other is still changing. The message lists the states passed through,
        // which shows where a timeout got stuck.
        Assert.True(match.RunUntil(() => EngineObject.FindAll<RestController>().Count == 1 && match.Flow.TypedStateMachine!.CurrentState is Slamfall.Scenes.States.RestSceneState, 15f),
            string.Join(" > ", match.States));
        Assert.True(SceneManager.IsLoaded("GameScene") && SceneManager.IsLoaded("PlayerRestScene"));
        var player = EngineObject.FindFirst<RestController>()!;
        var ready = player.ReadyButton!;
        // The presses below are held back until the transition has ended, so that they meet a rest
        // that is fully on screen.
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
        // The second click is accepted too, yet the rest may end only once: restEndings must still
        // be 1 when round two is running.
        Assert.True(ready.TryClickButton());

        Assert.True(match.RunUntil(() => match.Controller!.IsFighting && match.Controller.RoundCount == 2, 20f), string.Join(" > ", match.States));
        Assert.False(SceneManager.IsLoaded("PlayerRestScene"));
        Assert.Equal(1, restEndings);
        Assert.DoesNotContain(match.Errors, static l => l.Contains("no clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares sorting orders, where the higher canvas draws on top. An equal order counts as a
    /// failure, because it would not settle which of the two is in front.
    /// </summary>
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

        // Assert.All passes on an empty list, so this makes sure there was something to compare.
        Assert.NotEmpty(below);
        Assert.All(below, c => Assert.True(c.SortingOrder < rest.SortingOrder, c.GameObject.Name + " sorts at " + c.SortingOrder));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad south")]
    public void Enter_Space_or_the_pads_south_button_press_Ready_once_it_shows_but_never_a_press_held_from_the_fight(string control)
    {
        using var match = TestRing.Start();
        match.RestSeconds = -1f;
        var host = match.Host;
        if (control == "pad south") host.SetGamepadConnected(0, true);
        // Sets the control down or up and leaves it so, which lets a press span many frames,
        // unlike a tap.
        void Hold(bool down)
        {
            if (control == "pad south") host.SetGamepadButton(0, Engine.Input.GamepadButton.FaceSouth, down);
            else host.SetKey(control == "Enter" ? Engine.Input.Key.Enter : Engine.Input.Key.Space, down);
        }
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));

        // Held through the round's end and the whole rest: it never presses Ready.
        Hold(true);
        match.Machine!.MatchTime = 0.05f;
        Assert.True(match.RunUntil(() => EngineObject.FindFirst<RestController>() is { IsPlayerRest: true } rest && rest.SceneState == State.Ready, 30f),
            string.Join(" > ", match.States));
        var player = EngineObject.FindAll<RestController>().First(static r => r.IsPlayerRest);
        // Half a second more with the control still down shows that reaching Ready does not turn
        // the old press into a click.
        match.Run(0.5f);
        Assert.Equal(State.Ready, player.SceneState);
        Hold(false);
        // Lets the release be seen by some frames first, so that the next Hold(true) counts as a
        // new press.
        match.Run(0.1f);

        Hold(true);
        match.Run(0.05f);
        Hold(false);
        Assert.Equal(State.Starting, player.SceneState);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting && match.Controller.RoundCount == 2, 20f), string.Join(" > ", match.States));
    }

    /// <summary>
    /// The rest is cut short by repeated presses, and the one that arrives at Ready must not also
    /// click the button.
    /// </summary>
    [Fact]
    public void The_press_that_cuts_the_rest_short_stops_at_Ready_and_the_next_press_goes_on()
    {
        using var match = TestRing.Start();
        match.RestSeconds = -1f;
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        match.Machine!.MatchTime = 0.05f;
        Assert.True(match.RunUntil(() => EngineObject.FindAll<RestController>().Count == 1 && !Rodidu.Scenes.Transitions.SceneTransitionController.IsSceneTransitioning, 20f));
        var player = EngineObject.FindFirst<RestController>()!;

        // The loop ends on the tap that reaches Ready. Checking after every tap that the state is
        // not Starting catches a single press doing both steps.
        for (var i = 0; i < 8 && player.SceneState != State.Ready; i++)
        {
            match.Host.TapKey(Engine.Input.Key.Enter);
            Assert.NotEqual(State.Starting, player.SceneState);
        }
        Assert.Equal(State.Ready, player.SceneState);

        match.Host.TapKey(Engine.Input.Key.Enter);
        Assert.Equal(State.Starting, player.SceneState);
    }
}
