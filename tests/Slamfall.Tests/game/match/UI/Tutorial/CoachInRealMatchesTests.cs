using Engine.Core;
using Engine.UI;
using Rodidu.Inputs;
using Slamfall.GameStory;
using Slamfall.GUI.GameScene;
using Slamfall.GUI.Tutorials;
using Slamfall.Match.Scenes;
using Slamfall.Tests.Support.Bot;
using Slamfall.Tests.Support.Match;
using Slamfall.Characters.Opponents;
using Slamfall.Inputs.Events;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Game.Match.UI.Tutorial;

/// <summary>The coach in real matches from empty saves: his prompts name their control and leave at their moment.</summary>
public sealed class CoachInRealMatchesTests
{
    private static string BubbleText(TutorialPromptController coach) => coach.PromptBubble!.Text!.BuiltText;

    // A new player was counted out of the first fight: the prompt named no control, its bubble hid the call to punch
    // and the veil dimmed the panel; a "Throw a punch!" up before the fall stayed through the count.
    [Fact]
    public void At_the_first_knock_down_the_coach_names_the_get_up_control_beside_the_panel_and_leaves_at_the_count_out()
    {
        using var match = new MatchHarness(CharacterType.VodaZivore, coachLessons: true);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        var coach = TutorialPromptController.GetInstanceAllowNull()!;
        var player = match.Player!;
        RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
        Assert.True(match.RunUntil(() => coach.StayOnFlag == TutorialCompletions.HasPunched, 30f), "the punch lesson came");

        Assert.True(match.RunUntil(() => coach.StayOnFlag == TutorialCompletions.HasGotUp, 90f), "the get-up lesson came: " + coach.StayOnFlag);
        match.Run(1.5f);
        Assert.True(player.IsKnockedDown);
        Assert.Contains("press Z or X", BubbleText(coach));
        var panel = EngineObject.FindFirst<PlayerGetUpMinigame>(includeInactive: true)!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        var bubble = ((RectTransform)coach.PromptBubble!.Transform).Rect;
        var box = panel.RectTransform.Rect;
        Assert.True(bubble.Y + bubble.Height <= box.Y || bubble.X >= box.X + box.Width, "bubble " + bubble + " over panel " + box);
        // The veil draws under the HUD canvas that holds the panel.
        var veilCanvas = coach.ScreenDarkenImage!.GetComponentInParent<Canvas>(true)!;
        var hudCanvas = panel.GetComponentInParent<Canvas>(true)!;
        Assert.True(veilCanvas.SortingOrder < hudCanvas.SortingOrder, veilCanvas.SortingOrder + " vs " + hudCanvas.SortingOrder);
        Assert.Equal(GameSceneBuilder.CoachVeilSortingOrder, veilCanvas.SortingOrder);

        Assert.True(match.RunUntil(() => player.IsKnockedOut, 30f), "counted out");
        match.Run(1.5f);
        Assert.Equal(TutorialCompletions.None, coach.StayOnFlag);
        Assert.False(coach.SpeakerEnabled);
    }

    // "Your special is charged! Let it rip!" stayed over "TRAINING DONE!": a fight's lesson outlived the fight.
    [Fact]
    public void Through_the_tutorial_no_fight_lesson_stays_once_the_round_is_no_longer_fought()
    {
        using var match = new MatchHarness(CharacterType.TrainingDummy);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        var coach = TutorialPromptController.GetInstanceAllowNull()!;
        var bot = new PlayerBot(match.Player!, match.Opponent!, BotSkill.Good);
        var late = new List<string>();
        var frames = 0;

        bool Ended()
        {
            // A frame's grace: the round may end after the coach's turn in that frame.
            var past = TutorialPromptController.IsFightLesson(coach.StayOnFlag) && match.Machine is { IsFighting: false };
            frames = past ? frames + 1 : 0;
            if (frames > 1) late.Add(match.StateName + " " + coach.StayOnFlag);
            return match.States.Contains("MatchEndState");
        }

        Assert.True(match.PlayUntil(bot, Ended, 300f), string.Join(" > ", match.States));
        Assert.Empty(late);
        Assert.Equal(TutorialCompletions.None, coach.StayOnFlag);
        Assert.False(coach.PromptBubble!.Visible);
    }

    // "Your special is charged! Let it rip: press C!" stayed on after the special while the banner asked for punches:
    // a repeat of the hint raised the prompt again while the special was on its way. The same goes for the last punch.
    [Theory]
    [InlineData(TutorialCompletions.HasPunched, "Throw a punch", CharacterTutorial.SpecialHelperKey)]
    [InlineData(TutorialCompletions.HasSpecialed, "Let it rip", CharacterTutorial.SecondPunchHelperKey)]
    public void A_lesson_s_prompt_raised_again_while_the_blow_that_ends_the_lesson_is_on_its_way_goes_when_it_lands(
        TutorialCompletions lesson, string line, string nextHint)
    {
        using var match = new MatchHarness(CharacterType.TrainingDummy, prepare: static () => RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var bag = (CharacterTutorial)match.Opponent!;
        var coach = TutorialPromptController.GetInstanceAllowNull()!;
        EventPosition[] corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];
        var punches = lesson == TutorialCompletions.HasPunched ? 3 : 4;
        foreach (var corner in corners[..punches])
        {
            new ControlPunch(corner).Dispatch();
            match.Run(1.2f);
        }
        Assert.True(match.RunUntil(() => coach.StayOnFlag == lesson, 30f), "the lesson's prompt came: " + coach.StayOnFlag);

        // The blow goes off; the hint repeats before it lands and asks for it again.
        if (lesson == TutorialCompletions.HasPunched) new ControlPunch(EventPosition.lowerRight).Dispatch();
        else new ControlSpecial(EventPosition.upperRight).Dispatch();
        match.Frame();
        var landed = lesson == TutorialCompletions.HasPunched ? 1 : 2;
        Assert.NotEqual(landed, bag.GetPunchCounter(EventPosition.lowerRight));
        bag.RepeatControlsTutorial();
        Assert.Equal(lesson, coach.StayOnFlag);
        Assert.True(match.RunUntil(() => bag.GetPunchCounter(EventPosition.lowerRight) == landed, 3f), "the blow landed");
        match.Run(2f);

        Assert.Equal(nextHint, bag.TutorialHelper!.String.StringKey);
        Assert.NotEqual(lesson, coach.StayOnFlag);
        var bubble = coach.PromptBubble!;
        Assert.False(bubble.Visible && BubbleText(coach).Contains(line, StringComparison.Ordinal), "the coach still says: " + BubbleText(coach));
    }
}
