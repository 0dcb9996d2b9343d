/*
 * Builds the fight dialog's widget tree in code and returns its FightMenuDialog component with the
 * references filled in. Build makes the root, the folder and a masked strip of two pages, adds the
 * component, then passes it to BuildFilePage, BuildChallengesPage, BuildBar and BuildVeil, which
 * store the widgets they make on it. Texts that depend on the opponent start empty, and button
 * clicks are forwarded to the dialog's handlers. Positions are offsets from the parent's centre
 * with y growing downwards, so a negative y lies higher. The class keeps no state between calls,
 * so each Build yields a new tree.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.Characters.Challenges;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The opponent's case file: a manila police folder with the photo paper-clipped to the left, the name and alias
/// typed beside it over a grid of the description, the opponent's own words, a second page of challenges that slides
/// in, the browse arrows at its edges and a bar below with the fight-type drop-down, the clock times and Fight.
/// </summary>
public static class FightMenuDialogTemplate
{
    public const string DialogName = "FightMenuDialog";
    /// <summary>
    /// Sizes the viewport and both pages, and goes to the dialog as InfoPageWidth, so the slide
    /// distance stays equal to the page width.
    /// </summary>
    public const float PageWidth = 1440f;
    /// <summary>
    /// Holds Build as a delegate. Static fields are initialised in text order, so FieldNames below
    /// is still null while this line runs; Build must not be called before type initialisation
    /// ends.
    /// </summary>
    public static readonly RodiduDialogTemplate Template = new(typeof(FightMenuDialog), DialogName, Build);

    /// <summary>
    /// The order is a contract: the index picks the grid cell in BuildFilePage and the slot in
    /// dialog.DescriptionLabels. Each name is also part of the object names and of the text key, as
    /// in "case_file_height".
    /// </summary>
    private static readonly string[] FieldNames =
        ["address", "birthplace", "citizenship", "sex", "age", "birthdate", "height", "weight", "build", "complexion", "hair", "eyes"];

    /// <summary>
    /// The pages must exist before the dialog is wired, and the dialog component must exist before
    /// the four part builders run, since they write to its properties.
    /// </summary>
    public static FightMenuDialog Build()
    {
        var root = Root(DialogName);
        var moving = Stretched("FightMenuRoot", root.Transform);
        // The tab keeps left of the board's title, which stands over the folder's top edge.
        var folder = Folder("img_folder", moving, new Vector2(1640f, 900f), new Vector2(0f, -10f), tabWidth: 340f, tabCentre: 180f);
        // The label stands on the tab, which goes in front of the folder: the folder's ink rim ran through the letters' feet.
        var tab = moving.Find("img_folder_tab")!;
        tab.SiblingIndex = folder.Transform.SiblingIndex + 1;
        var stamp = Text("lbl_case_file", tab, new Vector2(300f, 70f), Vector2.Zero, 44f, Ink, "case_file");
        stamp.UpperCase = true;
        // The label received its key inside Text, before the upper-case switch was set, so the
        // string is applied again.
        stamp.ResetString();
        FitOneLine(stamp, 28f);

        // The mask cuts the strip to one page's width, which keeps the second page out of sight
        // until the strip moves.
        var viewport = Place("info_viewport", folder.Transform, new Vector2(PageWidth, 690f), new Vector2(14f, -40f));
        viewport.AddComponent<RectMask>();
        // The strip is two pages wide and sits 720 right of the viewport's centre. The file page,
        // at -720 inside it, therefore lands on 0 and the challenges page on 1440. Moving the
        // strip left by one page width, to x = -720, brings the challenges page to 0.
        var pages = (RectTransform)Place("info_pages", viewport.Transform, new Vector2(PageWidth * 2f, 690f), new Vector2(PageWidth / 2f, 0f)).Transform;
        var file = Place("page_file", pages, new Vector2(PageWidth, 690f), new Vector2(-PageWidth / 2f, 0f)).Transform;
        var challengesPage = Place("page_challenges", pages, new Vector2(PageWidth, 690f), new Vector2(PageWidth / 2f, 0f)).Transform;

        var dialog = root.AddComponent<FightMenuDialog>();
        dialog.RootTransform = moving;
        dialog.InfoPages = pages;
        dialog.InfoPageWidth = PageWidth;
        BuildFilePage(dialog, file);
        BuildChallengesPage(dialog, challengesPage);
        // The bar and the veil hang on the folder and not on the strip, so they stay put while the
        // pages slide.
        BuildBar(dialog, folder.Transform);
        BuildVeil(dialog, folder.Transform);
        return dialog;
    }

    private static void BuildFilePage(FightMenuDialog dialog, Transform page)
    {
        var frame = Card("img_photo_frame", page, new Vector2(390f, 470f), new Vector2(-490f, -40f), Color.White, 0.03f, -3f);
        var photo = Place("img_photo", frame.Transform, new Vector2(390f, 470f)).AddComponent<Image>();
        // Decorative images here give up raycasts so that they do not take pointer hits meant for
        // what lies beneath them.
        photo.RaycastTarget = false;
        dialog.CharacterPhoto = photo;
        // A clear fill with a thick, fully rounded outline leaves just a wire loop. The frame's
        // top edge is at -235 and the clip's centre at -240, so the loop straddles that edge.
        var clip = Place("img_paperclip", frame.Transform, new Vector2(60f, 150f), new Vector2(120f, -240f)).AddComponent<Image>();
        clip.Color = Color.Clear;
        clip.OutlineColor = Grey;
        clip.OutlineWidth = 10f;
        clip.Roundness = 1f;
        clip.RaycastTarget = false;
        dialog.MatchGrade = GradeStars(frame.Transform);

        var stars = Place("lay_challenge_stars", page, new Vector2(390f, 70f), new Vector2(-490f, 260f));
        var starRow = stars.AddComponent<HorizontalLayoutGroup>();
        starRow.Spacing = 8f;
        starRow.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only places the stars; with control and expansion off they keep the size they
        // were made with, 56 for the template.
        starRow.ChildControlWidth = starRow.ChildControlHeight = false;
        starRow.ChildForceExpandWidth = starRow.ChildForceExpandHeight = false;
        dialog.ChallengeStarArea = stars.Transform;
        dialog.ChallengeStarTemplate = ChallengeStar("img_challenge_star", stars.Transform, 56f);

        // The title, subtitle, rule and quote share a width of 880 around x = 210, so they span
        // -230 to 650. The photo card ends at -295 before its tilt, which leaves a gutter of 65.
        dialog.TitleLabel = Text("lbl_title", page, new Vector2(880f, 90f), new Vector2(210f, -300f), 66f, Ink, "");
        dialog.TitleLabel.UpperCase = true;
        FitOneLine(dialog.TitleLabel, 33f);
        dialog.SubtitleLabel = Text("lbl_subtitle", page, new Vector2(880f, 56f), new Vector2(210f, -236f), 36f, Red, "", font: FontKind.Body);
        FitOneLine(dialog.SubtitleLabel);
        var rule = Place("img_rule", page, new Vector2(880f, 6f), new Vector2(210f, -200f)).AddComponent<Image>();
        rule.Color = Ink.WithAlpha(0.6f);

        // Fills two columns of six, top to bottom. Index 7, "weight", gives column 1 and row 1, so
        // x = 440 and y = -104. A thirteenth name would get column 2, which uses the right
        // column's x again and would land on "height".
        for (var i = 0; i < FieldNames.Length; i++)
        {
            var column = i / 6;
            var row = i % 6;
            var x = column == 0 ? -10f : 440f;
            var y = -160f + row * 56f;
            // The name box spans x - 195 to x - 5 and the value box x + 5 to x + 255. The left
            // column's values thus end at 245, exactly where the right column's names begin, so
            // neither box can grow without an overlap.
            var name = Text("lbl_field_" + FieldNames[i], page, new Vector2(190f, 48f), new Vector2(x - 100f, y), 26f, Ink.WithAlpha(0.65f), "case_file_" + FieldNames[i]);
            name.UpperCase = true;
            name.ResetString();
            FitOneLine(name);
            // Assigned by index, so DescriptionLabels must already have a slot for each entry of
            // FieldNames.
            dialog.DescriptionLabels[i] = Text("lbl_" + FieldNames[i], page, new Vector2(250f, 48f), new Vector2(x + 130f, y), 30f, Ink, "", font: FontKind.Body);
            FitOneLine(dialog.DescriptionLabels[i]!);
        }

        // The last grid row ends at y = 144 and this card starts at 165, so a seventh row would
        // run into it.
        var quote = Card("img_quote", page, new Vector2(880f, 150f), new Vector2(210f, 240f), Color.White, 0.25f, 0.8f);
        dialog.MessageLabel = Text("lbl_message", quote.Transform, new Vector2(830f, 130f), Vector2.Zero, 32f, Ink, "", font: FontKind.Body);
    }

    private static void BuildChallengesPage(FightMenuDialog dialog, Transform page)
    {
        Title("lbl_challenges_title", page, new Vector2(900f, 80f), new Vector2(-200f, -300f), 56f, "challenges", Gold);
        dialog.ChallengeLabel = Text("lbl_challenge", page, new Vector2(1300f, 70f), new Vector2(0f, -230f), 32f, Ink, "", font: FontKind.Body);
        var list = Place("lay_challenge_labels", page, new Vector2(1300f, 330f), new Vector2(0f, -30f));
        var rows = list.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 8f;
        rows.ChildControlWidth = true;
        // Rows keep their own height of 62 and take the list's width. With the spacing of 8, four
        // rows need 272 of the 330 available, while five would need 342.
        rows.ChildControlHeight = false;
        rows.ChildForceExpandHeight = false;
        dialog.ChallengeLabelArea = list.Transform;
        var row = UIObject.Create("lbl_challenge_row", list.Transform);
        ((RectTransform)row.Transform).SizeDelta = new Vector2(1300f, 62f);
        row.AddComponent<LayoutElement>().PreferredHeight = 62f;
        // The star is anchored to the row's left edge, so it stays 34 from that edge when the
        // layout changes the row's width.
        var rowStar = ChallengeStar("img_star", row.Transform, 50f);
        ((RectTransform)rowStar.Transform).AnchorMin = ((RectTransform)rowStar.Transform).AnchorMax = new Vector2(0f, 0.5f);
        ((RectTransform)rowStar.Transform).AnchoredPosition = new Vector2(34f, 0f);
        // At the row's width of 1300 the text starts 90 from the left edge, clear of the star,
        // which ends at 59.
        var rowText = UIObject.CreateAt("lbl_row", row.Transform, new Vector2(0.5f, 0.5f), new Vector2(1200f, 60f), new Vector2(40f, 0f)).AddComponent<RodiduText>();
        rowText.FontSize = 32f;
        rowText.Font = FontKind.Body;
        rowText.Color = Ink;
        // One component holds the row's star and text, so code that fills a row need not search
        // its children by name.
        var label = row.AddComponent<CharacterChallengeLabel>();
        label.ChallengeStar = rowStar;
        label.ChallengeLabel = rowText;
        dialog.ChallengeLabelTemplate = label;

        dialog.SupplementLabel = Text("lbl_supplement", page, new Vector2(640f, 150f), new Vector2(-330f, 240f), 28f, Ink, "", font: FontKind.Body);
        var notes = Card("img_notes", page, new Vector2(600f, 170f), new Vector2(350f, 240f), Color.FromBytes(255, 240, 140), 0.04f, 2f);
        dialog.AdditionalNotesLabel = Text("lbl_addt_notes", notes.Transform, new Vector2(560f, 150f), Vector2.Zero, 28f, Ink, "", font: FontKind.Body);
    }

    private static void BuildBar(FightMenuDialog dialog, Transform folder)
    {
        // The arrows are centred at 860 while the folder's half-width is 820, so they straddle its
        // sides and stay clear of the 1440 wide viewport.
        var left = Button("btn_left", folder, new Vector2(-860f, -40f), new Vector2(110f, 170f), "", Gold);
        Arrow(left.Transform, flip: true);
        var right = Button("btn_right", folder, new Vector2(860f, -40f), new Vector2(110f, 170f), "", Gold);
        Arrow(right.Transform, flip: false);
        var exit = Button("btn_exit", folder, new Vector2(790f, -430f), new Vector2(110f, 110f), "", Red);
        var cross = Place("btn_icn", exit.Transform, new Vector2(60f, 60f)).AddComponent<Image>();
        // The cross is two diagonal strokes in the sprite's 0 to 1 space, with a clear fill so
        // that only the ink outline shows.
        cross.Sprite = new Sprite("icon_cross",
            new SpriteShape(SpriteShapeKind.Polyline, SpriteShape.Whole, Color.Clear) { Points = [new(0f, 0f), new(1f, 1f)], Outline = Ink, OutlineWidth = 12f },
            new SpriteShape(SpriteShapeKind.Polyline, SpriteShape.Whole, Color.Clear) { Points = [new(1f, 0f), new(0f, 1f)], Outline = Ink, OutlineWidth = 12f });
        cross.RaycastTarget = false;

        // Starts with an empty option list. The one option made below is an inactive template
        // under the content, so it does not show up as a choice.
        var dropdown = RodiduWidgetTemplates.Dropdown("dd_prestige", folder, new Vector2(-480f, 380f), []);
        var content = dropdown.ContentTransform!;
        var option = RodiduWidgetTemplates.Option("btn_prestige_selector", content, "");
        option.GameObject.SetActive(false);
        dialog.PrestigeDropdown = dropdown;
        dialog.PrestigeDropdownSelectorTemplate = option;

        dialog.ParTimeLabel = Text("lbl_par_time", folder, new Vector2(460f, 44f), new Vector2(-30f, 358f), 30f, Ink, "", font: FontKind.Body);
        dialog.BestTimeLabel = Text("lbl_best_time", folder, new Vector2(460f, 44f), new Vector2(-30f, 404f), 30f, Ink, "", font: FontKind.Body);

        var challenges = Button("btn_challenges", folder, new Vector2(300f, 380f), new Vector2(300f, 100f), "challenges", Blue);
        var carot = Place("img_carot", challenges.Transform, new Vector2(40f, 40f), new Vector2(120f, 0f)).AddComponent<Image>();
        carot.Sprite = RodiduSprites.Arrow;
        carot.RaycastTarget = false;
        // The same turn that Arrow gives the right button, so the caret points right, towards the
        // page that slides in.
        carot.Transform.LocalRotation = -90f;
        var fight = Button("btn_fight", folder, new Vector2(620f, 380f), new Vector2(300f, 120f), "fight", Red);
        FitLabel(challenges);
        FitLabel(fight);
        // The challenges label ends short of its caret (which starts 100 right of the centre) and stays centred in what is left.
        var box = (RectTransform)challenges.Text!.Transform;
        // Half the button is 150. The caret's centre is at 120, its half-width is 20 and the gap
        // is 8, so the text may reach 92 and 58 must go. Taking 58 off the width and moving the
        // box left by 29 keeps its left edge where it was. Change these numbers together with the
        // caret's position or size.
        var clear = 150f - (120f - 20f - 8f);
        box.SizeDelta = new Vector2(box.SizeDelta.X - clear, 0f);
        box.AnchoredPosition = new Vector2(-clear / 2f, 0f);

        dialog.LeftButton = left;
        dialog.RightButton = right;
        dialog.ExitButton = exit;
        dialog.FightButton = fight;
        dialog.ChallengesButton = challenges;
        dialog.ChallengesExpandCarot = carot;
        // Each listener passes its own button along, so the handler can tell which one was
        // pressed.
        left.AddClickListener(() => dialog.OnLeftPressed(left));
        right.AddClickListener(() => dialog.OnRightPressed(right));
        exit.AddClickListener(() => dialog.OnClosePressed(exit));
        fight.AddClickListener(() => dialog.OnFightPressed(fight));
        challenges.AddClickListener(() => dialog.OnChallengesPressed(challenges));
        // The arguments follow the widgets' x positions from left to right, so keep the two in
        // step when moving one.
        LinkRow(left, dropdown, challenges, fight, right);
        // Exit stands above the row and needs its vertical links set by hand. Up from Fight or
        // Challenges leads to it; down from it leads to Fight, even when the focus came from
        // Challenges.
        exit.SelectOnDown = fight;
        fight.SelectOnUp = exit;
        challenges.SelectOnUp = exit;
        dialog.FirstFocusItem = fight;
    }

    /// <summary>
    /// The veil spans y from -440 to 320 and so stops where the Fight button begins, leaving the
    /// bottom bar uncovered. It is built inactive and handed over as LockedVeil for a caller to
    /// show.
    /// </summary>
    private static void BuildVeil(FightMenuDialog dialog, Transform folder)
    {
        var veil = Place("img_locked_veil", folder, new Vector2(1640f, 760f), new Vector2(0f, -60f));
        veil.AddComponent<Canvas>();
        var shade = veil.AddComponent<Image>();
        shade.Color = Ink.WithAlpha(0.55f);
        shade.Roundness = 0.03f;
        var sign = Card("img_locked_stamp", veil.Transform, new Vector2(760f, 200f), Vector2.Zero, Red, 0.1f, -8f);
        Title("lbl_locked", sign.Transform, new Vector2(720f, 170f), Vector2.Zero, 110f, "locked");
        veil.SetActive(false);
        dialog.LockedVeil = veil;
    }

    private static CharacterPhotoMatchGradeWidget GradeStars(Transform frame)
    {
        var holder = Place("lay_grade_stars", frame, new Vector2(300f, 80f), new Vector2(0f, 190f));
        var widget = holder.AddComponent<CharacterPhotoMatchGradeWidget>();
        var states = GradeStarSprites();
        // The three stars share one set of state sprites and start at state 0, the empty one.
        // Their centres are at -90, 0 and 90, which leaves 16 between stars 74 wide.
        var stars = new Image?[3];
        for (var i = 0; i < 3; i++)
        {
            var star = Place("img_grade_star_" + i, holder.Transform, new Vector2(74f, 74f), new Vector2(-90f + i * 90f, 0f)).AddComponent<Image>();
            star.Sprite = states[0];
            star.RaycastTarget = false;
            stars[i] = star;
        }
        widget.GradeStars = stars;
        widget.GradeStarStates = states;
        // The file itself never sets the grade, so its stars stay out of sight until a caller shows them.
        holder.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Makes a star whose image and state component share one object. Each completion state gets a
    /// sprite entry, with newly completed and completed using the same gold one; the image shows
    /// the open star until a state is applied.
    /// </summary>
    private static CharacterChallengeStar ChallengeStar(string name, Transform parent, float size)
    {
        var go = Place(name, parent, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        var star = go.AddComponent<CharacterChallengeStar>();
        var (locked, open, done) = (StarSprite("star_locked", Grey.WithAlpha(0.5f)), StarSprite("star_open", Color.White), StarSprite("star_done", Gold));
        image.Sprite = open;
        star.SpriteStates.Add(new ChallengeStarSpriteState(ChallengeCompletion.Locked, locked));
        star.SpriteStates.Add(new ChallengeStarSpriteState(ChallengeCompletion.Incomplete, open));
        star.SpriteStates.Add(new ChallengeStarSpriteState(ChallengeCompletion.NewlyCompleted, done));
        star.SpriteStates.Add(new ChallengeStarSpriteState(ChallengeCompletion.Completed, done));
        return star;
    }

    /// <summary>
    /// Index order matters: GradeStars uses entry 0 as the starting look, and the widget receives
    /// the array in this order.
    /// </summary>
    private static Sprite?[] GradeStarSprites() => [StarSprite("grade_empty", Color.White.WithAlpha(0.6f)), StarSprite("grade_earned", Gold), StarSprite("grade_full", Red)];

    /// <summary>A five-pointed star with an ink rim.</summary>
    public static Sprite StarSprite(string name, Color fill)
    {
        // Even indices are tips at radius 0.5 and odd ones are notches at 0.21, 36 degrees apart,
        // starting straight up. The centre at 0.53 puts the top tip at 0.03 and the two lowest at
        // about 0.93, inside the unit square.
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 0.5f : 0.21f;
            points[i] = new Vector2(0.5f + MathF.Cos(angle) * radius, 0.53f + MathF.Sin(angle) * radius);
        }
        // The polygon painter fills convex shapes: the star is its five points over its inner pentagon.
        var shapes = new List<SpriteShape>();
        var inner = new Vector2[5];
        for (var i = 0; i < 5; i++) inner[i] = points[i * 2 + 1];
        shapes.Add(new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, fill) { Points = inner });
        // Each triangle joins a tip to the notches on either side. For i = 0 these are points 9, 0
        // and 1; the modulo wraps the notch before the first tip.
        for (var i = 0; i < 5; i++)
            shapes.Add(new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, fill) { Points = [points[(i * 2 + 9) % 10], points[i * 2], points[i * 2 + 1]] });
        // Eleven points for ten corners: the first is repeated at the end to close the line.
        var outline = new Vector2[11];
        for (var i = 0; i < 11; i++) outline[i] = points[i % 10];
        shapes.Add(new SpriteShape(SpriteShapeKind.Polyline, SpriteShape.Whole, Color.Clear) { Points = outline, Outline = Ink, OutlineWidth = 4f });
        return new Sprite(name, [.. shapes]);
    }

    /// <summary>
    /// The shared arrow sprite is turned by 90 degrees for left and by -90 for right, so one sprite
    /// serves both buttons.
    /// </summary>
    private static void Arrow(Transform button, bool flip)
    {
        var arrow = Place("btn_icn", button, new Vector2(60f, 60f)).AddComponent<Image>();
        arrow.Sprite = RodiduSprites.Arrow;
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = flip ? 90f : -90f;
    }
}
