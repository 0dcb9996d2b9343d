using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Listeners;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Rodidu.Unlockables.Requirements;
using Slamfall.GameStory;
using Slamfall.GUI;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.MatchSelectScene;
using Slamfall.GUI.MatchSelectScene.Buttons;
using Slamfall.Unlockables.Requirements;
using static Slamfall.GUI.Dialogs.GameDialogLook;

using Slamfall.GUI.Tutorials;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "MatchSelectSceneNew": a cork board in a wooden frame with the campaign's photos pinned along a red string
/// from the first opponent to the last boss, newspaper clippings and doodles around them, a column of screen buttons
/// on a wooden rail down the left edge (the board is panned and seen right of it) and the zoom buttons at the bottom right. The board
/// is larger than the screen at zoom 1.
/// </summary>
public static class MatchSelectSceneBuilder
{
    public static readonly Vector2 BoardSize = new(3900f, 2000f);

    /// <summary>How far the rail of screen buttons reaches in from the screen's left edge: the board is seen right of it.</summary>
    public const float RailWidth = MatchSelectController.BoardViewInset;

    /// <summary>Where each fight's photo is pinned (from the board's centre, y down) and its slant.</summary>
    public static readonly (CharacterType Character, Vector2 Position, float Tilt)[] Photos =
    [
        (CharacterType.VodaZivore, new(-1350f, -420f), -4f),
        (CharacterType.Zelvra, new(-820f, 180f), 3f),
        (CharacterType.Dazudevo, new(-330f, -480f), -2f),
        (CharacterType.VizIdaz, new(120f, 230f), 5f),
        (CharacterType.DereverUda, new(560f, -430f), -5f),
        (CharacterType.Zazeduzizi, new(980f, 260f), 2f),
        (CharacterType.TheZirovez, new(1340f, -380f), -3f),
        (CharacterType.Krazelvra, new(1180f, 640f), 4f),
    ];

    private static readonly Color Cork = Color.FromBytes(196, 146, 92);
    private static readonly Color Wood = Color.FromBytes(122, 78, 44);
    private static readonly Color String = Color.FromBytes(206, 40, 48);

