/*
 * Checks what pauses a match and what lets it go on: the pause action, the escape key, a lost
 * focus, a blocking prompt and an open dialog. At brings a fresh match to a chosen Moment, and the
 * test then acts on it and reads the result, mostly after some frames. The controller's IsPaused
 * and the menu's IsOpen are checked apart, because a blocking prompt sets the first without the
 * second.
 */
using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>When the match pauses: the menu, the focus, blocking prompts; and how the pause menu is kept.</summary>
public sealed class PauseTests
{
    public enum Moment
    {
        Intro,
        Fight,
        Count,
        Rest,
        Ending,
        /// <summary>
        /// No phase of its own: At goes to the fight as for Fight, then opens a confirmation dialog
        /// over it.
        /// </summary>
        DialogOnTop,
    }

    /// <summary>
    /// Steps to the match's start first, then on to the moment asked for; a moment not reached in
    /// its time limit fails here, with the states passed, before the test proper begins.
    /// </summary>
    private static MatchHarness At(Moment moment)
    {
        // For Rest the boxer's attacks are 1000 s apart, so the round can run out on its clock
        // without blows. Technical 0 turns the technical knock-out off, which leaves five
        // knock-downs to a knock-out.
        var match = TestRing.Start(TestRing.Rules(rounds: 3, knockdowns: 5, technical: 0), attackDelay: moment == Moment.Rest ? 1000f : 0.8f);
        Assert.True(match.RunUntil(() => match.StateName == "MatchStartingState", 10f));
        // Intro is already reached by the wait above. Count and Ending need blows, so the player
        // brawls; Rest only needs time. The last arm serves Ending, and would also take a new
        // Moment that has no arm of its own.
        var reached = moment switch
        {
            Moment.Intro => true,
            Moment.Fight or Moment.DialogOnTop => match.RunUntil(() => match.Controller!.IsFighting, 10f),
            Moment.Count => match.BrawlUntil(() => match.Controller!.IsCountdown, 60f),
            Moment.Rest => match.RunUntil(() => match.StateName == "MatchRestState", 90f),
            _ => match.BrawlUntil(() => match.StateName == "MatchEndingState", 120f),
        };
        Assert.True(reached, moment + ": " + string.Join(" > ", match.States));
        match.RestSeconds = -1f;
        if (moment == Moment.DialogOnTop) RodiduDialogFactory.Instance.CreateConfirmationDialog("okay", null, onCancelPressed: null);
        return match;
    }

    [Fact]
    public void In_the_game_scene_the_keys_punch_and_escape_opens_the_pause_menu()
    {
        using var match = At(Moment.Fight);
        var punches = new List<Slamfall.Inputs.Events.ControlPunch>();
        Slamfall.Inputs.Events.ControlPunch.AddListener(punches.Add);

        match.Host.TapKey(Engine.Input.Key.Z);
        match.Run(0.3f);
        // One tap makes exactly one punch, though frames go on for 0.3 s after it.
        Assert.Single(punches);
        match.Host.TapKey(Engine.Input.Key.Escape);
        match.Run(0.5f);

        Assert.True(match.Controller!.IsPaused);
        Assert.True(match.PauseMenu!.IsOpen);
    }

    [Theory]
    [InlineData(Moment.Intro, true)]
    [InlineData(Moment.Fight, true)]
    [InlineData(Moment.Count, true)]
    [InlineData(Moment.Rest, false)]
    [InlineData(Moment.Ending, false)]
    [InlineData(Moment.DialogOnTop, false)]
    public void The_pause_menu_opens_only_where_the_match_can_pause(Moment moment, bool pauses)
    {
        using var match = At(moment);
        var changes = new List<bool>();
        // Added after At, so only changes from the press onwards are recorded.
        OnMatchPauseChanged.AddListener(e => changes.Add(e.Paused));

        match.Controller!.OnControllerPausePressed();
        match.Run(0.5f);

        // The whole list is compared: a pause reported twice fails, as does any report where the
        // match cannot pause.
        Assert.Equal(pauses ? [true] : [], changes);
        Assert.Equal(pauses, match.PauseMenu!.IsOpen);
        if (!pauses) return;
        // Two clocks are read: over the next second the round's must not move at all, while the
        // total must gain more than 0.9 s, the margin leaving room for frame steps.
        var clock = match.Controller.MatchTime;
        var total = match.Controller.TotalMatchTime;
        match.Run(1f);
        Assert.Equal(clock, match.Controller.MatchTime);
        Assert.True(match.Controller.TotalMatchTime > total + 0.9f);

        // The pause action again closes the menu, which resumes the match.
        match.Controller.OnControllerPausePressed();
        match.Run(0.2f);
        Assert.Equal([true, false], changes);
        Assert.False(match.Controller.IsPaused);
        Assert.Equal(1, match.Dialogs.PauseDialogsMade);
    }

