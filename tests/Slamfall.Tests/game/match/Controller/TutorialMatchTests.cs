/*
 * Plays the tutorial fight against the training dummy in two ways: one test throws a fixed series
 * of punches and specials itself, the other lets a bot answer the coach's lessons. Both step the
 * match to its end state, then check the end label, the stored grade and that no clip was missing
 * and no event unknown. Progress and tutorial flags are read from shared controllers, so what is
 * set up before the fight decides which ending is due.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Inputs.Events;
using Slamfall.Match.Constants;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Xunit.Abstractions;

namespace Slamfall.Tests.Game.Match.Controller;

public sealed class TutorialMatchTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order matters: the bot's punches are compared with it one by one.
    /// </summary>
    private static readonly EventPosition[] Corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    /// <summary>
    /// Sends one control and runs 0.7 s, so that each blow has time to play out before the next is
    /// thrown.
    /// </summary>
    private static void Throw(MatchHarness match, Rodidu.Events.IGameEvent control)
    {
        control.Dispatch();
        match.Run(0.7f);
    }

    [Theory]
    [InlineData(false, "tutorial_complete")]
    [InlineData(true, "good_job")]
    public void The_training_dummy_falls_to_the_lesson_with_no_clock_and_no_results_and_the_campaign_goes_on(bool beatenBefore, string endLabel)
    {
        // The earlier win is recorded before the fight loads, with grade 3, the same grade the end
        // is checked for.
        using var match = new MatchHarness(CharacterType.TrainingDummy,
            prepare: beatenBefore ? () => ProgressionController.Instance.SetCharacterCompleted(CharacterType.TrainingDummy, 0, 3) : null);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));

        foreach (var corner in Corners) Throw(match, new ControlPunch(corner));
        Throw(match, new ControlSpecial(EventPosition.upperRight));
        // The second pass goes round the corners twice. With the first that makes 4 + 8 = 12
        // punches, three to a corner, and a special after each pass.
        foreach (var corner in Corners.Concat(Corners)) Throw(match, new ControlPunch(corner));
        Throw(match, new ControlSpecial(EventPosition.upperRight));
        Assert.True(match.RunUntilEntered("MatchEndState", 15f), string.Join(" > ", match.States));

        var controller = match.Controller!;
        Assert.False(controller.TimerTicking);
        // The clock still shows the full round time at the end, so it did not run at any point of
        // the fight.
        Assert.Equal(MatchConstants.DefaultRoundTime, controller.MatchTime);
        // The record is read before this match marks the fight beaten: only a first win completes the tutorial.
        Assert.Equal(endLabel, controller.CountdownText!.Text!.String.StringKey);
        Assert.Equal(0, match.Dialogs.ResultsDialogsMade);
        // The same completion is expected on a first win and on a repeat: beating the dummy again
        // does not move it on.
        Assert.Equal(ProgressionCompletion.NewlyBeaten, ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0));
        Assert.Equal(3, ProgressionController.Instance.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));
        string[] levels = ["tutorial_begin", "level_start TrainingDummy_P0 #1", "level_end TrainingDummy_P0 #1"];
        // Completing the tutorial and the level-up are reported for the first win only.
        if (!beatenBefore) levels = [.. levels, "tutorial_complete", "level_up TrainingDummy_P0 #1"];
        // Compared as a whole and in order, so an extra or repeated report fails too.
        Assert.Equal(levels, match.Analytics.Levels);
        // Straight on to the campaign's next fight.
        // (while the next opponent's ring is not built, the switch names the scene it misses)
        Assert.True(match.Flow.TypedStateMachine!.GameScene!.ScenesToLoad!.Contains("1_VodaZivore")
            || match.Errors.Any(static l => l.Contains("needs the scene '1_VodaZivore'", StringComparison.Ordinal)), string.Join("\n", match.Errors));
        Assert.Empty(match.MissingClips);
        // The dummy's fall hits the mat: its own event, not an unknown one.
        Assert.Empty(match.UnknownEvents);
    }

    [Fact]
    public void From_empty_saves_the_bot_follows_the_coachs_lessons_to_the_dummys_knock_out_and_grade()
    {
        using var match = new MatchHarness(CharacterType.TrainingDummy);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        var dummy = Assert.IsType<CharacterTutorial>(match.Opponent);
        var bot = new PlayerBot(match.Player!, dummy, BotSkill.Good);
        var lessons = new List<TutorialCompletions>();
        // Keeps the flag of each lesson announced from here on; the checks below ask only that the
        // two flags are among them, as a lesson may come more than once.
        Slamfall.Utils.Tutorials.Events.TutorialEvent.AddListener(e => lessons.Add(e.TutorialFlag));

        // Looks through the states passed, not at the current one, so an ending that is soon left
        // still counts.
        var ended = match.PlayUntil(bot, () => match.States.Contains("MatchEndingState"), 300f);
        output.WriteLine(string.Join(" > ", match.States));
        // Written before the checks, so a failed run still shows what the bot did.
        foreach (var control in bot.Controls) output.WriteLine(control);

        Assert.True(ended, dummy.CurrentStateName);
        Assert.True(dummy.IsKnockedOut);
        // One punch per corner, a special, two more per corner and the special that fells the bag, each asked for by the coach.
        var corners = Corners.Select(c => "lesson punch " + c).ToList();
        // Expects 4 + 1 + 8 + 1 = 14 controls. Each entry is cut from after its first space up to
        // " (", so "x lesson special (y" gives "lesson special"; what stands before and after may
        // differ from run to run.
        Assert.Equal([.. corners, "lesson special", .. corners, .. corners, "lesson special"],
            bot.Controls.Select(c => c[(c.IndexOf(' ') + 1)..c.IndexOf(" (", StringComparison.Ordinal)]));
        Assert.Contains(TutorialCompletions.HasPunched, lessons);
        Assert.Contains(TutorialCompletions.HasSpecialed, lessons);
        Assert.True(match.RunUntilEntered("MatchEndState", 15f), string.Join(" > ", match.States));
        // Nothing was recorded beforehand, so this is a first win and the label is the tutorial's
        // own.
        Assert.Equal(GameController.TutorialCompleteStringKey, match.Controller!.CountdownText!.Text!.String.StringKey);
        Assert.Equal(GameController.TutorialMatchGrade, ProgressionController.Instance.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));
        // The events above show that the lessons were announced; this shows that both flags were
        // also stored.
        Assert.True(TutorialController.Instance.CheckCompletionFlags(TutorialCompletions.HasPunched | TutorialCompletions.HasSpecialed, false));
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