    public static void Build(Scene scene)
    {
        var root = ScreenCanvas("MatchSelectCanvas", "MatchSelectGUI", 5, out var gui);
        var backdrop = UIObject.CreateStretched("img_backdrop", gui).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(62, 44, 34);

        var board = (RectTransform)Place("CrazyBoard", gui, BoardSize).Transform;
        var frame = board.GameObject.AddComponent<Image>();
        frame.Color = Wood;
        frame.Roundness = 0.02f;
        frame.OutlineColor = Ink;
        frame.OutlineWidth = 12f;
        var cork = Place("img_cork", board, BoardSize - new Vector2(90f, 90f)).AddComponent<Image>();
        cork.Sprite = CorkSprite();
        cork.RaycastTarget = false;
        var lines = Stretched("lay_lines", board);
        var drawings = Stretched("lay_drawings", board);
        var articles = Stretched("lay_articles", board);
        var photos = Stretched("lay_photos", board);
        var highlighted = (RectTransform)Place("HighlightedElements", gui, BoardSize).Transform;

        // The board takes drags, the wheel and pinches wherever the pointer is on it.
        var drag = board.GameObject.AddComponent<RodiduDragListener>();
        var wheel = board.GameObject.AddComponent<ScrollWheelListener>();
        var pinch = board.GameObject.AddComponent<PinchZoomListener>();

        BuildDrawings(drawings);
        var photoButtons = new List<CrazyBoardPhotoButton>();
        var articleButtons = new List<CrazyBoardArticle>();
        // The clippings are made (and so wake) before the photos, so a photo showing or hiding its own clipping
        // has the last word.
        var clippings = new Dictionary<CharacterType, CrazyBoardArticle>();
        foreach (var (character, position, tilt) in Photos)
            clippings[character] = Article(articles, ProgressionController.GetAssetPrefixForCharacter(character) + "beaten", position + ClippingOffset(position), -tilt * 1.5f);
        CrazyBoardPhotoButton? previous = null;
        foreach (var (character, position, tilt) in Photos)
        {
            var photo = Photo(photos, character, position, tilt);
            if (previous != null)
            {
                var line = Line(lines, "line_" + character, ((RectTransform)previous.Transform).AnchoredPosition, position);
                photo.UnlockedBoardElements.Add(line);
            }
            var (ring, note) = Marker(photos, character, position);
            photo.TargetedBoardElements.Add(ring);
            photo.NextFightBoardElements.Add(note);
            var beaten = Stamp(photo);
            photo.BeatenBoardElements.Add(beaten);
            var clipping = clippings[character];
            photo.NewsBoardElements.Add(clipping.GameObject);
            articleButtons.Add(clipping);
            photoButtons.Add(photo);
            previous = photo;
        }
        articleButtons.Add(Article(articles, "intro", new Vector2(-1380f, 330f), 3f));
        var record = Article(articles, "perfect_record", new Vector2(-640f, 700f), -2f, withStar: true);
        record.DisplayRequirements.Add(new CharacterChallengeRequirement(CharacterType.VodaZivore));
        articleButtons.Add(record);
        var champion = Article(articles, "champion", new Vector2(500f, 680f), 2.5f, withStar: true);
        champion.DisplayRequirements.Add(new PrestigeLevelRequirement(1));
        articleButtons.Add(champion);

        var ui = Stretched("UI", gui);
        Rail(ui);
        var safe = Stretched("SafeArea", ui);
        // The column stands high under the back button, above the clippings hung below the photos.
        var column = Place("lay_buttons", safe, new Vector2(300f, 700f), new Vector2(-770f, -40f));
        var back = Button("btn_back", safe, new Vector2(-780f, -440f), new Vector2(260f, 110f), "back", Grey);
        var shop = Button("btn_shop", column.Transform, new Vector2(0f, -220f), SideButtonSize, "shop", Gold);
        var wardrobe = Button("btn_wardrobe", column.Transform, new Vector2(0f, -60f), SideButtonSize, "wardrobe", Blue);
        var missions = Button("btn_missions_room", column.Transform, new Vector2(0f, 100f), SideButtonSize, "missions", Green);
        foreach (var button in new[] { shop, wardrobe, missions })
        {
            FitLabel(button);
            TutorialButtonHighlighter.AddTo(button.GameObject, SideButtonSize);
        }
        var bubble = Place("btn_notif_bubble", missions.Transform, BadgeSize, BadgeOffset).AddComponent<Image>();
        EndLabelShortOfBadge(missions);
        bubble.Color = Red;
        bubble.Roundness = 1f;
        bubble.OutlineColor = Ink;
        bubble.OutlineWidth = 5f;
        bubble.RaycastTarget = false;
        Text("notif_lbl", bubble.Transform, new Vector2(64f, 64f), Vector2.Zero, 34f, Color.White, "0", isKey: false);
        var zoomIn = Button("btn_zoom_in", safe, new Vector2(860f, 300f), new Vector2(120f, 120f), "", Gold);
        CrazyBoardArticleDialogTemplate.ZoomIcon(zoomIn.Transform, plus: true);
        var zoomOut = Button("btn_zoom_out", safe, new Vector2(860f, 440f), new Vector2(120f, 120f), "", Gold);
        CrazyBoardArticleDialogTemplate.ZoomIcon(zoomOut.Transform, plus: false);
        var title = Title("lbl_title", safe, new Vector2(900f, 110f), new Vector2(0f, -470f), 84f, "match_select_title", Gold);
        // A long title shrinks onto one line: a second one ran off the top of the screen.
        FitOneLine(title, 40f);
        title.Transform.LocalRotation = -1.5f;

        back.SelectOnDown = shop;
        shop.SelectOnUp = back;
        shop.SelectOnDown = wardrobe;
        wardrobe.SelectOnUp = shop;
        wardrobe.SelectOnDown = missions;
        missions.SelectOnUp = wardrobe;
        missions.SelectOnDown = zoomIn;
        zoomIn.SelectOnDown = zoomOut;
        zoomIn.SelectOnUp = missions;
        zoomOut.SelectOnUp = zoomIn;
        LinkPhotos(photoButtons);
        foreach (var article in articleButtons) article.GameObject.SetActive(true);
        foreach (var photo in photoButtons) photo.GameObject.SetActive(true);

        // The coach's lessons on the board (shop, wardrobe, missions) need a prompt of their own.
        TutorialPromptBuilder.Build();

        // Last, so that everything it looks up exists when it wakes.
        var controller = root.AddComponent<MatchSelectController>();
        controller.CrazyBoardTransform = board;
        controller.HighlightedElementsTransform = highlighted;
        controller.DragHandler = drag;
        controller.CharacterButtons.AddRange(photoButtons);
        drag.OnBeginDragEvent.Add(controller.OnBeginDrag);
        drag.OnDragEvent.Add(controller.OnDrag);
        drag.OnEndDragEvent.Add(controller.OnEndDrag);
        wheel.OnMouseScroll.Add(controller.OnScroll);
        pinch.OnBeginPinchZoom.Add(controller.OnBeginPinchToZoom);
        pinch.OnPinchZoom.Add(controller.OnPinchToZoom);
        pinch.OnEndPinchZoom.Add(controller.OnEndPinchToZoom);
        back.AddClickListener(() => controller.OnBackPressed(back));
        shop.AddClickListener(() => controller.OnShopPressed(shop));
        wardrobe.AddClickListener(() => controller.OnWardrobePressed(wardrobe));
        missions.AddClickListener(() => controller.OnMissionsRoomPressed(missions));
        zoomIn.AddClickListener(() => controller.OnZoomInPressed(zoomIn));
        zoomOut.AddClickListener(() => controller.OnZoomOutPressed(zoomOut));
        foreach (var photo in photoButtons)
        {
            photo.CrazyboardController = controller;
            photo.AddClickListener(() => controller.OnMatchPhotoPressed(photo));
        }
        foreach (var article in articleButtons)
        {
            article.CrazyboardController = controller;
            article.AddClickListener(() => controller.OnArticlePressed(article));
        }
    }

