/*
 * Plays whole matches against the ring boxer with the game's real dialogs and checks the ways out
 * of them: from the results on through the reveal, or into a new match by retry, asked for in the
 * results or the pause menu. Each test takes its match from Start, steps it until a condition
 * holds or a time limit runs out, and reads the dialog in front through Top. Top is looked up
 * afresh at each read, so a test that must follow one dialog keeps it in a local.
 */
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Rodidu.Rewards;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using Engine.Core;
using Slamfall.GUI.GameScene;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>Whole matches with the game's own dialogs: the results folder, the reveal and the pause menu.</summary>
public sealed class MatchWithGameDialogsTests
{
    /// <summary>
    /// The prepare action runs after the boxer's rules are set and before the fight loads, so the
    /// real dialogs and both rewards are in place from the first frame.
    /// </summary>
    private static MatchHarness Start() => TestRing.Start(prepare: static () =>
    {
        ((MatchDialogs)SlamfallDialogFactory.Instance!).UseGameDialogs = true;
        RodiduRewardsController.Instance.GiveReward(new RodiduCurrencyReward("fedcred", 120));
        RodiduRewardsController.Instance.GiveReward(new RodiduExperienceReward(60));
    });

    /// <summary>
    /// Null while no dialog is up; the type tests on it are then false, so a wait simply goes on.
    /// </summary>
    private static RodiduDialog? Top => RodiduDialogController.Instance.TopDialog;

    [Fact]
    public void A_won_match_opens_the_results_folder_and_continue_leads_through_the_reveal_out_of_the_game_scene()
    {
        using var match = Start();
        Assert.True(match.BrawlUntil(() => Top is MatchResultsDialog, 240f), string.Join(" > ", match.States));
        var results = (MatchResultsDialog)Top!;
        Assert.True(match.RunUntil(() => results.AnimationIsDone, 10f));
        Assert.Equal(MatchEndResult.FirstVictory, results.MatchResult);
        var huds = EngineObject.FindAll<SlideGUIHandler>(true).Where(static h => h.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so this first proves that a player's HUD is among
        // the active ones.
        Assert.Contains(huds, static h => h.IsPlayerGui);
        Assert.All(huds, static h => Assert.True(h.IsSlidOut, h.GameObject.Name + " stays by the results card"));
        Assert.True(results.ContinueButton!.GameObject.ActiveSelf);

        match.Host.TapKey(Key.Escape);
        Assert.True(match.RunUntil(() => Top is UnlockDialog, 5f));
        var reveal = (UnlockDialog)Top!;
        // Space is tapped at each check until the reveal closes. The kept reveal is watched
        // instead of Top, so another dialog coming in front of it does not count as its end.
        Assert.True(match.RunUntil(() =>
        {
            match.Host.TapKey(Key.Space);
            return reveal == null || !reveal.IsOpen;
        }, 30f));

        var machine = match.Flow.TypedStateMachine!;
        // The screen after the match is asked for; while the menus are not built yet the flow stays and says so.
        Assert.True(match.RunUntil(() => machine.CurrentStateName != machine.GameScene!.Name
            || match.Errors.Any(static l => l.StartsWith("SlamfallSceneStateController:", StringComparison.Ordinal)), 10f));
        Assert.DoesNotContain(match.Errors, static l => l.StartsWith("GameController", StringComparison.Ordinal));
    }

    [Fact]
    public void Retry_from_the_pause_menu_asks_first_and_restarts_the_match()
    {
        using var match = Start();
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));

        match.Controller!.OnPause(true);
        Assert.True(match.RunUntil(() => Top is PauseDialog, 3f));
        var pause = (PauseDialog)Top!;
        match.Run(0.5f);
        pause.OnRetryPressed(pause.RetryButton);
        // No frame runs between the press and this check: the question must be on top at once.
        var question = Assert.IsType<RodiduConfirmationDialog>(Top);
        match.Run(0.3f);
        question.OnConfirmPressed(question.ConfirmButton);

        Assert.True(match.RunUntilEntered("MatchRestartingState", 5f), string.Join(" > ", match.States));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retry_from_the_results_waits_for_the_reward_cards_before_the_new_match_starts(bool pressing)
    {
        using var match = Start();
        Assert.True(match.BrawlUntil(() => Top is MatchResultsDialog, 240f), string.Join(" > ", match.States));
        var results = (MatchResultsDialog)Top!;
        Assert.True(match.RunUntil(() => results.AnimationIsDone, 10f));
        results.OnRetryPressed(results.RetryButton);
        Assert.True(match.RunUntil(() => Top is UnlockDialog, 5f));

        // The cards (a level-up among them) run by themselves or are pressed through; the new match fights only once
        // no card is up.
        var shown = new List<string>();
        var sawLevelUp = false;
        Assert.True(match.RunUntil(() =>
        {
            if (pressing) match.Host.TapKey(Key.Space);
            // Notes any dialog in front while the new match fights, with the clock at that moment,
            // so a failure names the card. It runs before the return below, so the last check is
            // covered too.
            if (match.Controller is { IsFighting: true } c && Top is { } top) shown.Add(top.GetType().Name + " at " + c.MatchTime);
            if (Top is PlayerLevelUpDialog) sawLevelUp = true;
            // IsFighting alone would end the wait at the fight's first frame; asking for a clock
            // under 175 keeps the watch on for a card that comes up late.
            return match.Controller is { IsFighting: true, MatchTime: < 175f };
        }, 90f), string.Join(" > ", match.States));
        Assert.Empty(shown);
        Assert.True(sawLevelUp);
    }
}
