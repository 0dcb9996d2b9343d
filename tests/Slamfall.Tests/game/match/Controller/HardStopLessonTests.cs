using Slamfall.GUI.Tutorials;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>A lesson that holds the match, answered by the bot with the control it asks for; the match then goes on.</summary>
public sealed class HardStopLessonTests
{
    [Theory]
    [InlineData(TutorialCompletions.HasPunched, VerticalPosition.NEUTRAL, HorizontalPosition.NEUTRAL, "lesson punch EventPosition[UPPER, LEFT]")]
    [InlineData(TutorialCompletions.HasDirectionalCounterPunched, VerticalPosition.LOWER, HorizontalPosition.RIGHT, "lesson punch EventPosition[LOWER, RIGHT]")]
    [InlineData(TutorialCompletions.HasDodged, VerticalPosition.NEUTRAL, HorizontalPosition.NEUTRAL, "lesson dodge LEFT")]
    [InlineData(TutorialCompletions.HasDirectionalDodged, VerticalPosition.NEUTRAL, HorizontalPosition.RIGHT, "lesson dodge RIGHT")]
    [InlineData(TutorialCompletions.HasBlocked, VerticalPosition.NEUTRAL, HorizontalPosition.NEUTRAL, "block UPPER")]
    public void The_bot_answers_a_hard_stop_with_its_control_and_the_match_resumes(TutorialCompletions lesson, VerticalPosition height, HorizontalPosition side,
        string answer)
    {
        using var match = TestRing.Start(attackDelay: 30f);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        var bot = new PlayerBot(match.Player!, match.Opponent!, BotSkill.Good);
        var coach = TutorialPromptController.GetInstanceAllowNull()!;

        new TutorialEvent(["tutorial_punch_text"], lesson, TutorialPromptType.HardStop, new EventPosition(height, side)).Dispatch();
        Assert.Equal(lesson, coach.StayOnFlag);
        Assert.True(match.Controller!.IsPaused);

        // The block lesson lets go once its text has typed, or after the block is held a while.
        Assert.True(match.PlayUntil(bot, () => coach.StayOnFlag == TutorialCompletions.None, 5f), string.Join("\n", bot.Controls));
        Assert.Null(match.Controller.HardStopTutorial);
        Assert.False(match.Controller.IsPaused);
        // The answer is the bot's first control (a held block is let go once the lesson has gone).
        var first = bot.Controls[0];
        Assert.StartsWith(answer + " (", first[(first.IndexOf(' ') + 1)..]);
    }
}
