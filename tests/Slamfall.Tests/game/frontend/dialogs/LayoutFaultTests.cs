/*
 * Builds screens in a headless game, lets some frames pass, and compares rectangles in canvas
 * pixels, where y grows downwards. Dialogs come from the world's factory through Pause and
 * Results; the story, news and other loose pieces are built under the canvas made in the
 * constructor. Text is measured by TextRect, which reads the mesh as last built, so a label needs
 * ForceMeshUpdate first. Most checks on text also require some width, because an empty label would
 * clear any obstacle.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.Characters.Opponents;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.GUI.NewsScene;
using Slamfall.GUI.Story;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Match.States;
using Slamfall.Tests.Game.Fighters.Sparring;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Tests.Frontend.Dialogs;

/// <summary>
/// Layout faults a player sees, one kind per test over the screens where they were found: a centred row whose
/// buttons drift off its centre when some are hidden, a label whose text runs past the box it sits in, and two
/// labels drawn over each other.
/// </summary>
public sealed class LayoutFaultTests : IDisposable
{
    private readonly GameDialogsWorld _w = new();
    private readonly Transform _canvas;

    /// <summary>
    /// The world's field initialiser has run by now, so the canvas is made inside a running game.
    /// It is the parent for the views and widgets that the factory does not create.
    /// </summary>
    public LayoutFaultTests()
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        _canvas = canvas.Transform;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The opponent decides which pause screen is tested, and goes in both through the match and as
    /// an argument. At 60 frames a second the half second is 30 frames.
    /// </summary>
    private PauseDialog Pause(CharacterOpponent opponent)
    {
        var dialog = _w.Factory.CreatePauseDialog(MatchDouble.Create(opponent: opponent), opponent, true, 0)!;
        _w.Run(0.5f);
        return dialog;
    }

    /// <summary>
    /// Lets 210 frames pass before the caller measures anything, against 30 for the pause dialog.
    /// </summary>
    private MatchResultsDialog Results(MatchEndResult result)
    {
        var dialog = _w.Factory.CreateMatchResultsDialog(MatchDouble.Create(RingPlayer.Create(), RingBoxer.Create()), result, true, 0)!;
        _w.Run(3.5f);
        return dialog;
    }

    /// <summary>
    /// Runs no frames itself: a caller that measures laid-out text or plates has to run some after
    /// setting its labels.
    /// </summary>
    private StoryDialogueView Story()
    {
        var view = StoryDialogueViewBuilder.Build(_canvas);
        view.GameObject.SetActive(true);
        return view;
    }

    /// <summary>
    /// The smallest rectangle round the buttons that show, with null and inactive ones left out.
    /// Buttons at x 100 to 200 and 220 to 320 give 100 to 320, centre 210. If none show, Min throws
    /// on the empty list, so the test fails instead of measuring nothing.
    /// </summary>
    private static Rect Shown(IEnumerable<RodiduButton?> buttons)
    {
        var rects = buttons.Where(b => b != null && b.GameObject.ActiveInHierarchy).Select(b => b!.RectTransform!.Rect).ToList();
        return Rect.FromMinMax(new Vector2(rects.Min(r => r.X), rects.Min(r => r.Y)), new Vector2(rects.Max(r => r.XMax), rects.Max(r => r.YMax)));
    }

    public static TheoryData<string> Rows => new() { "pause", "tutorial pause", "results after a loss", "results after a win" };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_of_buttons_stays_centred_on_its_card_whichever_buttons_show(string screen)
    {
        // The two pause cases differ just in the opponent, a ring boxer or a sparring one, and the
        // two results cases in the match result.
        var (buttons, row) = screen switch
        {
            "pause" or "tutorial pause" => PauseRow(Pause(screen == "pause" ? RingBoxer.Create() : SparringBoxer.Create("Dummy", Vector3.Zero))),
            _ => ResultsRow(Results(screen == "results after a loss" ? MatchEndResult.FirstLoss : MatchEndResult.FirstVictory)),
        };

        // Hiding a button without closing up the row moves this centre. Three buttons of 100 px
        // side by side from 0 have their centre at 150; without the last it is 100, far beyond the
        // 1 px allowed.
        Assert.Equal(row.Center.X, Shown(buttons).Center.X, 1f);
    }

    // Each row stands centred on its card, so its own centre is the card's.
    private static (RodiduButton?[] Buttons, Rect Row) PauseRow(PauseDialog d) =>
        ([d.QuitButton, d.RetryButton, d.SettingsButton, d.BoostsButton, d.ScreenshotButton], d.ButtonLayout!.RectTransform.Rect);

    private static (RodiduButton?[] Buttons, Rect Row) ResultsRow(MatchResultsDialog d) =>
        ([d.RetryButton, d.ContinueButton], ((RectTransform)d.Row8!.Transform).Rect);

    [Theory]
    [InlineData(MatchEndResult.FirstLoss)]
    [InlineData(MatchEndResult.FirstVictory)]
    public void The_results_verdict_stands_centred_on_the_card_clear_of_the_stamp(MatchEndResult result)
    {
        var dialog = Results(result);
        var label = dialog.ResultsLabel!;
        label.Text!.ForceMeshUpdate();

        var text = TextRect(label.Text);
        Assert.True(text.Width > 0f);
        Assert.Equal(((RectTransform)dialog.Row2!.Transform).Rect.Center.X, text.Center.X, 4f);
        // A verdict shrunk very small would clear the stamp easily, so its width is held above 300
        // px before the gap is checked.
        Assert.True(text.Width > 300f, label.BuiltText + " " + text);
        var stamp = ((RectTransform)dialog.MatchGradeWidget!.Transform).Rect;
        // The verdict has to end at least 12 px left of the stamp: with the stamp starting at 800,
        // the text may reach 788.
        Assert.True(text.XMax + 12f <= stamp.X, "verdict " + text + " meets the stamp " + stamp);
    }

    [Theory]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.English)]
    [InlineData(Rodidu.Utils.Strings.Localization.LanguageSetting.Portuguese)]
    public void The_results_real_time_keeps_clear_of_the_grade_stamp(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        // Set before the dialog is built, so its labels are made and fitted in this language.
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        var dialog = Results(MatchEndResult.FirstVictory);
        var label = dialog.RealTimeTakenLabel!;
        label.Text!.ForceMeshUpdate();

        var text = TextRect(label.Text);
        Assert.True(text.Width > 0f);
        // The stamp is a round seal filling its (turned) box, with a 14 px rim centred on its edge.
        var stamp = (RectTransform)dialog.MatchGradeWidget!.Transform;
        var box = stamp.LocalRect;
        // The stamp is turned, so its centre and edge are taken in its own space and carried to
        // the canvas by its matrix; an upright rectangle round it would be larger than the seal.
        var centre = Vector2.Transform(box.Center, stamp.LocalToCanvas);
        // Half the box's width as it measures on the canvas, plus 7 for the outer half of the rim.
        // A box 200 px wide at scale 1 gives 107, so the text must stay 113 px from the centre.
        var radius = Vector2.Distance(centre, Vector2.Transform(box.Center + new Vector2(box.Width / 2f, 0f), stamp.LocalToCanvas)) + 7f;
        // Clamping the centre to the text's rectangle gives the point of the text nearest the
        // stamp. For a centre at (500, 300) and text spanning x 100 to 380 and y 280 to 320, that
        // is (380, 300), 120 px away. A centre inside the text gives distance 0 and fails.
        var nearest = Vector2.Clamp(centre, text.Position, new Vector2(text.XMax, text.YMax));
        Assert.True(Vector2.Distance(centre, nearest) >= radius + 6f, "\"" + label.BuiltText + "\" " + text + " meets the stamp round " + centre + " r " + radius);
    }

    public static TheoryData<string> Labels => new() { "snapshot button", "long speaker's plate", "news speaker's tab" };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_label_s_text_stays_inside_its_box_with_room_to_spare(string where)
    {
        var (label, box) = where switch
        {
            "snapshot button" => SnapshotLabel(),
            "long speaker's plate" => PlateLabel(),
            _ => NewsTab(),
        };
        _w.Run(0.1f);
        label.Text!.ForceMeshUpdate();

        var text = TextRect(label.Text);
        Assert.True(text.Width > 0f, where + ": no text drawn");
        // Checks the sides alone, not the height: a box 300 px wide leaves at most 276 for the
        // text.
        Assert.True(text.X >= box.X + 12f && text.XMax <= box.XMax - 12f, where + ": text " + text + " in box " + box);
    }

    private (RodiduText, Rect) SnapshotLabel()
    {
        var button = Pause(RingBoxer.Create()).ScreenshotButton!;
        return (button.Text!, button.RectTransform!.Rect);
    }

    private (RodiduText, Rect) PlateLabel()
    {
        var plate = Story().Transform.Find("bg_dialogue_box/bg_character_name_right")!;
        var label = plate.Find("lbl_character_name")!.GetComponent<RodiduText>()!;
        label.SetStringKey("training_dummy_name");
        // The plate grows with its name and its rectangle is read on the next line, so the new
        // text has to be laid out first.
        _w.Run(0.1f);
        return (label, ((RectTransform)plate).Rect);
    }

    private (RodiduText, Rect) NewsTab()
    {
        var view = NewsDialogueViewBuilder.Build(_canvas);
        var label = view.SpeakerLabel!;
        label.SetStringKey(NewsDialogueView.AnchorGenericNameStringKey);
        // The tab is part of the broadcast set: 300 wide around (-560, -96) from the box's centre.
        var box = ((RectTransform)label.Transform.Parent!).Rect;
        // Half the width and half the height come off to get from the tab's centre to its corner.
        // A box centred on (960, 540) gives x 250 to 550 and y 420 to 468.
        return (label, new Rect(box.Center.X - 560f - 150f, box.Center.Y - 96f - 24f, 300f, 48f));
    }

    public static TheoryData<string> Overlaps => new() { "level-up medal", "news box" };

    // The level-up's rank medal lay over the portrait frame's corner and read as cut; the news box's bottom rim hid
    // under the ticker band.
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_piece_keeps_clear_of_the_frame_or_band_beside_it(string piece)
    {
        // Shared by the two local functions below, which return the piece under test and the
        // neighbours it must not touch.
        Rect Of(Transform t) => ((RectTransform)t).Rect;
        var (shown, others) = piece switch
        {
            "level-up medal" => LevelUpMedal(),
            _ => NewsBox(),
        };
        foreach (var other in others) Assert.False(shown.Overlaps(other), piece + " " + shown + " meets " + other);

        (Rect, Rect[]) LevelUpMedal()
        {
            var card = _w.Factory.CreatePlayerLevelUpDialog(0, null, true, 1)!.Transform.Find("SafeAreaSizer/DialogRoot/bg_wallet/layout_top_card")!;
            _w.Run(0.5f);
            return (Of(card.Find("img_prestige_inset")!), [Of(card.Find("layout_portrait")!), Of(card.Find("layout_portrait_shadow")!)]);
        }

        (Rect, Rect[]) NewsBox()
        {
            var view = NewsDialogueViewBuilder.Build(_canvas).Transform;
            // The box's rim is drawn 4 px outside its edge.
            var box = Of(view.Find("bg_dialogue_box")!);
            // Each edge moves out by 4, hence 8 on the width and height: x 100 to 500 becomes 96
            // to 504.
            return (new Rect(box.X - 4f, box.Y - 4f, box.Width + 8f, box.Height + 8f), [Of(view.Find("img_ticker_band")!)]);
        }
    }

    // "BACK TO IT!" stood on the rim of the boss's bubble.
    [Fact]
    public void The_pause_menu_s_resume_badge_meets_neither_the_bubble_nor_its_shadow_nor_the_row()
    {
        var dialog = Pause(RingBoxer.Create());
        var card = dialog.Transform.Find("bg_card")!;
        Rect Of(Transform t) => ((RectTransform)t).Rect;
        var resume = Of(card.Find("btn_close")!);
        // The button row is taken as the whole layout rectangle, so the badge must clear it
        // whichever buttons show.
        foreach (var other in new[] { Of(card.Find("img_bubble")!), Of(card.Find("img_bubble_shadow")!), Of(dialog.ButtonLayout!.Transform) })
            Assert.False(resume.Overlaps(other), "resume " + resume + " meets " + other);
    }

    // "CASE CLOSED" stood half on the tab, half on the folder, the folder's rim through its letters.
    [Fact]
    public void The_results_title_stands_on_its_tab_drawn_in_front_of_the_folder()
    {
        var root = Results(MatchEndResult.FirstLoss).RootTransform!;
        var (tab, folder, title) = (root.Find("img_folder_tab")!, root.Find("img_folder")!, root.Find("lbl_case_closed")!.GetComponent<RodiduText>()!);
        title.Text!.ForceMeshUpdate();

        var (text, plate) = (TextRect(title.Text), ((RectTransform)tab).Rect);
        // The title must lie strictly inside the tab on all four sides, but no margin is asked
        // for.
        Assert.True(text.X > plate.X && text.XMax < plate.XMax && text.Y > plate.Y && text.YMax < plate.YMax, "title " + text + " on tab " + plate);
        // Tab and folder share a parent, where later siblings are drawn over earlier ones, so the
        // tab needs the higher index.
        Assert.True(tab.SiblingIndex > folder.SiblingIndex, "the tab is drawn over the folder");
    }

    // "ON Y RETOURNE !" broke onto two lines and out of its badge.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void Every_pause_button_reads_on_one_line_inside_it(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        var dialog = Pause(RingBoxer.Create());
        var resume = dialog.Transform.Find("bg_card/btn_close")!.GetComponent<RodiduButton>();

        // Unlike Shown, this does not skip hidden buttons: each one must exist and its label must
        // fit, with the default 8 px at the sides and no check of the height.
        foreach (var button in new[] { dialog.QuitButton, dialog.RetryButton, dialog.SettingsButton, dialog.BoostsButton, dialog.ScreenshotButton, resume })
            LabelFit.OneLineInside(button!.Text, button.RectTransform!.Rect);
    }

    // "AFFAIRE CLASSÉE" broke onto two lines, over the top of its tab.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void The_results_tab_and_buttons_read_on_one_line_inside_them(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        Rodidu.Utils.Strings.Localization.RodiduLocalizationController.Instance.SetLanguage(language);
        var dialog = Results(MatchEndResult.FirstVictory);
        var root = dialog.RootTransform!;

        // The height is checked here as well, since a second line would leave the tab at the top
        // or bottom. The 8 px margin applies to the sides only.
        LabelFit.OneLineInside(root.Find("lbl_case_closed")!.GetComponent<RodiduText>(), ((RectTransform)root.Find("img_folder_tab")!).Rect, withHeight: true);
        foreach (var button in new[] { dialog.RetryButton, dialog.ContinueButton })
            LabelFit.OneLineInside(button!.Text, button.RectTransform!.Rect);
    }

    // The story's tap-on mark was a blank red square: it and the news desk's are the glove, as are the two that bump.
    [Fact]
    public void The_dialogue_boxes_gloves_are_drawn_gloves()
    {
        var story = Story().Transform;
        var news = NewsDialogueViewBuilder.Build(_canvas).Transform;
        // A blank square has no ellipse among its sprite's shapes, so finding one is enough to
        // tell a drawn glove from it. A path that finds nothing fails the test too.
        foreach (var glove in new[] { story.Find("bg_dialogue_box/img_glove_inset"), story.Find("img_glove_left"), story.Find("img_glove_right"), news.Find("bg_dialogue_box/img_glove_inset") })
            Assert.Contains(glove!.GetComponent<Image>()!.Sprite!.Shapes, static l => l.Kind == SpriteShapeKind.Ellipse);
    }

    // The longest speaker's name the string tables ship (French).
    private const string LongestName = "Mannequin d'entraînement";

    [Fact]
    public void Long_speaker_names_on_both_plates_never_meet()
    {
        var box = Story().Transform.Find("bg_dialogue_box")!;
        var plates = new[] { "bg_character_name_left", "bg_character_name_right" }.Select(n => box.Find(n)!).ToArray();
        foreach (var plate in plates)
        {
            // Both plates are shown at once with the longest name, the tightest case for the space
            // between them.
            plate.GameObject.SetActive(true);
            // The name itself is passed, with false as the second argument, where other tests here
            // pass a string key alone.
            plate.Find("lbl_character_name")!.GetComponent<RodiduText>()!.SetStringKey(LongestName, false);
        }
        _w.Run(0.1f);

        var (left, right) = (((RectTransform)plates[0]).Rect, ((RectTransform)plates[1]).Rect);
        // Guards the next check: plates that had not grown could stay apart without proving
        // anything about long names.
        Assert.True(left.Width > 380f, "the plate grows with the name");
        Assert.False(left.Overlaps(right), left + " " + right);
    }

    // The chosen option's label, bold, in the fight menu's and the missions room's prestige drop-down (English and the
    // longest, French): it starts right of its check mark and ends inside the option.
    [Theory]
    [InlineData("Level 1: Champion")]
    [InlineData("Niveau 1 : Champion")]
    public void A_chosen_drop_down_option_s_label_clears_its_check_mark(string label)
    {
        var dropdown = RodiduWidgetTemplates.Dropdown("dd_prestige", _canvas, Vector2.Zero, ["Time trial", label]);
        dropdown.Toggled = true;
        var option = (RodiduDropdownSelectorButton)dropdown.OrderedButtons[1];
        // Leaves exactly one option toggled, so the check mark and the label measured belong to
        // the chosen one.
        foreach (var other in dropdown.OrderedButtons) other.Toggled = other == option;
        _w.Run(0.5f);
        option.Text!.Text!.ForceMeshUpdate();

        var text = TextRect(option.Text!.Text!);
        var check = option.ActiveToggleImage!.RectTransform!.Rect;
        var box = option.RectTransform!.Rect;
        // The check's rectangle could be read even while it is hidden, so the comparison below
        // counts only once it is known to show.
        Assert.True(option.ActiveToggleImage.GameObject.ActiveInHierarchy, "the chosen option shows its check");
        Assert.True(text.Width > 0f, "no text drawn");
        // Touching is allowed: text that starts exactly at the check's right edge passes.
        Assert.True(text.X >= check.XMax && text.XMax <= box.XMax, "text " + text + ", check " + check + ", option " + box);
    }

    // The get-up panel with both miss hints up: each clear of the call to punch, the bar and the pips, inside the panel.
    [Fact]
    public void The_get_up_panel_s_miss_hints_keep_clear_of_its_call_bar_and_pips()
    {
        var minigame = Slamfall.GUI.GameScene.PlayerGetUpMinigameLayout.Build(_canvas);
        // Both hints are set together, so each is measured with the other in place.
        minigame.LeftLabel!.SetStringKey(Slamfall.GUI.GameScene.PlayerGetUpMinigameKeys.TooSoon);
        minigame.RightLabel!.SetStringKey(Slamfall.GUI.GameScene.PlayerGetUpMinigameKeys.TooLate);
        _w.Run(0.1f);
        Rect Drawn(RodiduText label)
        {
            label.Text!.ForceMeshUpdate();
            return TextRect(label.Text);
        }

        // Measured after the frames above, like the hints, so the rectangles all belong to the
        // same layout.
        var call = Drawn(minigame.PunchLabel!);
        var others = new[] { call, minigame.HitWindowBG!.Rect, minigame.PipBounds!.Rect };
        var panel = ((RectTransform)minigame.Transform).Rect;
        foreach (var hint in new[] { Drawn(minigame.LeftLabel), Drawn(minigame.RightLabel) })
        {
            Assert.True(hint.Width > 0f);
            // The hint is widened by 40 px on each side and 8 above and below, so a near miss
            // counts as crowding: 200 by 30 becomes 280 by 46.
            var padded = new Rect(hint.X - 40f, hint.Y - 8f, hint.Width + 80f, hint.Height + 16f);
            Assert.All(others, o => Assert.False(padded.Overlaps(o), "hint " + hint + " crowds " + o));
            // The bare hint is used here, not the padded one: the extra room is owed to the
            // neighbours, not to the panel's edge.
            Assert.True(hint.X >= panel.X && hint.XMax <= panel.XMax && hint.Y >= panel.Y && hint.YMax <= panel.YMax, hint + " outside " + panel);
        }
    }

    // A fading bubble draws each of its pictures at part alpha: where two stack, the lower one shows through. The
    // tail may reach over the bubble's rim only, and nothing else may stack.
    [Fact]
    public void A_speech_bubble_s_pictures_never_stack_beyond_the_tail_over_the_rim()
    {
        var bubble = Slamfall.GUI.Speech.SpeechBubbleBuilder.Build(_canvas, "bubble", new Vector2(0.5f, 0.5f), new Vector2(600f, 160f), 40f);
        _w.Run(0.1f);
        var box = ((RectTransform)bubble.Transform).Rect;
        // Passing true brings in inactive images as well, so a hidden picture that could stack
        // later is counted. The bubble's own image is left out because it is the one the tail may
        // overlap.
        var images = bubble.GetComponentsInChildren<Image>(true).Where(i => i.GameObject != bubble.GameObject).ToList();

        // Single fails unless there is exactly one image, which rules out any other picture
        // stacking, and hands back the tail.
        var tail = Assert.Single(images);
        var rect = tail.RectTransform!.Rect;
        // The tail must start above the bubble's bottom edge and reach more than 30 px below it.
        Assert.True(rect.Y < box.YMax && rect.YMax > box.YMax + 30f, "the tail hangs under the bubble: " + rect);
        // The overlap may be 10 px at most. With the bubble's bottom at 500, a tail from 492 to
        // 536 overlaps by 8, reaches 36 below and passes.
        Assert.InRange(box.YMax - rect.Y, 0f, 10f);
    }

    /// <summary>
    /// The drawn text's rectangle on the canvas, from the bounds of the mesh as last built;
    /// LabelFit measures with it too. Two opposite corners are carried over, which is enough for a
    /// label that is not turned.
    /// </summary>
    internal static Rect TextRect(RichText text)
    {
        var b = text.Bounds;
        var a = text.LocalToCanvas(new Vector3(b.Min.X, b.Max.Y, 0f));
        var c = text.LocalToCanvas(new Vector3(b.Max.X, b.Min.Y, 0f));
        // Local y runs up and canvas y down, so the corners are sorted again instead of being
        // trusted as minimum and maximum. Local corners (-50, 10) and (50, -10) about canvas point
        // (400, 300) become (350, 290) and (450, 310).
        return Rect.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }
}
