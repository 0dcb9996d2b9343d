/*
 * Drives the coach with dispatched events and checks what he shows, what he tells the match and
 * what he hands on to the player. The first class builds him on a DialogueRig canvas beside a game
 * controller and a player that write their calls into lists, so the order of hold, release and
 * control can be compared exactly. Time passes there only when the rig is run or stepped, so
 * asserts right after a dispatch see its immediate effect. The second class plays one hard stop in
 * a running match, where the pause itself can be seen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Slamfall.Characters.Players;
using Slamfall.GUI.Tutorials;
using Slamfall.Inputs.Events;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign.GUI;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;
using Lesson = Slamfall.Utils.Tutorials.TutorialCompletions;

namespace Slamfall.Tests.Game.Match.UI.Tutorial;

public sealed class TutorialPromptControllerTests : IDisposable
{
    private readonly DialogueRig _rig = new();
    private readonly HoldingGameController _game;
    private readonly CoachedPlayer _player;
    private readonly TutorialPromptController _coach;

    /// <summary>
    /// The game controller and the player are in the scene before the coach is built, and one frame
    /// is stepped so that a test starts with a coach that has already been through a frame.
    /// </summary>
    public TutorialPromptControllerTests()
    {
        _game = new GameObject("GameController").AddComponent<HoldingGameController>();
        var body = RingBody.Make("Player");
        body.AddComponent<SkeletonRenderTexture>();
        _player = body.AddComponent<CoachedPlayer>();
        // Only what the coach hands on reaches the player here.
        _player.ClearEventListeners();
        _coach = TutorialPromptBuilder.Build(_rig.Canvas);
        _rig.Host.Step(DialogueRig.Frame);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both overrides record instead of calling the base, so nothing is paused here and a prompt
    /// leaves just its "hold" and "release" lines.
    /// </summary>
    private sealed class HoldingGameController : GameController
    {
        public List<string> Calls { get; } = new();

        public override void CheckForHardStopTutorial(TutorialEvent gameEvent) => Calls.Add("hold " + gameEvent.TutorialFlag + " " + gameEvent.PromptType);

        public override void DismissHardStopTutorial(TutorialDismissedEvent gameEvent) => Calls.Add("release " + gameEvent.TutorialFlag);
    }

    /// <summary>
    /// Records the controls that arrive instead of acting on them. A dodge handed on by the coach
    /// arrives through ForceDodgeControl. There is no override for getting up, so a get-up leaves
    /// no entry in Received.
    /// </summary>
    private sealed class CoachedPlayer : CharacterPlayer
    {
        public List<string> Received { get; } = new();

        public override void OnPunchControl(ControlPunch gameEvent) => Received.Add("punch " + gameEvent.Position);

        public override void ForceDodgeControl(ControlDodge gameEvent) => Received.Add("dodge " + gameEvent.HorizontalPosition);

        public override void OnSpecialControl(ControlSpecial gameEvent) => Received.Add("special");

        public override void OnBlockControl(ControlBlock gameEvent) => Received.Add("block " + (gameEvent.DidRelease ? "released" : "held"));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry positions as names. An unlisted
    /// name gives neutral, which makes the prompt undirected.
    /// </summary>
    private static EventPosition At(string name) => name switch
    {
        "upperLeft" => EventPosition.upperLeft,
        "lowerLeft" => EventPosition.lowerLeft,
        "lowerRight" => EventPosition.lowerRight,
        "left" => EventPosition.left,
        "right" => EventPosition.right,
        _ => EventPosition.neutral,
    };

    /// <summary>
    /// Each key is one page of the prompt; without keys it is a single page with the punch text.
    /// The direction has to be given before any key can be.
    /// </summary>
    private static void Prompt(Lesson lesson, TutorialPromptType type, EventPosition direction = default, params string[] keys) =>
        new TutorialEvent(keys.Length == 0 ? new List<string> { "tutorial_punch_text" } : keys.ToList(), lesson, type, direction).Dispatch();

    /// <summary>
    /// The first word picks the event and the second its position, so "dodge left" sends the
    /// horizontal half of left. "special" and "getup" have no second word, and their cases must not
    /// read parts[1].
    /// </summary>
    private static void Control(string control)
    {
        var parts = control.Split(' ');
        switch (parts[0])
        {
            case "punch": new ControlPunch(At(parts[1])).Dispatch(); break;
            case "dodge": new ControlDodge(At(parts[1]).horizontalPosition).Dispatch(); break;
            case "special": new ControlSpecial(EventPosition.upperRight).Dispatch(); break;
            case "getup": new ControlGetBackUp().Dispatch(); break;
        }
    }

    /// <summary>
    /// CompletionState holds one bit per lesson, so the mask has to give back the whole lesson
    /// value whatever else has been learnt.
    /// </summary>
    private bool Learnt(Lesson lesson) => (TutorialController.Instance.CompletionState & lesson) == lesson;

    /// <summary>
    /// A neutral prompt takes a punch from any side, as the lowerRight row shows, while a directed
    /// one needs the same position: upperLeft is not completed by lowerLeft. A control that does
    /// not complete the lesson is also kept from the player. The get-up row expects null because
    /// CoachedPlayer does not record that control.
    /// </summary>
    [Theory]
    [InlineData(Lesson.HasPunched, TutorialPromptType.HardStop, "neutral", "dodge left", false, null)]
    [InlineData(Lesson.HasPunched, TutorialPromptType.HardStop, "neutral", "punch upperLeft", true, "punch EventPosition[UPPER, LEFT]")]
    [InlineData(Lesson.HasDirectionalCounterPunched, TutorialPromptType.HardStop, "upperLeft", "punch lowerLeft", false, null)]
    [InlineData(Lesson.HasDirectionalCounterPunched, TutorialPromptType.HardStop, "upperLeft", "punch upperLeft", true, "punch EventPosition[UPPER, LEFT]")]
    [InlineData(Lesson.HasDirectionalCounterPunched, TutorialPromptType.HardStop, "neutral", "punch lowerRight", true, "punch EventPosition[LOWER, RIGHT]")]
    [InlineData(Lesson.HasDodged, TutorialPromptType.StayOn, "neutral", "dodge left", true, "dodge LEFT")]
    [InlineData(Lesson.HasDirectionalDodged, TutorialPromptType.HardStop, "right", "dodge left", false, null)]
    [InlineData(Lesson.HasDirectionalDodged, TutorialPromptType.HardStop, "right", "dodge right", true, "dodge RIGHT")]
    [InlineData(Lesson.HasSpecialed, TutorialPromptType.StayOn, "neutral", "special", true, "special")]
    [InlineData(Lesson.HasSpecialed, TutorialPromptType.StayOn, "neutral", "punch upperLeft", false, null)]
    [InlineData(Lesson.HasGotUp, TutorialPromptType.StayOn, "neutral", "getup", true, null)]
    public void A_stay_on_prompt_is_completed_only_by_its_own_control_which_then_reaches_the_player(Lesson lesson, TutorialPromptType type,
        string direction, string control, bool completes, string? passedOn)
    {
        Prompt(lesson, type, At(direction));
        Assert.Equal(lesson, _coach.StayOnFlag);
        // No frame has run yet: the match is told to hold during the dispatch of the prompt
        // itself.
        Assert.Equal(["hold " + lesson + " " + type], _game.Calls);

        Control(control);

        Assert.Equal(completes, Learnt(lesson));
        Assert.Equal(completes ? Lesson.None : lesson, _coach.StayOnFlag);
        // The release must come after the hold, and within the dispatch of the control, since no
        // frame is stepped in between.
        Assert.Equal(completes ? ["hold " + lesson + " " + type, "release " + lesson] : ["hold " + lesson + " " + type], _game.Calls);
        Assert.Equal(passedOn is null ? [] : [passedOn], _player.Received);
    }

    // The special control acts only on a prompt that stays: a timed special prompt plays out its time.
    [Fact]
    public void A_special_thrown_under_a_timed_special_prompt_leaves_it_on_for_its_time()
    {
        // The special is thrown 1 s into the prompt and the check comes at 2.5 s. That leaves 1.5
        // s, the time in which a dismissed prompt is gone in the two-page test, so a prompt closed
        // by the special would show up as missing.
        Prompt(Lesson.HasSpecialed, TutorialPromptType.Normal, default, "tutorial_special_text");
        _rig.Run(1f);
        Control("special");
        _rig.Run(1.5f);

        Assert.True(_coach.SpeakerEnabled);
        Assert.True(_coach.PromptBubble!.Visible);
        Assert.False(Learnt(Lesson.HasSpecialed));
        Assert.Empty(_player.Received);
    }

    [Fact]
    public void A_two_page_prompt_shows_its_second_page_once_dismissed_and_closes_at_the_second_dismissal()
    {
        Prompt(Lesson.HasStartedMission, TutorialPromptType.HardStop, default, "tutorial_start_mission_text_0", "tutorial_start_mission_text_1");
        _rig.Run(3f);
        var label = _coach.PromptBubble!.Text!;
        Assert.StartsWith("Welcome to the missions room", label.BuiltText);
        // The index is 1 on the first of the two pages and 0 on the last. The dismissal that turns
        // the page carries the current index, and the one that closes the prompt carries none.
        Assert.Equal(1, _coach.StayOnIndex);

        new TutorialDismissedEvent(Lesson.HasStartedMission, [_coach.StayOnIndex]).Dispatch();
        _rig.Run(3f);
        Assert.StartsWith("Pick a mission", label.BuiltText);
        Assert.True(_coach.SpeakerEnabled);
        Assert.Equal(0, _coach.StayOnIndex);
        // Turning the page must not let the match go on, so no release is recorded until the
        // second dismissal.
        Assert.DoesNotContain("release HasStartedMission", _game.Calls);

        // A dismissal of another lesson leaves it alone.
        new TutorialDismissedEvent(Lesson.HasBoughtShopItem).Dispatch();
        Assert.Equal(Lesson.HasStartedMission, _coach.StayOnFlag);
        new TutorialDismissedEvent(Lesson.HasStartedMission).Dispatch();
        _rig.Run(1.5f);

        Assert.Equal(Lesson.None, _coach.StayOnFlag);
        Assert.Contains("release HasStartedMission", _game.Calls);
        Assert.False(_coach.SpeakerEnabled);
        Assert.Equal(0f, _coach.ScreenDarkenImage!.Color.A);
    }

    /// <summary>
    /// Two rules in one run: the same timed prompt asked for again while it is up is dropped, and
    /// so is another lesson's prompt while a hard stop waits for its control.
    /// </summary>
    [Fact]
    public void A_normal_prompt_asked_twice_plays_once_and_a_blocking_prompt_is_never_replaced()
    {
        Prompt(Lesson.HasWon, TutorialPromptType.Normal);
        _rig.Run(1f);
        Prompt(Lesson.HasWon, TutorialPromptType.Normal);
        _rig.Run(1f);
        // The voice is counted because it sounds once per showing; a restarted prompt would give
        // 2.
        Assert.Equal(1, _rig.Sounds.Played.Count(s => s.StartsWith(TutorialPromptController.CoachVoice, StringComparison.Ordinal)));
        Assert.Equal(0f, _coach.ScreenDarkenImage!.Color.A);
        // Ten seconds in all let the timed prompt run out, so the hard stop below meets a coach
        // who is free.
        _rig.Run(8f);
        Assert.False(_coach.SpeakerEnabled);

        Prompt(Lesson.HasPunched, TutorialPromptType.HardStop);
        _rig.Run(1f);
        // A hard stop has faded the veil in after 1 s, whereas the normal prompt above left it
        // clear. The alpha is compared to three decimals because it is a float.
        Assert.Equal(TutorialPromptController.DarkenAlpha, _coach.ScreenDarkenImage.Color.A, 3);
        Prompt(Lesson.HasDodged, TutorialPromptType.StayOn);

        Assert.Equal(Lesson.HasPunched, _coach.StayOnFlag);
        // The repeated normal prompt never reached the match; the ignored one neither.
        Assert.Equal(["hold HasWon Normal", "hold HasPunched HardStop"], _game.Calls);
    }

    /// <summary>
    /// Held on, the block lasts 3.2 s and passes the 3 s limit. Released after 1 s, it leaves the
    /// lesson up although another 3.2 s go by, so time after the release does not count towards the
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Holding_the_block_for_3_s_while_the_text_still_types_dismisses_the_block_lesson(bool releaseEarly, bool dismissed)
    {
        Prompt(Lesson.HasBlocked, TutorialPromptType.HardStop, default, "tutorial_block_text");
        new ControlBlock(VerticalPosition.UPPER, false).Dispatch();
        // Proves that the hold begins while the text is still being typed, which must not delay or
        // cancel the count.
        Assert.False(_coach.IsAnimationDone);
        if (releaseEarly)
        {
            _rig.Run(1f);
            new ControlBlock(VerticalPosition.UPPER, true).Dispatch();
        }

        _rig.Run(3.2f);

        Assert.Equal(dismissed ? Lesson.None : Lesson.HasBlocked, _coach.StayOnFlag);
        // Holding long enough closes the prompt but does not mark the lesson as learnt. The block
        // events reach the player in both rows, whether or not the prompt closes.
        Assert.False(Learnt(Lesson.HasBlocked));
        Assert.Equal(releaseEarly ? ["block held", "block released"] : ["block held"], _player.Received);
    }

    [Fact]
    public void A_lifted_control_goes_back_to_its_place_in_its_layout_and_its_placeholder_is_gone()
    {
        var row = UIObject.CreateAt("Row", _rig.Canvas, new Vector2(0.5f, 0.5f), new Vector2(900f, 200f)).AddComponent<HorizontalLayoutGroup>();
        var buttons = Enumerable.Range(0, 3).Select(i => UIObject.CreateAt("btn_" + i, row.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 120f))).ToList();
        // The highlighter works on a child with this name, so the glow has to exist under it.
        var glow = UIObject.CreateStretched(TutorialButtonHighlighter.GlowChildName, buttons[1].Transform).AddComponent<Image>();
        buttons[1].AddComponent<Selectable>();
        var highlighter = buttons[1].AddComponent<TutorialButtonHighlighter>();
        // Switched off first, so that finding it enabled later shows that lifting the control did
        // it.
        highlighter.Enabled = false;
        // The layout group must have placed the buttons before the rectangle is remembered, or the
        // comparisons below would use a position from before the layout.
        _rig.Host.Step(DialogueRig.Frame);
        var target = (RectTransform)buttons[1].Transform;
        var place = target.Rect;

        _coach.HighlightTarget(target);
        _rig.Host.Step(DialogueRig.Frame);
        Assert.Same(_coach.ScreenDarkenImage!.Transform, target.Parent);
        Assert.Equal(place, target.Rect);
        // The placeholder takes index 1 in the row, which keeps the gap open and gives the control
        // a place to return to.
        Assert.Equal("btn_1" + TutorialPromptController.PlaceholderSuffix, row.Transform.GetChild(1).GameObject.Name);
        Assert.True(highlighter.Enabled);
        Assert.True(glow.GameObject.ActiveSelf);

        _coach.ClearHighlightTarget();
        // A frame passes before the children are counted. Three then means that the control is
        // back and the placeholder is gone; with the placeholder still there it would be four.
        _rig.Host.Step(DialogueRig.Frame);

        Assert.Same(row.Transform, target.Parent);
        Assert.Equal(1, target.SiblingIndex);
        Assert.Equal(3, row.Transform.ChildCount);
        Assert.Equal(place, target.Rect);
        Assert.False(glow.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_glow_of_a_control_that_cannot_be_pressed_shows_the_disabled_look_whatever_the_pointer_does()
    {
        var button = UIObject.CreateAt("btn", _rig.Canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, 120f));
        UIObject.CreateStretched(TutorialButtonHighlighter.GlowChildName, button.Transform).AddComponent<Image>();
        var selectable = button.AddComponent<Selectable>();
        var highlighter = button.AddComponent<TutorialButtonHighlighter>();
        var pointer = new PointerEventData(null);

        // The pointer enters while the control can be pressed, so the look is first seen to follow
        // the pointer. After Interactable is cleared, neither a press nor a selection may replace
        // the disabled look.
        highlighter.OnPointerEnter(pointer);
        Assert.Equal(TutorialButtonHighlighter.GlowLook.Highlighted, highlighter.CurrentLook);
        selectable.Interactable = false;
        highlighter.OnPointerDown(pointer);
        Assert.Equal(TutorialButtonHighlighter.GlowLook.Disabled, highlighter.CurrentLook);
        highlighter.OnSelect(pointer);
        Assert.Equal(TutorialButtonHighlighter.GlowLook.Disabled, highlighter.CurrentLook);
        Assert.Equal(highlighter.DisabledColor, highlighter.HighlightImage!.Color);
    }
}

/// <summary>
/// Uses the match's own game controller, so the hold shows as IsPaused instead of as a recorded
/// call.
/// </summary>
public sealed class HardStopInTheMatchTests
{
    [Fact]
    public void A_hard_stop_lesson_holds_the_match_until_its_own_control_completes_it_and_the_match_goes_on()
    {
        using var match = Slamfall.Tests.Game.Match.Controller.TestRing.Start();
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var coach = TutorialPromptController.GetInstanceAllowNull()!;

        new TutorialEvent("tutorial_punch_text", Lesson.HasPunched, TutorialPromptType.HardStop).Dispatch();
        match.Run(1f);
        Assert.True(match.Controller!.IsPaused);
        Assert.True(coach.SpeakerEnabled);
        // A dodge is not what the punch lesson waits for, so the match has to be paused still half
        // a second later.
        new ControlDodge(HorizontalPosition.LEFT).Dispatch();
        match.Run(0.5f);
        Assert.True(match.Controller.IsPaused);

        new ControlPunch(EventPosition.upperLeft).Dispatch();
        // The time is for the bubble as well as the match: the coach needs a moment to leave after
        // the punch has completed the lesson.
        match.Run(1.5f);

        Assert.False(match.Controller.IsPaused);
        Assert.Equal(Lesson.None, coach.StayOnFlag);
        Assert.True((TutorialController.Instance.CompletionState & Lesson.HasPunched) != 0);
        Assert.False(coach.SpeakerEnabled);
    }
}
