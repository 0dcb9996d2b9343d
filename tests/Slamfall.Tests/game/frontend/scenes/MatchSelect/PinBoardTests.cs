/*
 * Tests what the pin board shows for a given campaign and where the keys' focus lands. Each test
 * sets wins, and where needed tutorial flags or the language, in the OpenBoard callback, then
 * reads the photos, clippings and buttons of the board. The shop lesson competes with the next
 * fight's photo for the focus, so tests about the photo mark the lesson as done, while tests about
 * the lesson leave it pending. Frames are run before measuring or pressing, since focus and layout
 * settle over time.
 */
using Engine.Core;
using Slamfall.GameStory;
using Slamfall.GUI.MatchSelectScene.Buttons;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

public sealed class PinBoardTests : IDisposable
{
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    // A clipping among a photo's elements shows as a clipping; any other element by being active.
    private static bool Visible(GameObject element)
    {
        // A clipping can be hidden while its object stays active, so ActiveSelf alone would give
        // the wrong answer for it.
        var article = element.GetComponent<CrazyBoardArticle>();
        return article != null ? article!.IsVisible : element.ActiveSelf;
    }

    [Fact]
    public void Photos_show_the_campaign_locked_targeted_and_beaten()
    {
        // These two wins produce all three states: VodaZivore beaten, Zelvra next to fight, and
        // Dazudevo still locked.
        _game.OpenBoard(static p => BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore));

        var beaten = _game.Photo(CharacterType.VodaZivore);
        var targeted = _game.Photo(CharacterType.Zelvra);
        var locked = _game.Photo(CharacterType.Dazudevo);

