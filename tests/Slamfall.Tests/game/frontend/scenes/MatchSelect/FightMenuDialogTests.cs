/*
 * Tests the case file dialog that the board opens for an opponent: its browse list, prestige
 * choice, challenges page, fight button and layout. Each test opens the board with the records it
 * needs, then Open builds the dialog through the factory, without a click on a photo. The dialog
 * reads progression, challenge and time-trial controllers, so most records are set before Open is
 * called. Layout tests rebuild a label's mesh before measuring it, because the text rectangle
 * comes from what is drawn.
 */
using Engine.Core;
using Rodidu.Inputs.Events;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;
using Slamfall.Match.Prestige;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

public sealed class FightMenuDialogTests : IDisposable
{
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Needs the board open already, since the factory belongs to the running game. It waits up to
    /// 3 seconds for the opening animation, so that callers measure and press a dialog at rest.
    /// </summary>
    private FightMenuDialog Open(CharacterType character)
    {
        var dialog = SlamfallDialogFactory.Instance!.CreateFightMenuDialog(character, true, 0)!;
        _game.Host.RunUntil(() => dialog.AnimationIsDone, 3f);
        return dialog;
    }

    /// <summary>
    /// Wins the dummy's fight first, then goes through the default list in order and stops after
    /// last, which is itself beaten. With Zelvra, that is the dummy, VodaZivore and Zelvra. A
    /// character missing from the list would leave the whole list beaten.
    /// </summary>
    private static void BeatUpTo(ProgressionController p, CharacterType last)
    {
        BoardGame.Beat(p, CharacterType.TrainingDummy);
        foreach (var character in FightMenuDialog.DefaultCharacterTypes)
        {
            BoardGame.Beat(p, character);
            if (character == last) return;
        }
    }

