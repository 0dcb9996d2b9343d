using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.Constants;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.Controller;

public sealed class TutorialMatchTests
{
    private static readonly EventPosition[] Corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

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
        using var match = new MatchHarness(CharacterType.TrainingDummy,
            prepare: beatenBefore ? () => ProgressionController.Instance.SetCharacterCompleted(CharacterType.TrainingDummy, 0, 3) : null);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));

        foreach (var corner in Corners) Throw(match, new ControlPunch(corner));
        Throw(match, new ControlSpecial(EventPosition.upperRight));
        foreach (var corner in Corners.Concat(Corners)) Throw(match, new ControlPunch(corner));
        Throw(match, new ControlSpecial(EventPosition.upperRight));
        Assert.True(match.RunUntilEntered("MatchEndState", 15f), string.Join(" > ", match.States));

        var controller = match.Controller!;
        Assert.False(controller.TimerTicking);
        Assert.Equal(MatchConstants.DefaultRoundTime, controller.MatchTime);
        // The record is read before this match marks the fight beaten: only a first win completes the tutorial.
        Assert.Equal(endLabel, controller.CountdownText!.Text!.String.StringKey);
        Assert.Equal(0, match.Dialogs.ResultsDialogsMade);
        Assert.Equal(ProgressionCompletion.NewlyBeaten, ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0));
        Assert.Equal(3, ProgressionController.Instance.GetCharacterMatchGrade(CharacterType.TrainingDummy, 0));
        string[] levels = ["tutorial_begin", "level_start TrainingDummy_P0 #1", "level_end TrainingDummy_P0 #1"];
        // Completing the tutorial and the level-up are reported for the first win only.
        if (!beatenBefore) levels = [.. levels, "tutorial_complete", "level_up TrainingDummy_P0 #1"];
        Assert.Equal(levels, match.Analytics.Levels);
        // Straight on to the campaign's next fight.
        // (while the next opponent's ring is not built, the switch names the scene it misses)
        Assert.True(match.Flow.TypedStateMachine!.GameScene!.ScenesToLoad!.Contains("1_VodaZivore")
            || match.Errors.Any(static l => l.Contains("needs the scene '1_VodaZivore'", StringComparison.Ordinal)), string.Join("\n", match.Errors));
        Assert.Empty(match.MissingClips);
        // The dummy's fall hits the mat: its own event, not an unknown one.
        Assert.Empty(match.UnknownEvents);
    }
}