        Assert.True(beaten.GameObject.ActiveSelf && targeted.GameObject.ActiveSelf);
        Assert.False(locked.GameObject.ActiveSelf);
        Assert.All(beaten.BeatenBoardElements.Concat(beaten.TargetedBoardElements), static e => Assert.True(Visible(e)));
        Assert.All(targeted.TargetedBoardElements.Concat(targeted.UnlockedBoardElements), static e => Assert.True(Visible(e)));
        Assert.All(targeted.BeatenBoardElements, static e => Assert.False(Visible(e)));
        // Only the fight still to win carries the "next" note.
        Assert.All(targeted.NextFightBoardElements, static e => Assert.True(e.ActiveInHierarchy));
        // Assert.All accepts an empty list, so this makes sure there is a note whose absence means
        // something.
        Assert.NotEmpty(beaten.NextFightBoardElements);
        Assert.All(beaten.NextFightBoardElements, static e => Assert.False(e.ActiveInHierarchy));
        Assert.All(locked.UnlockedBoardElements.Concat(locked.TargetedBoardElements), static e => Assert.False(Visible(e)));
        // Compares the sprite object itself, which ties the photo to the progression's choice for
        // level 0.
        Assert.Same(ProgressionController.Instance.GetPhotoForCharacter(CharacterType.Zelvra, 0), targeted.Photo!.Sprite);
    }

    // The photos tell the first campaign: after the promotion every stamp of it stays and no NEXT! note hangs,
    // whatever has been won at the new level or which level was played last.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_promotion_photos_keep_showing_the_normal_fights(bool replayedRookie)
    {
        _game.OpenBoard(p =>
        {
            // Winning the whole campaign raises the current prestige level to 1, which the next
            // line confirms before the test relies on it.
            BoardGame.Beat(p, [CharacterType.TrainingDummy, .. ProgressionController.GetCampaignCharacters()]);
            Assert.Equal(1, p.CurrentPrestigeLevel);
            // A win at level 1, and in the second row a return to level 0, are the two things that
            // might change the photos. Both rows expect the same board, so the photos must go by
            // the level 0 records.
            p.SetCharacterCompleted(CharacterType.VodaZivore, 1, 2);
            if (replayedRookie) p.SetCurrentPrestigeLevel(0);
        });

        var photos = new[] { CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo }.Select(_game.Photo).ToList();

        Assert.All(photos, static p => Assert.True(p.GameObject.ActiveSelf));
        Assert.All(photos.SelectMany(static p => p.BeatenBoardElements.Concat(p.TargetedBoardElements).Concat(p.NewsBoardElements).Concat(p.UnlockedBoardElements)),
            static e => Assert.True(Visible(e)));
        Assert.All(photos.SelectMany(static p => p.NextFightBoardElements), static e => Assert.False(e.ActiveSelf));
    }

    // The clipping viewer, made hidden as the screen's transition ends, took the keys' focus from the photo.
    [Fact]
    public void Entering_the_board_the_next_fight_s_photo_has_the_focus_and_Enter_opens_its_file_at_once()
    {
        _game.OpenBoard(static p =>
        {
            BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore);
            // Without this flag the shop lesson would take the focus to its own button and the
            // photo would not be first.
            Slamfall.Utils.Tutorials.TutorialController.Instance.SetCompletionFlag(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem);
        });
        _game.Host.RunFrames(10);
        var photo = _game.Photo(CharacterType.Zelvra);
        // FirstFocusItem is the board's choice and Selected is what the event system really holds.
        // Both are checked, because Enter acts on the second.
        Assert.Same(photo, _game.Board.FirstFocusItem);
        Assert.False(_game.Board.ArticleDialog!.GameObject.ActiveSelf);
        Assert.Same(photo.GameObject, Selected);

        _game.Host.TapKey(Engine.Input.Key.Enter);
        _game.Host.RunFrames(30);

        var file = Assert.IsType<Slamfall.GUI.Dialogs.FightMenuDialog>(Rodidu.GUI.Dialogs.RodiduDialogController.Instance.TopDialog);
        Assert.Equal(CharacterType.Zelvra, file.CharacterType);
    }

    [Fact]
    public void A_clipping_dragged_by_its_trace_lines_name()
    {
        // Plays a real mouse drag on the first visible clipping: hover, press, a move of 40 pixels
        // with the button held, then release. Frames run between the steps so that each is handled
        // as an event of its own.
        _game.OpenBoard();
        var host = _game.Host;
        host.RunFrames(40);
        var clipping = _game.Board.GetComponentsInChildren<CrazyBoardArticle>().First(static a => a.IsVisible);
        var at = clipping.ArticleImage!.RectTransform!.Rect.Center;
        host.SetMouse(at);
        host.RunFrames(20);
        host.SetMouse(at, leftDown: true);
        host.RunFrames(3);
        host.SetMouse(at + new System.Numerics.Vector2(40f, 0f), leftDown: true);
        host.RunFrames(3);
        host.SetMouse(at + new System.Numerics.Vector2(40f, 0f), leftDown: false);
        host.RunFrames(3);

        var log = _game.Game.Log!;
        // The trace lines are logged as errors, so errors are expected here. They must carry the
        // derived class's name; the last check can look for the base name because
        // "CrazyBoardChallengeArticle." does not contain "CrazyBoardArticle.".
        Assert.True(log.Contains(LogKind.Error, "CrazyBoardChallengeArticle.OnBeginDragInternal(): TRYING DRAG! WillUnhighlight:"));
        Assert.True(log.Contains(LogKind.Error, "CrazyBoardChallengeArticle.OnDrag(): HERE _isDragging:"));
        Assert.False(log.Contains(LogKind.Error, "CrazyBoardArticle."));
    }

    [Fact]
    public void The_missions_label_ends_short_of_its_badge_and_the_side_buttons_leave_the_clippings_by_the_next_fight_in_view()
    {
        // Every fight up to the first boss won: the board opens on his photo, beaten ones and their clippings to its left.
        _game.OpenBoard(static p => BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore, CharacterType.Zelvra, CharacterType.Dazudevo,
            CharacterType.VizIdaz, CharacterType.DereverUda, CharacterType.Zazeduzizi));
        _game.Host.RunFrames(120);
        var clippings = _game.Board.GameObject.GetComponentsInChildren<CrazyBoardArticle>()
            .Where(static a => a.IsVisible).Select(static a => a.ArticleImage!.RectTransform!.Rect).ToList();
        // Without a visible clipping the overlap checks below would pass without testing anything.
        Assert.NotEmpty(clippings);
        foreach (var button in new[] { _game.Board.ShopButton!, _game.Board.WardrobeButton!, _game.Board.MissionsButton! })
        {
            var rect = ((Engine.UI.RectTransform)button.Transform).Rect;
            Assert.All(clippings, c => Assert.False(c.Overlaps(rect), button.GameObject.Name + " " + rect + " over a clipping " + c));
        }

        var label = _game.Board.MissionsButton!.Text!.Text!;
        label.ForceMeshUpdate();
        var text = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label);
        // The count label sits inside the badge, so its parent's rectangle gives the badge's edge.
        var badge = ((Engine.UI.RectTransform)_game.Board.MissionCountLabel!.Transform.Parent!).Rect;
        Assert.True(text.Width > 0f, "no text drawn");
        Assert.True(text.XMax < badge.X, "text " + text + " runs into the badge " + badge);
    }

    [Fact]
    public void A_click_beside_a_lesson_s_button_leaves_it_the_keys_focus_and_the_next_fight_takes_it_back_after_the_lesson()
    {
        _game.OpenBoard(static p => BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore));
        _game.Host.RunFrames(180);
        var board = _game.Board;
        var prompts = Slamfall.GUI.Tutorials.TutorialPromptController.GetInstanceAllowNull()!;
        // Confirms that the shop lesson is the one running and that it points at the shop button,
        // before the click tries to disturb it.
        Assert.Equal(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem, prompts.StayOnFlag);
        var shop = board.ShopButton!;
        Assert.Same(prompts.HighlightedTarget, shop.Transform);

        // An offset of 1000 by 300 from the centre puts the click well off the button. After it,
        // one key press must bring the selection back to the lesson's button.
        var beside = ((Engine.UI.RectTransform)shop.Transform).Rect.Center + new System.Numerics.Vector2(1000f, 300f);
        _game.Host.SetMouse(beside, leftDown: true);
        _game.Host.Step();
        _game.Host.SetMouse(beside, leftDown: false);
        _game.Host.RunFrames(30);
        _game.Host.TapKey(Engine.Input.Key.Down);
        _game.Host.RunFrames(3);
        Assert.Same(shop.GameObject, Selected);

        // Without a lesson the keys come back to the next fight's photo.
        Slamfall.Utils.Tutorials.TutorialController.Instance.SetCompletionFlag(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem);
        // The flag records the lesson as done, and the event announces its end to whatever
        // listens. Both come before the frames in which the focus moves back to the photo.
        new Slamfall.Utils.Tutorials.Events.TutorialDismissedEvent(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem, null).Dispatch();
        _game.Host.RunFrames(60);
        Assert.Same(_game.Photo(CharacterType.Zelvra), board.FirstFocusItem);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_lesson_s_button_opens_the_shop_on_the_first_click_or_Enter_while_the_lesson_types(bool byKey)
    {
        _game.OpenBoard(static p => BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore));
        if (byKey) Rodidu.Inputs.RodiduControlsManager.Instance.LastUsedControlType = Rodidu.Inputs.ControlType.Keyboard;
        // Long enough for the lesson to take the focus but short enough for its text to be still
        // typing, as the checks below require. A longer wait would lose the case under test.
        _game.Host.RunFrames(30);
        var prompts = Slamfall.GUI.Tutorials.TutorialPromptController.GetInstanceAllowNull()!;
        var shop = _game.Board.ShopButton!;
        Assert.Equal(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem, prompts.StayOnFlag);
        Assert.False(prompts.IsAnimationDone);
        Assert.Same(shop.GameObject, Selected);

        var at = ((Engine.UI.RectTransform)shop.Transform).Rect.Center;
        // One input only, by key or by mouse: a press that merely finished the typing would leave
        // the shop closed and fail the test.
        if (byKey) _game.Host.TapKey(Engine.Input.Key.Enter);
        else
        {
            _game.Host.SetMouse(at, leftDown: true);
            _game.Host.Step();
            _game.Host.SetMouse(at, leftDown: false);
        }
        _game.Host.RunFrames(60);

        Assert.IsType<Slamfall.GUI.Dialogs.Shop.ShopDialog>(Rodidu.GUI.Dialogs.RodiduDialogController.Instance.TopDialog);
    }

    // Long names ("Something in the water", "The Zelvranomicon") shrink onto one line: a second line reached up over the picture.
    [Fact]
    public void Every_caption_takes_one_line_on_the_rim_under_the_picture()
    {
        // TakeWhile stops before Krazelvra, so he is the next fight. His photo is then on the
        // board together with those of everyone beaten before him.
        _game.OpenBoard(static p => BoardGame.Beat(p, [CharacterType.TrainingDummy, .. ProgressionController.GetCampaignCharacters().TakeWhile(c => c != CharacterType.Krazelvra)]));
        _game.Host.RunFrames(30);

        var shown = _game.Board.CharacterButtons.Where(p => p.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(shown, p => p.Character == CharacterType.Krazelvra);
        Assert.All(shown, photo =>
        {
            var label = photo.Text!.Text!;
            label.ForceMeshUpdate();
            var strip = ((Engine.UI.RectTransform)label.Transform).Height;
            Assert.True(label.TextInfo.LineCount == 1, photo.Character + ": " + label.Text + " takes " + label.TextInfo.LineCount + " lines");
            // One line can still be too tall, so the drawn height is compared with the label's own
            // strip as well.
            Assert.True(label.Bounds.Max.Y - label.Bounds.Min.Y <= strip, photo.Character + ": " + label.Text + " is higher than its strip");
        });
    }

    // "LE TABLEAU DE L'ENQUÊTE" took two lines and ran off the top of the screen; the focused photo, grown, covered
    // the start of "SUIVANT !" on its note.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void The_title_the_side_buttons_and_the_next_fight_note_read_whole(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        _game.OpenBoard(p =>
        {
            BoardGame.Beat(p, CharacterType.TrainingDummy, CharacterType.VodaZivore);
            // With the lesson done, the focus goes to Zelvra's photo. The note has to be measured
            // beside the focused photo, which is larger.
            Slamfall.Utils.Tutorials.TutorialController.Instance.SetCompletionFlag(Slamfall.Utils.Tutorials.TutorialCompletions.HasBoughtShopItem);
            Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language);
        });
        var photo = _game.Photo(CharacterType.Zelvra);
        _game.Host.RunFrames(60);
        Assert.Same(photo.GameObject, Selected);

        var title = _game.Board.GetComponentsInChildren<Rodidu.GUI.Text.RodiduText>().Single(static t => t.GameObject.Name == "lbl_title");
        LabelFit.OneLineInside(title, ((Engine.UI.RectTransform)title.Transform).Rect, margin: 0f);
        Assert.True(LabelFit.Drawn(title).Y >= 0f, title.BuiltText + " runs off the top of the screen");
        var back = _game.Board.GetComponentsInChildren<Rodidu.GUI.Buttons.RodiduButton>().Single(static b => b.GameObject.Name == "btn_back");
        foreach (var button in new[] { back, _game.Board.ShopButton, _game.Board.WardrobeButton, _game.Board.MissionsButton })
            LabelFit.OneLineInside(button!.Text, button.RectTransform!.Rect);

        // The target group is named after the opponent, so this path must match the character
        // chosen above.
        var note = (Engine.UI.RectTransform)_game.Board.Transform.Find("MatchSelectGUI/CrazyBoard/lay_photos/grp_target_Zelvra/grp_note/img_note")!;
        var label = note.Find("lbl_note")!.GetComponent<Rodidu.GUI.Text.RodiduText>();
        LabelFit.OnAndClearOf(label, note, (Engine.UI.RectTransform)photo.Transform.Find(CrazyBoardPhotoButton.PhotoPath)!);
    }

    /// <summary>
    /// Read afresh at each use, so it gives the selection at that moment and may be null when
    /// nothing is selected.
    /// </summary>
    private static GameObject? Selected => Engine.UI.EventSystem.Current!.CurrentSelectedGameObject;
}
