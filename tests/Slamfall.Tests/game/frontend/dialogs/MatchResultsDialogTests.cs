/*
 * Checks the results folder shown after a match: its labels, its opening and closing animation,
 * and what Retry, Continue and the back key tell the match. Tests set the fighters' totals or the
 * match clock first, because Results then builds the dialog from them; they run world time
 * forward, press a button and read the calls recorded in MatchDouble.Calls. xUnit creates a new
 * instance for each test case, so the world and the two fighters are not shared between cases, and
 * Dispose ends the world.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match;
using Slamfall.Match.States;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Tests.Frontend.Dialogs;

public sealed class MatchResultsDialogTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();
    private readonly RingBoxer _opponent = RingBoxer.Create();
    private readonly RingPlayer _player = RingPlayer.Create();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The match callback runs after the double is made but before the dialog is, so the dialog is
    /// created from the adjusted values. Without an opponent argument the shared boxer fights. The
    /// factory's result is taken as non-null.
    /// </summary>
    private (MatchResultsDialog Dialog, MatchDouble Match) Results(MatchEndResult result, Action<MatchDouble>? match = null,
        Slamfall.Characters.Opponents.CharacterOpponent? opponent = null)
    {
        var double_ = MatchDouble.Create(_player, opponent == null ? _opponent : opponent);
        match?.Invoke(double_);
        var dialog = _w.Factory.CreateMatchResultsDialog(double_, result, true, 0)!;
        return (dialog, double_);
    }

    // A win waits for the gavel (0.8 s) before the folder's 1.9 s of stamping.
    private void OpenFully() => _w.Run(3f);

    /// <summary>
    /// The four rows pair a result with the one call the back key must cause: a defeat behaves like
    /// Retry and logs "restart", a victory behaves like Continue and logs "quit", followed by the
    /// result's name.
    /// </summary>
    [Theory]
    [InlineData(MatchEndResult.FirstLoss, false, "restart FirstLoss")]
    [InlineData(MatchEndResult.LossAfterVictory, false, "restart LossAfterVictory")]
    [InlineData(MatchEndResult.FirstVictory, true, "quit FirstVictory")]
    [InlineData(MatchEndResult.RepeatedVictory, true, "quit RepeatedVictory")]
    public void Back_continues_after_a_victory_and_retries_after_a_defeat_which_hides_continue(MatchEndResult result, bool continues, string call)
    {
        GameDialogsWorld.UseKeyboard();
        var (dialog, match) = Results(result);
        OpenFully();

        Assert.Equal(continues, dialog.ContinueButton!.GameObject.ActiveSelf);
        Assert.Equal(continues ? "victory_exclam" : "defeat", dialog.ResultsLabel!.String.StringKey);
        if (!continues) Assert.True(dialog.RetryButton!.IsSelected());
        _w.Back();

        Assert.Equal([call], match.Calls);
        Assert.False(dialog.IsOpen);
        Assert.Null(GameDialogsWorld.Question);
    }

    [Fact]
    public void The_clock_label_reads_the_round_and_the_clock_run_off_in_it_and_the_real_time_its_own()
    {
        var (dialog, _) = Results(MatchEndResult.FirstVictory, m =>
        {
            m.RoundCount = 3;
            // The expected 1:20 is 80 s, which makes 100 the time left on a three-minute round:
            // 180 - 100 = 80. The real time needs no such subtraction, since 605 s is 10:05.
            m.MatchTime = 100f;
            m.TotalMatchTime = 605f;
        });

        Assert.Equal("Round 3, 1:20 fought", dialog.ClockTimeTakenLabel!.BuiltText);
        Assert.Equal("10:05 of real sweat", dialog.RealTimeTakenLabel!.BuiltText);
    }

    // Damage summed in floats came out as 199.99998.
    [Theory]
    [InlineData(212.5f, 40f, "212.5", "40")]
    [InlineData(199.99998f, 0.30000001f, "200", "0.3")]
    public void The_totals_are_the_numbers_dealt_and_taken_by_each_side_damage_to_a_tenth(float dealt, float taken, string dealtText, string takenText)
    {
        // Damage crosses over: what the player dealt is read from the damage the opponent took,
        // and the reverse. Punches and specials are counted on the fighter who threw them.
        _opponent.TotalDamageTaken = dealt;
        _player.TotalDamageTaken = taken;
        _player.TotalPunchesDealt = 31;
        _opponent.TotalPunchesDealt = 7;
        _player.TotalSpecialsDealt = 2;
        _opponent.TotalSpecialsDealt = 1;

        var (dialog, _) = Results(MatchEndResult.FirstVictory);

        Assert.Equal([dealtText, takenText, "31", "7", "2", "1"],
            new[] { dialog.DamageDealtLabel, dialog.DamageTakenLabel, dialog.PunchesDealtLabel, dialog.PunchesTakenLabel, dialog.SpecialsDealtLabel, dialog.SpecialsTakenLabel }
                .Select(l => l!.BuiltText));
    }

    [Fact]
    public void The_folder_stays_shut_to_presses_until_its_rows_are_stamped_in_then_slides_away_when_it_closes()
    {
        var (dialog, match) = Results(MatchEndResult.FirstVictory);
        _w.Host.Step();

        Assert.False(dialog.AnimationIsDone);
        Assert.False(dialog.Row8!.ActiveSelf);
        // The handler is called directly, so the press reaches the dialog's own check on the
        // unfinished animation and does not depend on the button's state.
        dialog.OnContinuePressed(dialog.ContinueButton);
        Assert.Empty(match.Calls);

        OpenFully();
        Assert.True(dialog.AnimationIsDone);
        Assert.True(dialog.Row8!.ActiveSelf);
        Assert.Contains("UI/results_stamp_final", _w.Sounds.Played);
        _w.Click(dialog.ContinueButton);
        _w.Run(0.8f);

        Assert.Equal(["quit FirstVictory"], match.Calls);
        // The variable still holds a reference, so this passes through the engine type's own
        // equality, which treats a destroyed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(dialog == null);
    }

    [Theory]
    [InlineData(MatchEndResult.FirstVictory, true)]
    [InlineData(MatchEndResult.FirstLoss, false)]
    public void A_victorys_folder_waits_for_the_gavel_and_a_defeats_comes_up_at_once(MatchEndResult result, bool gavel)
    {
        var (dialog, _) = Results(result);

        // At 0.6 s the gavel's 0.8 s is still running, so a victory's folder must be waiting far
        // off at more than 1000, while a defeat's has nearly reached its resting place at 0.
        _w.Run(0.6f);

        Assert.Equal(gavel, dialog.CaseClosedSpine!.GameObject.ActiveSelf);
        var y = dialog.RootTransform!.AnchoredPosition.Y;
        Assert.True(gavel ? y > 1000f : y < 100f, "folder at " + y);
        OpenFully();
        Assert.False(dialog.CaseClosedSpine.GameObject.ActiveSelf);
        Assert.Equal(0f, dialog.RootTransform.AnchoredPosition.Y, 1);
    }

    // Result, internet, a video address, fight beaten: whether Retry asks first.
    [Theory]
    [InlineData(MatchEndResult.FirstLoss, true, true, false, true)]
    [InlineData(MatchEndResult.RepeatedLoss, true, true, false, true)]
    [InlineData(MatchEndResult.FirstLoss, false, true, false, false)]
    [InlineData(MatchEndResult.FirstLoss, true, false, false, false)]
    [InlineData(MatchEndResult.FirstLoss, true, true, true, false)]
    [InlineData(MatchEndResult.QuitEarlyLoss, true, true, false, false)]
    [InlineData(MatchEndResult.FirstVictory, true, true, false, false)]
    public void Retry_offers_the_tutorial_video_only_after_a_real_defeat_online_against_an_unbeaten_fight_with_a_video(
        MatchEndResult result, bool online, bool hasVideo, bool beaten, bool asks)
    {
        Application.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        // Connection, video address and completion are put in place before the dialog exists. A
        // null address means the fight has no video.
        VideoAddresses.Give(hasVideo ? "https://videos.example/vodazivore.mp4" : null);
        // The tutorial fight is one of the roster's, so it can have a video.
        var dummy = Slamfall.Tests.Game.Fighters.Sparring.SparringBoxer.Create("Dummy", default);
        if (beaten) ProgressionController.Instance.SetCharacterCompletion(dummy.Type, ProgressionCompletion.Beaten, 0, 1);
        var (dialog, match) = Results(result, opponent: dummy);
        OpenFully();

        _w.Click(dialog.RetryButton);

        Assert.Equal(asks ? "tutorial_helper_video" : null, GameDialogsWorld.MessageKey(GameDialogsWorld.Question));
        // When the question appears, the match must not have been told anything yet; otherwise the
        // restart goes through on the click itself.
        Assert.Equal(asks ? [] : ["restart " + result], match.Calls);
    }

    [Fact]
    public void Yes_plays_the_video_above_the_folder_and_its_close_retries_no_retries_at_once()
    {
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        VideoAddresses.Give("https://videos.example/vodazivore.mp4");
        var (dialog, match) = Results(MatchEndResult.FirstLoss, opponent: Slamfall.Tests.Game.Fighters.Sparring.SparringBoxer.Create("Dummy", default));
        OpenFully();

        _w.Click(dialog.RetryButton);
        _w.Run(0.1f);
        _w.Click(GameDialogsWorld.Question!.ConfirmButton);
        var video = GameDialogsWorld.Top as TutorialVideoDialog;
        Assert.NotNull(video);
        // One step above the folder's priority puts the video on top, and the still empty call
        // list shows that saying yes has not restarted the match.
        Assert.Equal(dialog.Priority + 1, video!.Priority);
        Assert.Empty(match.Calls);
        // The folder's tab and Retry showed at the television's edges, beside its title and buttons.
        Assert.False(dialog.RootTransform!.GameObject.ActiveInHierarchy);
        _w.Run(0.2f);
        _w.Click(video.RetryButton);

        Assert.Equal(["restart FirstLoss"], match.Calls);
    }

    [Fact]
    public void The_grade_stamp_draws_from_its_grades_pictures_and_an_empty_set_hides_it()
    {
        var stamp = UIObject.Create("Stamp").AddComponent<Image>();
        var widget = stamp.GameObject.AddComponent<CharacterMatchGradeWidget>();
        widget.GradeStamp = stamp;
        var three = new[] { new Sprite("three_a"), new Sprite("three_b") };
        widget.ThreeStarStamps = three;

        // A grade above three draws from the three-star set as well, so 7 must give one of the
        // same two sprites as 3. The check accepts either, since the test does not fix which is
        // picked.
        foreach (var grade in new[] { 3, 7 })
        {
            widget.MatchGrade = grade;
            widget.UpdateGradeStamp();
            Assert.True(stamp.Enabled);
            Assert.Contains(stamp.Sprite, three);
        }
        // No pictures were assigned for a grade of 1, so the update has to disable the image. The
        // animation is started afterwards to show that half a second of it does not enable the
        // stamp again.
        widget.MatchGrade = 1;
        widget.UpdateGradeStamp();
        widget.PlayStarStampAnimation(0f);
        _w.Run(0.5f);

        Assert.False(stamp.Enabled);
    }

    /// <summary>The video addresses, as remote configuration would give them, for every fight.</summary>
    private sealed class VideoAddresses : TutorialUrlController
    {
        private string? _address;

        public static void Give(string? address)
        {
            var urls = new GameObject("TutorialUrls").AddComponent<VideoAddresses>();
            // ReadRemoteUrl returns this field, so the address has to be stored before
            // SetupVideoUrls runs.
            urls._address = address;
            urls.CacheVideos = false;
            urls.SetupVideoUrls();
        }

        protected override string? ReadRemoteUrl(CharacterTypeWithPrestige fight) => _address;
    }
}