    // The tab of the folder stood over the board's title, which shows above the dialog's shade.
    [Theory]
    [InlineData("The Case Board")]
    [InlineData("Le tableau de l'enquête")]
    public void The_case_file_s_tab_keeps_clear_of_the_board_s_title(string title)
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.VodaZivore));
        var text = _game.Board.GetComponentsInChildren<Rodidu.GUI.Text.RodiduText>(includeInactive: true).Single(t => t.GameObject.Name == "lbl_title");
        // The words themselves are passed in place of a string key, so the test controls the
        // width: a short English title and a longer French one.
        text.SetStringKey(title, false);

        var dialog = Open(CharacterType.VodaZivore);
        text.Text!.ForceMeshUpdate();
        var tab = ((Engine.UI.RectTransform)dialog.RootTransform!.Find("img_folder_tab")!).Rect;
        var tabLabel = dialog.RootTransform.Find("img_folder_tab/lbl_case_file")!.GetComponent<Rodidu.GUI.Text.RodiduText>()!;
        tabLabel.Text!.ForceMeshUpdate();
        var (words, tabWords) = (Frontend.Dialogs.LayoutFaultTests.TextRect(text.Text), Frontend.Dialogs.LayoutFaultTests.TextRect(tabLabel.Text));

        Assert.True(words.Width > 0f && tabWords.Width > 0f);
        // The tab lies to the left of the title, so its right edge plus a gap of 12 must not pass
        // the first drawn letter.
        Assert.True(tab.XMax + 12f <= words.X, "tab " + tab + ", title " + words);
        Assert.True(tabWords.X > tab.X && tabWords.XMax < tab.XMax, "tab's label " + tabWords + " on tab " + tab);
    }

    // The folder's ink rim ran through the feet of the tab's "CASE FILE".
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void The_case_file_s_tab_label_stands_whole_on_the_tab_in_front_of_the_folder(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        // The language is set before the board and the dialog are built, so that their labels are
        // made in it.
        _game.OpenBoard(p =>
        {
            BeatUpTo(p, CharacterType.VodaZivore);
            Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language);
        });
        var root = Open(CharacterType.Zelvra).RootTransform!;
        var (tab, folder) = (root.Find("img_folder_tab")!, root.Find("img_folder")!);
        var label = root.GetComponentsInChildren<Rodidu.GUI.Text.RodiduText>().Single(static t => t.GameObject.Name == "lbl_case_file");

        LabelFit.OneLineInside(label, ((Engine.UI.RectTransform)tab).Rect, withHeight: true);
        // Later siblings are drawn over earlier ones, and a child is drawn with its parent. Both
        // conditions are needed to keep the folder from covering the label.
        Assert.True(tab.SiblingIndex > folder.SiblingIndex && label.Transform.Parent == tab, "the label on its tab is drawn over the folder");
    }

    [Fact]
    public void The_browse_list_is_the_unlocked_campaign_with_the_bosses_and_its_ends_are_clamped_and_wrapped()
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.Zazeduzizi));

        // The dummy is not an entry of the list, so the file falls back to the first one,
        // VodaZivore. The list has seven entries, ending with TheZirovez, the fight still to win.
        var first = Open(CharacterType.TrainingDummy);
        Assert.Equal(CharacterType.VodaZivore, first.CharacterType);
        Assert.Equal([.. FightMenuDialog.DefaultCharacterTypes[..7]], first.CharacterTypes);
        Assert.False(first.LeftButton!.Interactable);
        Assert.True(first.RightButton!.Interactable);

        // One push of the stick moves one opponent; past the first it wraps round to the last.
        first.OnNavigationMoved(new NavigationMoved(null, new System.Numerics.Vector2(-1f, 0f)));
        // The same push again, with no return to centre between. It must not count as a second
        // move, which would end one entry short of TheZirovez.
        first.OnNavigationMoved(new NavigationMoved(null, new System.Numerics.Vector2(-1f, 0f)));
        Assert.Equal(CharacterType.TheZirovez, first.CharacterType);
        Assert.False(first.RightButton.Interactable);
        // Closes this file and lets it go before the next one is opened, so that only one is on
        // screen.
        first.CloseDialog();
        _game.Host.RunFrames(60);

        // Invalid stands for no particular opponent and opens the file on the last unlocked one.
        var last = Open(CharacterType.Invalid);
        Assert.Equal(CharacterType.TheZirovez, last.CharacterType);
        // An index equal to the count is one past the end and wraps to entry 0.
        Assert.Equal(CharacterType.VodaZivore, last.GetCharacterType(last.CharacterTypes.Count));
        Assert.True(last.FightButton!.Interactable && last.FightButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_opponent_outside_the_list_starts_no_fight_and_a_single_opponent_hides_the_arrows()
    {
        // With no wins recorded, Krazelvra is not unlocked, so asking for him tests the path for
        // an opponent outside the list.
        _game.OpenBoard();
        var log = _game.Game.Log!;

        var dialog = Open(CharacterType.Krazelvra);

        Assert.False(dialog.FightButton!.GameObject.ActiveSelf);
        Assert.False(dialog.LeftButton!.GameObject.ActiveSelf || dialog.RightButton!.GameObject.ActiveSelf);
        Assert.True(log.Contains(LogKind.Error, "Krazelvra is not an opponent of the file"));
        // Calls the handler directly, because the hidden button cannot be clicked. The handler has
        // to refuse by itself, and the frames that follow would let a wrongly started scene switch
        // show.
        dialog.OnFightPressed(dialog.FightButton);
        _game.Host.RunFrames(30);
        Assert.Equal("MatchSelectSceneState", _game.Machine.CurrentStateName);
    }

    [Fact]
    public void Browsing_to_an_unbeaten_opponent_puts_the_prestige_level_back_to_normal()
    {
        // Everyone up to Krazelvra is beaten at level 0, and VodaZivore also at level 1, so that
        // level 1 can be chosen on his file.
        _game.OpenBoard(static p =>
        {
            BeatUpTo(p, CharacterType.Krazelvra);
            p.SetCharacterCompleted(CharacterType.VodaZivore, 1, 1);
        });
        var dialog = Open(CharacterType.VodaZivore);

        dialog.OnPrestigeLevelPressed(1);
        Assert.Equal(1, PrestigeController.Instance.CurrentPrestigeLevel);
        Assert.True(dialog.FightButton!.Interactable);
        dialog.NavigateRight();

        Assert.Equal(CharacterType.Zelvra, dialog.CharacterType);
        Assert.Equal(1, PrestigeController.Instance.CurrentPrestigeLevel);
        // Takes Dazudevo back from beaten to merely unlocked. Zelvra, beaten at level 0, kept
        // level 1 above; an opponent not yet beaten must drop it to 0 and lock the dropdown.
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.Dazudevo, ProgressionCompletion.Unlocked, 0, 0, true);
        dialog.ForceSetCharacterType(CharacterType.Dazudevo);
        Assert.Equal(0, PrestigeController.Instance.CurrentPrestigeLevel);
        Assert.False(dialog.PrestigeDropdown!.Interactable);
        var dropdownCanvas = dialog.PrestigeDropdown.GetComponent<Engine.UI.Canvas>()!;
        Assert.True(dialog.PrestigeDropdown.GameObject.ActiveInHierarchy);
        // Even when locked, the dropdown must sort above the dialog's own canvas.
        Assert.True(dropdownCanvas.SortingOrder > dialog.CanvasComponent!.SortingOrder, dropdownCanvas.SortingOrder + " vs " + dialog.CanvasComponent.SortingOrder);
    }

    [Fact]
    public void Completed_challenges_light_the_stars_from_the_left_and_a_time_trial_shows_its_par_in_rounds()
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.VodaZivore));
        var challenges = CharacterChallengeController.Instance;
        var list = challenges.GetCharacterChallenges(CharacterType.VodaZivore, 0);
        // Completes the third and fifth challenges, leaving gaps on purpose. The stars only count,
        // so two completed challenges light stars 0 and 1, while each label keeps the state of its
        // own challenge.
        challenges.SetChallengeCompletion(CharacterType.VodaZivore, list[2].ChallengeID, 0, ChallengeCompletion.Completed);
        challenges.SetChallengeCompletion(CharacterType.VodaZivore, list[4].ChallengeID, 0, ChallengeCompletion.Completed);
        // Any par times already held for this opponent are removed first, so the 250 seconds added
        // next is the one the dialog finds.
        TimeTrialController.Instance.TimeTrialClockParTimes.RemoveAll(static e => e.Character == CharacterType.VodaZivore);
        TimeTrialController.Instance.TimeTrialClockParTimes.Add(new TimeTrialController.TimeTrialEntry { Character = CharacterType.VodaZivore, Seconds = 250f });

        var dialog = Open(CharacterType.VodaZivore);
        Assert.Equal([ChallengeCompletion.Completed, ChallengeCompletion.Completed, ChallengeCompletion.Incomplete],
            dialog.ChallengeStars.Take(3).Select(static s => s.Completion));
        Assert.Equal(ChallengeCompletion.Completed, dialog.ChallengeLabels[2].Completion);
        Assert.Equal(ChallengeCompletion.Incomplete, dialog.ChallengeLabels[0].Completion);

        // Pressing level -1 is what brings up the time-trial labels. The 250 seconds must read as
        // "2" in the rounds swap, and with no best time recorded the label falls back to its
        // not-available string.
        dialog.OnPrestigeLevelPressed(-1);
        Assert.True(dialog.ParTimeLabel!.GameObject.ActiveSelf);
        Assert.Contains(dialog.ParTimeLabel.String.StringSwaps!, static s => s.ReplaceStringKey == "{rounds}" && s.WithStringKey == "2");
        Assert.Equal("best_not_available_label", dialog.BestTimeLabel!.String.StringKey);
    }

    [Fact]
    public void Fight_starts_the_opponent_on_display_and_closes_the_file()
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.VodaZivore));
        var dialog = Open(CharacterType.VodaZivore);
        // Moves off the opponent the file was opened for, so that reaching Zelvra's scene proves
        // the fight follows the display and not the opening argument.
        dialog.NavigateRight();

        dialog.OnFightPressed(dialog.FightButton);
        _game.Settle();

        Assert.Equal("GameSceneState", _game.Machine.CurrentStateName);
        Assert.Contains("3_Zelvra", _game.Machine.ActiveScenes.SceneNames);
        Assert.Equal("MatchSelectSceneState", _game.Machine.PreviousSceneState?.Name);
    }

    // The strip was moved by whole pages from x 0 while its pages sit half a page either side of it: every row and
    // star of the challenges page stood half off the screen, and the file did so too once the page had turned back.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_page_of_the_file_turns_in_whole_and_centred(int width, int height)
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.Zelvra));
        // Set before the dialog is opened, so that its pages are laid out for this screen size.
        _game.Host.SetScreenSize(width, height);
        var dialog = Open(CharacterType.VodaZivore);
        var viewport = ((Engine.UI.RectTransform)dialog.InfoPages!.Parent!).Rect;
        var screen = ((Engine.UI.RectTransform)dialog.Transform).Rect;
        // Checking two opposite corners is enough to show that the whole rectangle lies on the
        // screen.
        Assert.True(screen.Contains(viewport.Position) && screen.Contains(viewport.Position + viewport.Size), "viewport " + viewport + " on screen " + screen);

        // The file opens on its own page, so the first toggle turns to the challenges and the
        // second turns back. Going both ways catches an offset that appears only on the return.
        foreach (var (page, shown) in new[] { ("page_challenges", true), ("page_file", false) })
        {
            dialog.ToggleChallengesVisible();
            _game.Host.RunFrames(40);
            Assert.Equal(shown, dialog.ChallengesExpanded);
            var rect = ((Engine.UI.RectTransform)dialog.InfoPages.Find(page)!).Rect;
            Assert.Equal(viewport.Center.X, rect.Center.X, 1);
            Assert.Equal(viewport.Width, rect.Width, 1);
        }

        // A third toggle brings the challenges page back, because its rows are active only while
        // it is shown.
        dialog.ToggleChallengesVisible();
        _game.Host.RunFrames(40);
        var rows = dialog.ChallengeLabels.Where(static r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            row.ChallengeLabel!.Text!.ForceMeshUpdate();
            var text = Frontend.Dialogs.LayoutFaultTests.TextRect(row.ChallengeLabel.Text);
            var star = ((Engine.UI.RectTransform)row.ChallengeStar!.Transform).Rect;
            // The star is the leftmost piece of a row and the text the rightmost, so these two
            // edges bound the row.
            Assert.True(star.X >= viewport.X && text.XMax <= viewport.XMax, row.GameObject.Name + ": star " + star + ", text " + text + " in " + viewport);
        }
    }

    [Fact]
    public void The_file_leaves_the_photo_s_grade_alone()
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.Zelvra));
        var dialog = Open(CharacterType.VodaZivore);
        dialog.NavigateRight();

        var grade = dialog.MatchGrade!;
        // Both opponents were won with grade 2, so a grade of 0 and a hidden badge show that the
        // dialog did not fill it in, either on opening or on browsing.
        Assert.Equal(0, grade.MatchGrade);
        Assert.False(grade.GameObject.ActiveSelf);

        // A caller that wants the grade still has it shown.
        dialog.SetCharacterMatchGrade(false);
        // Zelvra is on display by now, and the 2 is the grade BoardGame.Beat recorded.
        Assert.Equal(2, grade.MatchGrade);
        Assert.True(grade.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_challenges_label_ends_short_of_its_caret()
    {
        _game.OpenBoard(static p => BeatUpTo(p, CharacterType.VodaZivore));
        var dialog = Open(CharacterType.VodaZivore);
        var label = dialog.ChallengesButton!.Text!.Text!;
        label.ForceMeshUpdate();

        var text = Frontend.Dialogs.LayoutFaultTests.TextRect(label);
        var caret = dialog.ChallengesExpandCarot!.RectTransform!.Rect;
        var button = dialog.ChallengesButton.RectTransform!.Rect;
        // A label without drawn text has nothing to overlap with, so the width is checked before
        // the edges.
        Assert.True(text.Width > 0f, "no text drawn");
        Assert.True(text.X > button.X && text.XMax < caret.X, "text " + text + ", caret " + caret + ", button " + button);
    }
}
