using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Match.Controller;

/// <summary>A match that leaves takes the dialogs it opened along; a dialog that belongs to no screen stays.</summary>
public sealed class LeavingDialogsTests
{
    // A video question left open over a fight started from the console held the new fight at its first second.
    [Fact]
    public void A_question_left_open_goes_with_its_match_and_the_next_fight_plays()
    {
        using var match = new MatchHarness(CharacterType.VodaZivore);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        var first = match.Controller;
        var factory = RodiduDialogFactory.Instance;
        var question = factory.CreateConfirmationDialog("tutorial_helper_video", null, onCancelPressed: null)!;
        var consent = factory.DisplayAnalyticsConfirmation()!;
        var dialogs = RodiduDialogController.Instance;
        Assert.Same(consent, dialogs.TopDialog);

        CutscenesLibrary.Instance.SetPreFightCutsceneDisplayed(new CharacterTypeWithPrestige(CharacterType.Zelvra, 0), true);
        Assert.True(match.Flow.SwitchToGameScene(CharacterType.Zelvra, false, true));
        Assert.True(match.RunUntil(() => match.Controller != null && match.Controller != first && match.Opponent != null, 30f));

        Assert.True(first!.IsDestroyed, "first match gone");
        Assert.True(question.IsDestroyed);
        Assert.DoesNotContain(question, dialogs.ActiveDialogs);
        Assert.False(consent.IsDestroyed);
        Assert.Same(consent, dialogs.TopDialog);
        consent.CloseDialog();
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 30f), match.StateName);
        var clock = match.Controller!.MatchTime;
        match.Run(2f);
        Assert.NotEqual(clock, match.Controller.MatchTime);
    }
}