    // The board's wood down the left edge, past the screen's edges but its inner one, for the screen buttons to
    // stand on; it takes the taps that miss them.
    private static void Rail(Transform ui)
    {
        var size = new Vector2(RailWidth + 40f, Engine.Hosting.ReferenceResolution.Height + 80f);
        var rail = Place("img_rail", ui, size, new Vector2(RailWidth - size.X / 2f, 0f), new Vector2(0f, 0.5f)).AddComponent<Image>();
        rail.Color = Wood;
        rail.OutlineColor = Ink;
        rail.OutlineWidth = 12f;
    }

    private static CrazyBoardPhotoButton Photo(Transform layer, CharacterType character, Vector2 position, float tilt)
    {
        var go = Place("photo_" + character, layer, new Vector2(330f, 400f), position);
        go.AddComponent<Image>().Color = Color.Clear;
        var shadow = Place("img_shadow", go.Transform, new Vector2(310f, 380f), new Vector2(12f, 16f)).AddComponent<Image>();
        shadow.Color = Ink.WithAlpha(0.35f);
        shadow.Transform.LocalRotation = tilt;
        shadow.RaycastTarget = false;
        var photo = Place(CrazyBoardPhotoButton.PhotoPath, go.Transform, new Vector2(310f, 380f)).AddComponent<Image>();
        photo.Transform.LocalRotation = tilt;
        photo.RaycastTarget = false;
        var caption = Text("btn_lbl", photo.Transform, new Vector2(280f, 60f), new Vector2(0f, 155f), 34f, Ink, "");
        caption.Font = FontKind.Display;
        // A long name shrinks onto one line: a second one reached up over the picture.
        if (caption.Text.IsAlive())
        {
            caption.Text.WordWrap = false;
            caption.Text.AutoSize = true;
            caption.Text.FontSizeMin = 20f;
            caption.Text.FontSizeMax = 34f;
        }
        var pin = Place("img_pin", photo.Transform, new Vector2(40f, 40f), new Vector2(0f, -172f)).AddComponent<Image>();
        pin.Color = Red;
        pin.Roundness = 1f;
        pin.OutlineColor = Ink;
        pin.OutlineWidth = 5f;
        pin.RaycastTarget = false;
        go.SetActive(false);
        var button = go.AddComponent<CrazyBoardPhotoButton>();
        button.Character = character;
        button.Transition = SelectableTransition.None;
        button.Navigation = NavigationMode.Explicit;
        return button;
    }

    // The photo's place in the board's reading order: left and right along the string.
    private static void LinkPhotos(List<CrazyBoardPhotoButton> photos)
    {
        for (var i = 0; i < photos.Count; i++)
        {
            photos[i].SelectOnLeft = i > 0 ? photos[i - 1] : null;
            photos[i].SelectOnRight = i + 1 < photos.Count ? photos[i + 1] : null;
        }
    }