    [Theory]
    [InlineData(CharacterType.VodaZivore, Moment.Fight, true)]
    [InlineData(CharacterType.VodaZivore, Moment.Ending, false)]
    [InlineData(CharacterType.TrainingDummy, Moment.Fight, false)]
    public void Losing_the_focus_pauses_with_the_menu_except_in_the_tutorial_fight_and_at_the_end(CharacterType opponent, Moment moment, bool pauses)
    {
        // The dummy's fight has its own harness and does not go through At, so its row's moment is
        // not used.
        using var match = opponent == CharacterType.TrainingDummy ? new MatchHarness(opponent) : At(moment);
        // Matches from At meet this at once, already fighting or ending; the dummy's still has to
        // get to its fight.
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting || match.StateName == "MatchEndingState", 10f));

        match.Host.SetFocus(false);
        match.Run(0.2f);

        Assert.Equal(pauses, match.Controller!.IsPaused);
        Assert.Equal(pauses, match.PauseMenu!.IsOpen);
        if (!pauses) return;
        // Already paused: a second loss of focus does nothing.
        match.Host.SetFocus(true);
        match.Host.SetFocus(false);
        match.Run(0.2f);
        Assert.Equal(1, match.Dialogs.PauseDialogsMade);
    }

    [Fact]
    public void A_blocking_prompt_pauses_without_the_menu_and_holds_the_pause_until_it_is_dismissed()
    {
        using var match = At(Moment.Fight);
        var controller = match.Controller!;

        // Both events carry the same key and flag, so the prompt type alone decides: Normal leaves
        // the match running, HardStop pauses it.
        controller.CheckForHardStopTutorial(new TutorialEvent("tutorial_punch", TutorialCompletions.HasPunched, TutorialPromptType.Normal));
        Assert.False(controller.IsPaused);
        controller.CheckForHardStopTutorial(new TutorialEvent("tutorial_punch", TutorialCompletions.HasPunched, TutorialPromptType.HardStop));
        Assert.True(controller.IsPaused);
        Assert.False(match.PauseMenu!.IsOpen);

        // An ordinary unpause does not lift a prompt's pause, and neither does dismissing a prompt
        // with another flag (HasBlocked); only the flag that paused, HasPunched, does.
        controller.OnUnpause();
        Assert.True(controller.IsPaused);
        controller.DismissHardStopTutorial(new TutorialDismissedEvent(TutorialCompletions.HasBlocked));
        Assert.True(controller.IsPaused);
        controller.DismissHardStopTutorial(new TutorialDismissedEvent(TutorialCompletions.HasPunched));
        Assert.False(controller.IsPaused);
    }

    [Fact]
    public void A_dialog_open_as_the_fight_comes_back_from_the_rest_holds_the_round_intro_until_it_closes()
    {
        using var match = At(Moment.Rest);
        var dialog = RodiduDialogFactory.Instance.CreateConfirmationDialog("okay", null, onCancelPressed: null)!;

        match.Controller!.EndRestScene();
        Assert.True(match.RunUntil(() => match.ScreenName == "GameSceneState", 10f));
        match.Run(2f);
        // The game scene is back and 2 s have passed, yet the state has not moved on: the dialog
        // opened during the rest holds it.
        Assert.Equal("MatchRestEndingState", match.StateName);

        dialog.CloseDialog();
        Assert.True(match.RunUntil(() => match.StateName == "RoundStartingState", 1f), match.StateName);
        // The rest followed round 1, so the intro let through is round 2's.
        Assert.Equal(2, match.Controller.RoundCount);
    }
}
