/*
 * Drives matches through MatchHarness to their end and checks what remains: results shown, news,
 * analytics, attempts, best times and modifiers. Most tests begin with QuickWin, which returns
 * with the results open, and then either retry or continue to the next screen. LoseByCountOut
 * belongs after a Retry, because it needs a running fight and an existing results dialog to count
 * from. Waits have a time limit and are asserted, so a stuck match fails instead of hanging.
 */
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using static Slamfall.Match.States.MatchEndResult;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>Retries, time trials and the way out after a changed fight.</summary>
public sealed class MatchEndRulesTests
{
    // A technical knock-out at the second knock-down of round 1: a quick win.
    private static MatchHarness QuickWin(int prestigeLevel = 0, Action? prepare = null)
    {
        var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 2), prestigeLevel: prestigeLevel, prepare: prepare);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        // Returns as soon as the results exist, with nothing chosen yet. The caller decides
        // between Retry and Continue, and disposes the match.
        Assert.True(match.BrawlUntil(() => match.Results != null, 60f), string.Join(" > ", match.States));
        return match;
    }

    // Retry from the results; the new match is fighting when it returns.
    private static void Retry(MatchHarness match)
    {
        // States keeps the first match's entries too, so only those after this count are searched.
        // Otherwise the old MatchFightState would satisfy the wait.
        var since = match.States.Count;
        match.Results!.Retry();
        Assert.True(match.RunUntil(() => match.States.Skip(since).Contains("MatchFightState") && match.Controller!.IsFighting, 20f),
            string.Join(" > ", match.States.Skip(since)));
        Assert.Equal(["MatchRestartingState", "MatchRestartState", "MatchStartingState"], match.States.Skip(since).Take(3));
    }

    private static void LoseByCountOut(MatchHarness match)
    {
        var boxer = match.Boxer();
        boxer.AttackDelay = 0.3f;
        // Changing the delay is paired with a timer reset, so the wait already under way is
        // shortened as well. The player is given no moves and simply takes the blows.
        boxer.ResetAttackTimer(0.3f);
        // The results object is left over from the won match, so a new loss shows as one more
        // entry in Shown, not as Results becoming non-null.
        var shown = match.Results!.Shown.Count;
        Assert.True(match.RunUntil(() => match.Results.Shown.Count > shown, 90f), string.Join(" > ", match.States));
    }

    [Fact]
    public void A_loss_after_a_won_match_and_a_retry_is_shown_and_recorded_as_a_loss()
    {
        using var match = QuickWin();
        Assert.Equal(FirstVictory, match.Results!.Result);
        Retry(match);

        LoseByCountOut(match);

        // The kept result stays the first victory, as the merge gives it; the dialog, records and news take the loss.
        Assert.Equal(FirstVictory, match.KeptResult);
        Assert.Equal([FirstVictory, LossAfterVictory], match.Results!.Shown);
        // Two results were shown but one dialog was made: the retry reuses it.
        Assert.Equal(1, match.Dialogs.ResultsDialogsMade);
        match.Results.Continue();
        Assert.True(match.RunUntil(() => match.ScreenName == "NewsSceneState", 10f), match.ScreenName);
        var news = NewsDialogueController.Instance;
        // The news is compared by reference with the loss entry, and the next line makes sure that
        // the victory entry is not the same object, which would make this check meaningless.
        Assert.Same(news.GetNewsDialogueDataForCharacter(CharacterType.VodaZivore, 0, LossAfterVictory).dialogue, match.Flow.TypedStateMachine!.NewsScene!.Dialogue);
        Assert.NotSame(news.GetNewsDialogueDataForCharacter(CharacterType.VodaZivore, 0, FirstVictory).dialogue, match.Flow.TypedStateMachine.NewsScene.Dialogue);
        Assert.Contains("qx2_achievement_22", match.Achievements.Awarded);
        // The retry raises the attempt to 2 from level_restart onwards. Both matches send
        // level_end, followed by level_up for the win and level_failed for the loss.
        Assert.Equal(
            ["level_start VodaZivore_P0 #1", "level_end VodaZivore_P0 #1", "level_up VodaZivore_P0 #1", "level_restart VodaZivore_P0 #2",
             "level_start VodaZivore_P0 #2", "level_end VodaZivore_P0 #2", "level_failed VodaZivore_P0 #2"],
            match.Analytics.Levels);
        Assert.Equal(2L, ProgressionController.Instance.GetCharacterAttempts(CharacterType.VodaZivore, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_time_trial_keeps_a_won_time_and_a_retry_that_loses_or_is_abandoned_never_beats_it(bool abandon)
    {
        using var match = QuickWin(prestigeLevel: -1);
        var trials = TimeTrialController.Instance;
        var controller = match.Controller!;
        // Both times are read before Retry, since a new fight is running when it returns.
        // MatchTime counts down, so 150 left would give a clock time of 30.
        var clock = 180f - controller.MatchTime;
        var real = controller.TotalMatchTime;
        // The retry's closing work records the won match.
        Retry(match);
        Assert.Equal(clock, trials.GetBestClockTimeForCharacter(CharacterType.VodaZivore), 3);
        Assert.Equal(real, trials.GetBestRealTimeForCharacter(CharacterType.VodaZivore), 3);

        // An abandoned retry leaves through the pause menu and has no results to continue from.
        // Both ways out of a time trial lead to match selection, not to the news.
        if (abandon)
        {
            match.Run(1f);
            match.Controller!.OnPause();
            match.PauseMenu!.Quit();
            Assert.True(match.RunUntil(() => match.ScreenName == "MatchSelectSceneState", 10f), match.ScreenName);
        }
        else
        {
            LoseByCountOut(match);
            match.Results!.Continue();
            Assert.True(match.RunUntil(() => match.ScreenName == "MatchSelectSceneState", 10f), match.ScreenName);
        }

        Assert.Equal(clock, trials.GetBestClockTimeForCharacter(CharacterType.VodaZivore), 3);
        Assert.Equal(real, trials.GetBestRealTimeForCharacter(CharacterType.VodaZivore), 3);
    }

    [Theory]
    [InlineData(false, "NewsSceneState")]
    [InlineData(true, "MatchSelectSceneState")]
    public void After_a_changed_fight_no_news_follows_and_the_modifiers_end(bool modified, string screen)
    {
        void Modify()
        {
            if (!modified) return;
            MissionModifiersController.Instance.ApplyCustomModifiers([new SetMissionModifier()], customModifiers: true);
            // Proves that the modifiers were active at first, so finding them empty at the end
            // shows that they were removed.
            Assert.NotEmpty(MissionModifiersController.Instance.ActiveCustomModifiers);
        }

        using var match = QuickWin(prepare: Modify);
        match.Results!.Continue();

        Assert.True(match.RunUntil(() => match.ScreenName == screen, 10f), match.ScreenName);
        Assert.Empty(MissionModifiersController.Instance.ActiveCustomModifiers);
    }

    [Fact]
    public void Without_a_results_dialog_the_match_still_ends_as_if_continued()
    {
        // QuickWin waits for a results dialog, so this test starts its own match with the dialog
        // withheld.
        using var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 2),
            prepare: () => ((MatchDialogs)Slamfall.GUI.Dialogs.SlamfallDialogFactory.Instance!).WithoutResultsDialog = true);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));

        // Nobody calls Continue here: reaching the news screen shows that the match moved on by
        // itself.
        Assert.True(match.BrawlUntil(() => match.ScreenName == "NewsSceneState", 60f), string.Join(" > ", match.States));

        // The count is 1 even though the dialog was withheld, so the match asked for it once and
        // did not keep trying.
        Assert.Equal(1, match.Dialogs.ResultsDialogsMade);
        Assert.Contains(match.Errors, static l => l.Contains("No match results dialog", StringComparison.Ordinal));
    }
}