    /// <summary>The red marker ring and the "next fight" note of the targeted photo, in one group.</summary>
    // The ring around a targeted or beaten photo, and the "next" note pinned to it while the fight is still to win.
    private static (GameObject Ring, GameObject Note) Marker(Transform layer, CharacterType character, Vector2 position)
    {
        var group = Place("grp_target_" + character, layer, new Vector2(440f, 500f), position);
        var ring = UIObject.CreateStretched("img_target_ring", group.Transform).AddComponent<Image>();
        ring.Sprite = new Sprite("marker_ring",
            new SpriteShape(SpriteShapeKind.Ellipse, SpriteShape.Whole, Color.Clear) { Outline = String.WithAlpha(0.85f), OutlineWidth = 12f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.03f, 0.05f, 0.95f, 0.92f), Color.Clear) { Outline = String.WithAlpha(0.5f), OutlineWidth = 6f });
        ring.RaycastTarget = false;
        // The note and its shadow hang together, so they hide together. Its left end is tucked under the photo, more
        // so while the photo is focused and grown: the label keeps to the part left in view.
        var pinned = Place("grp_note", group.Transform, new Vector2(220f, 150f), new Vector2(300f, -220f));
        var note = Card("img_note", pinned.Transform, new Vector2(220f, 150f), Vector2.Zero, Color.FromBytes(255, 236, 110), 0.03f, 8f);
        note.RaycastTarget = false;
        FitOneLine(Text("lbl_note", note.Transform, new Vector2(166f, 130f), new Vector2(17f, 0f), 40f, Ink, "board_next_fight"));
        return (group, pinned);
    }

    /// <summary>The knock-out stamp across a beaten opponent's photo.</summary>
    private static GameObject Stamp(CrazyBoardPhotoButton photo)
    {
        var stamp = Place("img_beaten", photo.Transform.Find(CrazyBoardPhotoButton.PhotoPath)!, new Vector2(300f, 110f), new Vector2(0f, 40f)).AddComponent<Image>();
        stamp.Color = Color.Clear;
        stamp.OutlineColor = String;
        stamp.OutlineWidth = 9f;
        stamp.Roundness = 0.2f;
        stamp.RaycastTarget = false;
        stamp.Transform.LocalRotation = -18f;
        var label = Title("lbl_beaten", stamp.Transform, new Vector2(280f, 100f), Vector2.Zero, 70f, "board_beaten", String);
        label.OutlineWidth = 0f;
        stamp.GameObject.SetActive(false);
        return stamp.GameObject;
    }

    // Beside the photo, away from the string that runs on to the next one.
    private static readonly Vector2 SideButtonSize = new(280f, 120f);
    private static readonly Vector2 BadgeSize = new(64f, 64f);
    private static readonly Vector2 BadgeOffset = new(130f, -50f);

    // The label's box ends a little short of the badge on the button's right-hand corner, and stays centred in what is left.
    private static void EndLabelShortOfBadge(RodiduButton button)
    {
        var label = button.Text;
        var text = label == null ? null : label!.Text;
        var box = text == null ? null : text!.RectTransform;
        if (box == null) return;
        var cut = SideButtonSize.X / 2f - (BadgeOffset.X - BadgeSize.X / 2f) + 8f;
        box!.SizeDelta -= new Vector2(cut, 0f);
        box.AnchoredPosition -= new Vector2(cut / 2f, 0f);
    }

    private static Vector2 ClippingOffset(Vector2 position) => new(-290f, position.Y < 0f ? 330f : -330f);

    private static CrazyBoardArticle Article(Transform layer, string id, Vector2 position, float tilt, bool withStar = false)
    {
        var go = Place("article_" + id, layer, new Vector2(300f, 250f), position);
        var mask = go.AddComponent<Image>();
        mask.Color = Color.Clear;
        var page = Place(CrazyBoardArticle.ArticleImagePath, go.Transform, new Vector2(300f, 250f)).AddComponent<Image>();
        page.Sprite = CrazyBoardArticleSprites.ForArticle(id);
        page.Transform.LocalRotation = tilt;
        page.RaycastTarget = false;
        var headline = Text("lbl_headline", page.Transform, new Vector2(270f, 140f), new Vector2(0f, -40f), 28f, Ink, "article_" + id + "_headline");
        headline.UpperCase = true;
        headline.ResetString();
        var tape = Place("img_tape", page.Transform, new Vector2(110f, 34f), new Vector2(0f, -122f)).AddComponent<Image>();
        tape.Color = Color.FromBytes(250, 244, 220).WithAlpha(0.75f);
        tape.Transform.LocalRotation = -6f;
        tape.RaycastTarget = false;
        go.SetActive(false);
        var article = go.AddComponent<CrazyBoardArticle>();
        article.ArticleSprite = page.Sprite;
        article.Transition = SelectableTransition.None;
        article.Navigation = NavigationMode.Automatic;
        if (withStar)
        {
            var star = Place(CrazyBoardArticle.ChallengeStarPath, go.Transform, new Vector2(80f, 80f), new Vector2(140f, -120f)).AddComponent<Image>();
            star.RaycastTarget = false;
            article.UncompletedSprite = FightMenuDialogTemplate.StarSprite("board_star_open", Color.White.WithAlpha(0.7f));
            article.CompletedSprite = FightMenuDialogTemplate.StarSprite("board_star_done", Gold);
            star.Sprite = article.UncompletedSprite;
        }
        return article;
    }

    private static GameObject Line(Transform layer, string name, Vector2 from, Vector2 to)
    {
        var delta = to - from;
        var go = Place(name, layer, new Vector2(delta.Length(), 12f), (from + to) / 2f);
        go.Transform.LocalRotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        var image = go.AddComponent<Image>();
        image.Color = String;
        image.RaycastTarget = false;
        go.AddComponent<CrazyBoardLineController>();
        return go;
    }

    private static void BuildDrawings(Transform layer)
    {
        Drawing(layer, "drawing_glove", new Vector2(-1380f, -820f), new Vector2(260f, 150f), GloveDoodle());
        Drawing(layer, "drawing_question", new Vector2(1500f, 200f), new Vector2(160f, 220f), QuestionDoodle(),
            new ProgressionRequirement(CharacterType.TheZirovez, invertLogic: true));
        Drawing(layer, "drawing_crown", new Vector2(-40f, 760f), new Vector2(220f, 150f), CrownDoodle(), new PrestigeLevelRequirement(1));
        Drawing(layer, "drawing_arrow", new Vector2(-1050f, -100f), new Vector2(200f, 140f), ArrowDoodle());
    }

    private static void Drawing(Transform layer, string name, Vector2 position, Vector2 size, Sprite sprite, params AUnlockableRequirement[] requirements)
    {
        var go = Place(name, layer, size, position);
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        var drawing = go.AddComponent<CrazyBoardDrawing>();
        drawing.DisplayRequirements.AddRange(requirements);
        go.SetActive(true);
    }

    private static SpriteShape Stroke(Rect area, float width, params Vector2[] points) =>
        new(SpriteShapeKind.Polyline, area, Color.Clear) { Points = points, Outline = Ink.WithAlpha(0.75f), OutlineWidth = width };

    private static Sprite GloveDoodle() => new("doodle_glove",
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.1f, 0.55f, 0.8f), Color.Clear) { Outline = Ink.WithAlpha(0.75f), OutlineWidth = 6f },
        Stroke(new Rect(0.6f, 0.3f, 0.35f, 0.4f), 6f, new(0f, 0f), new(1f, 0.1f), new(1f, 0.9f), new(0f, 1f)),
        Stroke(new Rect(0.25f, 0.3f, 0.2f, 0.3f), 5f, new(0f, 1f), new(0.5f, 0f), new(1f, 1f)));

    private static Sprite QuestionDoodle() => new("doodle_question",
        Stroke(new Rect(0.15f, 0.05f, 0.7f, 0.65f), 10f, new(0f, 0.3f), new(0.2f, 0f), new(0.8f, 0f), new(1f, 0.3f), new(0.5f, 0.65f), new(0.5f, 1f)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.42f, 0.82f, 0.16f, 0.12f), Ink.WithAlpha(0.75f)));

    private static Sprite CrownDoodle() => new("doodle_crown",
        Stroke(SpriteShape.Whole, 7f, new(0.05f, 0.9f), new(0f, 0.2f), new(0.3f, 0.55f), new(0.5f, 0f), new(0.7f, 0.55f), new(1f, 0.2f), new(0.95f, 0.9f), new(0.05f, 0.9f)));

    private static Sprite ArrowDoodle() => new("doodle_arrow",
        Stroke(SpriteShape.Whole, 7f, new(0f, 0.2f), new(0.4f, 0.1f), new(0.8f, 0.5f), new(0.95f, 0.9f)),
        Stroke(SpriteShape.Whole, 7f, new(0.7f, 0.8f), new(0.95f, 0.9f), new(1f, 0.6f)));

    /// <summary>Cork: warm brown with a scatter of darker and lighter specks, the same on every run.</summary>
    private static Sprite CorkSprite()
    {
        var random = new Random(44);
        var shapes = new List<SpriteShape> { new(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Cork) { Roundness = 0.01f } };
        for (var i = 0; i < 220; i++)
        {
            var size = 0.004f + (float)random.NextDouble() * 0.01f;
            var light = random.Next(3) == 0;
            var color = light ? Color.FromBytes(222, 178, 120) : Color.FromBytes(150, 104, 62);
            shapes.Add(new SpriteShape(SpriteShapeKind.Ellipse,
                new Rect((float)random.NextDouble() * (1f - size), (float)random.NextDouble() * (1f - size * 1.8f), size, size * 1.8f), color.WithAlpha(0.7f)));
        }
        return new Sprite("cork", [.. shapes]);
    }
}
