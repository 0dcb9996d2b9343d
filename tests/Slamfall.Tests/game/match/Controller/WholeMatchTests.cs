/*
 * Plays three-round matches through MatchHarness and checks how they finish: by falls, by the
 * clock, by a count on the player or by quitting. ThirdRound sits out two rounds and hands the
 * match over at the start of the third, with the boxer's attack delay shortened for the endings
 * that need blows. A test then lets time run or brawls until the results appear, and reads what
 * the harness has gathered. States, analytics and dialogs build up over the whole match, so the
 * expected counts take in the first two rounds too. The test owns the harness it receives and
 * disposes it through using.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.Constants;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using static Slamfall.Match.States.MatchEndResult;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>Three-round matches against the ring boxer, to every kind of end, through the real game controller.</summary>
public sealed class WholeMatchTests
{
    public enum Ending
    {
        KnockOut,
        TechnicalKnockOut,
        Decision,
        PlayerCountedOut,
        QuitFromPause,
    }

    // Rounds 1 and 2 pass by the clock with the boxer holding back; round 3 brings the end.
    private static MatchHarness ThirdRound(Ending ending)
    {
        // The technical ending raises the ordinary knockdown limit to 5, because its bout is
        // expected to stop at the second fall and the ordinary rule must not be what stops it.
        var rules = ending switch
        {
            Ending.KnockOut => TestRing.Rules(rounds: 3, knockdowns: 2, technical: 0),
            Ending.TechnicalKnockOut => TestRing.Rules(rounds: 3, knockdowns: 5, technical: 2),
            _ => TestRing.Rules(rounds: 3),
        };
        var match = TestRing.Start(rules, attackDelay: 1000f);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        Assert.True(match.SitOutRound());
        Assert.True(match.SitOutRound());
        Assert.Equal(3, match.Controller!.RoundCount);
        // Decision and QuitFromPause keep the delay of 1000, so no blow of the boxer's can end
        // round three before the clock or the pause menu does.
        if (ending is Ending.KnockOut or Ending.TechnicalKnockOut or Ending.PlayerCountedOut)
        {
            var boxer = match.Boxer();
            boxer.AttackDelay = ending == Ending.PlayerCountedOut ? 0.3f : 0.8f;
            // The timer is restarted with the new delay as well; a countdown begun under 1000
            // would otherwise hold back the first attack.
            boxer.ResetAttackTimer(boxer.AttackDelay);
        }
        return match;
    }

    private static int Count(MatchHarness match, string state) => match.States.Count(s => s == state);

    [Theory]
    [InlineData(Ending.KnockOut, FirstVictory, 2, 1)]
    [InlineData(Ending.TechnicalKnockOut, FirstVictory, 2, 1)]
    [InlineData(Ending.Decision, FirstLoss, 0, 0)]
    [InlineData(Ending.PlayerCountedOut, FirstLoss, 1, 0)]
    public void A_three_round_match_ends_with_its_results_and_continue_brings_its_news(Ending ending, MatchEndResult result, int counts,
        int getUps)
    {
        using var match = ThirdRound(ending);

        // For a decision or a count on the player, time just passes and the player stays idle; the
        // two victories need the harness to fight. Both waits give up after 90, and the assertion
        // below then prints the path of states.
        var ended = ending == Ending.Decision || ending == Ending.PlayerCountedOut
            ? match.RunUntil(() => match.Results != null, 90f)
            : match.BrawlUntil(() => match.Results != null, 90f);

        Assert.True(ended, string.Join(" > ", match.States));
        Assert.Equal(result, match.Results!.Result);
        // Three rounds give two of each, since the last round goes to MatchEndingState instead of
        // a round ending and a rest.
        Assert.Equal(2, Count(match, "RoundEndingState"));
        Assert.Equal(2, Count(match, "MatchRestState"));
        // In a knockout the boxer gets up from the first count and stays down for the second,
        // hence 2 counts and 1 getting up. A player counted out has 1 and 0.
        Assert.Equal(counts, Count(match, "MatchCountdownState"));
        Assert.Equal(getUps, Count(match, "CharacterGettingUpState"));
        Assert.Equal(["MatchEndingState", "MatchEndState"], match.States.TakeLast(2));
        var controller = match.Controller!;
        Assert.Equal(3, controller.RoundCount);
        // The clock runs down, so a decision leaves nothing on it. The other endings must leave at
        // least a second and have used at least one, which shows that a fall stopped the round.
        if (ending == Ending.Decision) Assert.True(controller.MatchTime <= 0f);
        else Assert.InRange(controller.MatchTime, 1f, MatchConstants.DefaultRoundTime - 1f);
        Assert.Equal(ending == Ending.TechnicalKnockOut, match.Opponent!.WasTechnicalSlamfall);
        var key = "VodaZivore_P0 #1";
        // A level_end is expected for a win and a loss alike; the entry after it tells them apart.
        string[] levels = result.IsVictory()
            ? ["level_start " + key, "level_end " + key, "level_up " + key]
            : ["level_start " + key, "level_end " + key, "level_failed " + key];
        Assert.Equal(levels, match.Analytics.Levels);
        Assert.Equal(result.IsVictory() ? ProgressionCompletion.NewlyBeaten : ProgressionCompletion.Unlocked,
            ProgressionController.Instance.GetCharacterCompletion(CharacterType.VodaZivore, 0));

        match.Results.Continue();
        // Continue does not show the news within the call, so frames are run until the screen has
        // changed.
        Assert.True(match.RunUntil(() => match.ScreenName == "NewsSceneState", 10f), match.ScreenName);
        // Same compares references: the scene must show the very dialogue object looked up for
        // this character and result.
        Assert.Same(NewsDialogueController.Instance.GetNewsDialogueDataForCharacter(CharacterType.VodaZivore, 0, result).dialogue,
            match.Flow.TypedStateMachine!.NewsScene!.Dialogue);

        // The level's end and failure go once; the numbers punched again.
        Assert.Equal(levels, match.Analytics.Levels);
        Assert.Equal(2, match.Analytics.Sent.Count(s => s.StartsWith("punched_number", StringComparison.Ordinal)));
        Assert.Equal([CharacterType.VodaZivore], match.Dialogs.UnlockDialogs);
        // The pause menu is made once, at the arrival, and kept through both rests.
        Assert.Equal(1, match.Dialogs.PauseDialogsMade);
        Assert.Equal(result.IsLossNotQuit(), match.Achievements.Awarded.Contains("qx2_achievement_22"));
        Assert.True(match.Controller == null, "the game scene is gone");
        Assert.DoesNotContain(match.Errors, static l => l.Contains("GameController", StringComparison.Ordinal) || l.Contains("ERROR!", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_from_the_pause_menu_in_round_three_skips_the_end_and_the_results()
    {
        using var match = ThirdRound(Ending.QuitFromPause);
        match.Run(5f);
        match.Controller!.OnPause();
        match.Run(0.5f);
        Assert.True(match.Controller.IsPaused);
        Assert.Same(match.PauseMenu, Rodidu.GUI.Dialogs.RodiduDialogController.Instance.TopDialog);

        match.PauseMenu!.Quit();
        Assert.True(match.RunUntil(() => match.ScreenName == "MatchSelectSceneState", 10f), match.ScreenName);

        // Quitting goes round the match ending and the results, yet the level is still closed as
        // failed, with the same three entries as a loss. The achievement given for a real loss
        // stays unawarded.
        Assert.DoesNotContain("MatchEndingState", match.States);
        Assert.Null(match.Results);
        Assert.Equal(["level_start VodaZivore_P0 #1", "level_end VodaZivore_P0 #1", "level_failed VodaZivore_P0 #1"], match.Analytics.Levels);
        Assert.Equal(1, match.Dialogs.PauseDialogsMade);
        Assert.DoesNotContain("qx2_achievement_22", match.Achievements.Awarded);
    }

    [Fact]
    public void A_round_intro_without_its_label_still_calls_the_fight_on_time()
    {
        using var match = TestRing.Start(TestRing.Rules(rounds: 3), attackDelay: 1000f);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        // Round one's intro has already run with the label, so it is the intro of round two that
        // has to cope without it.
        Engine.Core.EngineObject.Destroy(Engine.Core.GameObject.Find(Slamfall.Scenes.GameController.CountdownTextName)!);
        match.Run(0.1f);

        // Marks where the history stands, so that the RoundStartState looked for below is one
        // entered after the label went and not that of round one.
        var intro = match.States.Count;
        Assert.True(match.SitOutRound(), match.StateName);

        Assert.Equal(2, match.Controller!.RoundCount);
        Assert.Contains(match.Errors, static l => l.Contains("CountdownText is null!", StringComparison.Ordinal));
        Assert.Contains("RoundStartState", match.States.Skip(intro));
    }
}
