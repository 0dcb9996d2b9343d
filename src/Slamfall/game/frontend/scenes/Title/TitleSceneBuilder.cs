/*
 * Assembles the whole title menu in code, from the canvas to the click listeners. Build makes the
 * canvas, lays down the backdrop and logo, adds the seven menu buttons, then the summary card, the
 * portrait and the tutorial prompts. The helpers that place objects hang them under the parent
 * they are given, and return what is needed later. Build then adds a TitleController, hands it
 * those parts and attaches the listeners, so the parts must exist before that last block. In the
 * layout numbers y grows downwards: the card at the top has a negative y.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.GUI.TitleScene.Widgets;
using Slamfall.GUI.Tutorials;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "TitleScene20250709": a fight-night poster under the spotlights (the crowd's heads against the ring ropes),
/// the game's name in comic letters, the menu down the left with its mission badge, the player's summary card and
/// portrait on the right, and the coach's prompts over it all. The controller goes on last, with its widgets wired.
/// </summary>
public static class TitleSceneBuilder
{
    public const int SortingOrder = 10;

    private static readonly Color Night = Color.FromBytes(26, 20, 58);
    private static readonly Color Dusk = Color.FromBytes(70, 34, 96);
    private static readonly Color Crowd = Color.FromBytes(16, 12, 34);
    private static readonly Color Cream = Color.FromBytes(255, 236, 196);
    /// <summary>
    /// The menu's width, the tutorial highlights and the places of the flag and the badge are all
    /// worked out from this size. The rows step by 108, which leaves a gap of 4 between buttons 104
    /// high; a taller button needs a larger step.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(760f, 104f);
    private static readonly Vector2 MenuLeft = new(0f, 0.5f);

    public static void Build(Scene scene)
    {
        var root = ScreenCanvas("TitleCanvas", "TitleGUI", SortingOrder, out var gui);
        Backdrop(gui);
        Logo(gui);

        // Seven rows of 108 make the box 756 high. Its centre sits half a button width from the
        // left edge, so the buttons start at the edge itself. A new button needs a larger row
        // count here as well as its own index.
        var menu = Place("layout_menu", gui, new Vector2(ButtonSize.X, 7 * 108f), new Vector2(ButtonSize.X / 2f, 118f), MenuLeft);
        // The campaign entry needs the CampaignButton type, because Flag takes its child name and
        // colour from that class.
        var campaign = MenuButton<CampaignButton>(menu.Transform, 0, "campaign", Color.FromBytes(236, 84, 74));
        Flag(campaign);
        var missions = MenuButton<TitleSceneButton>(menu.Transform, 1, "missions", Gold);
        var badgeLabel = Badge(missions);
        var shop = MenuButton<TitleSceneButton>(menu.Transform, 2, "shop", Green);
        var wardrobe = MenuButton<TitleSceneButton>(menu.Transform, 3, "wardrobe", Blue);
        var settings = MenuButton<TitleSceneButton>(menu.Transform, 4, "settings", Grey);
        var chat = MenuButton<TitleSceneButton>(menu.Transform, 5, "players_chat", Color.FromBytes(150, 110, 236));
        var exit = MenuButton<TitleSceneButton>(menu.Transform, 6, "exit", Color.FromBytes(120, 110, 130));
        // The buttons the coach's lessons lift above the veil glow while they are lifted.
        foreach (var lesson in new TitleSceneButton[] { missions, shop, wardrobe }) TutorialButtonHighlighter.AddTo(lesson.GameObject, ButtonSize);
        // The array must list the buttons in the order of their row indices, since the loop below
        // takes the neighbours in the array as the neighbours on screen.
        TitleSceneButton[] buttons = [campaign, missions, shop, wardrobe, settings, chat, exit];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The template sets navigation to explicit, so these links decide where the up and
            // down keys go. The ends get null and do not wrap: campaign has nothing above it and
            // exit nothing below.
            buttons[i].SelectOnUp = i > 0 ? buttons[i - 1] : null;
            buttons[i].SelectOnDown = i + 1 < buttons.Length ? buttons[i + 1] : null;
        }

        var stats = PlayerSummary(gui);
        var portrait = Portrait(gui);
        var prompts = TutorialPromptBuilder.Build();

        // The root that ScreenCanvas returns carries the controller, while the visible parts hang
        // under the gui transform it gives out.
        var controller = root.AddComponent<TitleController>();
        controller.MissionCountLabel = badgeLabel;
        controller.CampaignButton = campaign;
        controller.MissionsButton = missions;
        controller.ShopButton = shop;
        controller.WardrobeButton = wardrobe;
        controller.SettingsButton = settings;
        controller.DiscordButton = chat;
        controller.ExitButton = exit;
        controller.Prompts = prompts;
        controller.PlayerPortrait = portrait;
        controller.FirstFocusItem = campaign;
        // Comes after MissionCountLabel is assigned, because the label was built showing a plain
        // "0" and the controller needs the reference to change it.
        controller.UpdateMissionBadge();
        // The lambda captures the button, so the handler receives the one that was pressed. The
        // listeners are run by the button's Click, which its release and submit animations call.
        campaign.AddClickListener(() => controller.OnCampaignPressed(campaign));
        missions.AddClickListener(() => controller.OnMissionsRoomPressed(missions));
        shop.AddClickListener(() => controller.OnShopPressed(shop));
        wardrobe.AddClickListener(() => controller.OnWardrobePressed(wardrobe));
        settings.AddClickListener(() => controller.OnSettingsPressed(settings));
        chat.AddClickListener(() => controller.OnDiscordPressed(chat));
        exit.AddClickListener(() => controller.OnExitPressed(exit));
        stats.OnClick.Add(() => RodiduDebug.Log(nameof(TitleSceneBuilder) + ": the player summary opens the player details"));
    }

    /// <summary>
    /// Later pictures lie over earlier ones, from the night fill up to the menu board, so the order
    /// of these blocks matters. Each of them turns RaycastTarget off, so that the scenery takes no
    /// touches meant for the controls.
    /// </summary>
    private static void Backdrop(Transform parent)
    {
        // Stretched to fill its parent, while the pictures after it have fixed sizes; whatever
        // they leave uncovered on another screen shape still shows the night colour.
        var sky = UIObject.CreateStretched("bg_night", parent).AddComponent<Image>();
        sky.Color = Night;
        sky.RaycastTarget = false;
        var glow = Place("bg_dusk", parent, new Vector2(2600f, 1300f), new Vector2(300f, 420f)).AddComponent<Image>();
        glow.Sprite = new Sprite("title_dusk", new SpriteShape(SpriteShapeKind.Ellipse, SpriteShape.Whole, Dusk));
        glow.RaycastTarget = false;
        // Spotlight beams fanning down from the rafters.
        var beams = Place("bg_beams", parent, new Vector2(1920f, 1080f)).AddComponent<Image>();
        beams.Sprite = new Sprite("title_beams",
            Beam(0.12f, 0.02f, 0.02f), Beam(0.5f, 0.45f, 0.05f), Beam(0.86f, 0.98f, 0.02f));
        beams.RaycastTarget = false;
        // At 330 high and centred 375 below the middle, the ring spans 210 to 540, so it ends on
        // the bottom edge of a 1080 high layout.
        var ring = Place("bg_ring", parent, new Vector2(1920f, 330f), new Vector2(0f, 375f)).AddComponent<Image>();
        // Shapes are placed in shares of the sprite, with y from the top. The mat starts at 0.55,
        // just under the lowest rope, which ends at 0.48 + 0.06 = 0.54. The post comes last, so
        // that it stands in front of the ropes.
        ring.Sprite = new Sprite("title_ring",
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0f, 0.55f, 1f, 0.45f), Color.FromBytes(52, 96, 170)),
            Rope(0.12f, Red), Rope(0.3f, Cream), Rope(0.48f, Blue),
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.62f, 0.02f, 0.035f, 0.6f), Color.FromBytes(230, 230, 236)) { Roundness = 0.3f, Outline = Ink, OutlineWidth = 5f });
        ring.RaycastTarget = false;
        // Larger than the visible area on purpose: 1980 wide reaches 30 past each side of a 1920
        // layout, and the lower edge lies at 430 + 130 = 560, 20 below the bottom.
        var crowd = Place("bg_crowd", parent, new Vector2(1980f, 260f), new Vector2(0f, 430f)).AddComponent<Image>();
        crowd.Sprite = CrowdSprite();
        crowd.RaycastTarget = false;
        // The menu's board: a dark slanted panel down the left, so the buttons read over the ring.
        var board = Place("bg_menu_board", parent, new Vector2(1000f, 1080f), new Vector2(-460f, 0f)).AddComponent<Image>();
        // The right edge slants from 0.92 at the top to 0.78 at the bottom. On a board 1000 wide
        // that leaves 780 at the narrowest, still enough to back the 760 wide buttons on a 1920
        // layout. The gold strip shares that edge, so the 0.92 and 0.78 in both polygons must
        // change together.
        board.Sprite = new Sprite("title_menu_board",
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Crowd.WithAlpha(0.72f)) { Points = [new(0f, 0f), new(0.92f, 0f), new(0.78f, 1f), new(0f, 1f)] },
            new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Gold) { Points = [new(0.92f, 0f), new(0.935f, 0f), new(0.795f, 1f), new(0.78f, 1f)] });
        board.RaycastTarget = false;
    }

    /// <summary>
    /// The arguments are shares of the sprite's width: the beam's centre at the top, its centre at
    /// the bottom, and extra half-width at the bottom. Beam(0.5, 0.45, 0.05) runs from 0.485 to
    /// 0.515 at the top and from 0.28 to 0.62 at the bottom. The outer beams reach past the
    /// sprite's sides, to -0.12 and 1.12.
    /// </summary>
    private static SpriteShape Beam(float top, float bottom, float width) => new(SpriteShapeKind.Polygon, SpriteShape.Whole, Color.FromBytes(255, 236, 170).WithAlpha(0.09f))
    {
        Points = [new(top - 0.015f, 0f), new(top + 0.015f, 0f), new(bottom + 0.12f + width, 1f), new(bottom - 0.12f - width, 1f)],
    };

    /// <summary>
    /// The y is the rope's top edge, not its middle. A height of 0.06 comes to about 20 units on
    /// the 330 high ring.
    /// </summary>
    private static SpriteShape Rope(float y, Color color) =>
        new(SpriteShapeKind.RoundedRectangle, new Rect(0f, y, 1f, 0.06f), color) { Roundness = 1f, Outline = Ink, OutlineWidth = 4f };

    private static Sprite CrowdSprite()
    {
        var shapes = new List<SpriteShape>();
        // The fixed seed gives the same crowd on every build. Adding, removing or reordering the
        // NextDouble calls below changes the picture.
        var random = new Random(40);
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 34; i++)
            {
                // There are 34 heads to a row, with the back row shifted half a step so its heads
                // show between those in front. The random part moves a head by at most 0.005
                // either way, well under the step of about 0.029.
                var x = (i + (row == 0 ? 0.5f : 0f)) / 34f + (float)(random.NextDouble() - 0.5) * 0.01f;
                // Row 0 lands between 0.1 and 0.18 and row 1 between 0.4 and 0.48. The lower row
                // is added later and so covers the bodies of the row behind.
                var y = row * 0.3f + 0.1f + (float)random.NextDouble() * 0.08f;
                // The front row is lightened to about (24, 17, 54), so that it stands out from the
                // darker row behind it.
                var shade = row == 0 ? Crowd : Crowd.WithAlpha(1f) * new Color(1.5f, 1.4f, 1.6f);
                shapes.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(x - 0.012f, y, 0.024f, 0.22f), shade));
                // The shoulders start 0.18 below the top of a head 0.22 high, so the two overlap.
                // Their width of 0.04 is more than the widest spacing between neighbours, about
                // 0.039, which closes the row into one mass. Even the highest body ends at 0.1 +
                // 0.18 + 0.9 = 1.18, below the sprite's lower edge.
                shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(x - 0.02f, y + 0.18f, 0.04f, 0.9f), shade) { Roundness = 0.6f });
            }
        return new Sprite("title_crowd", [.. shapes]);
    }

    private static void Logo(Transform parent)
    {
        var logo = Place("layout_logo", parent, new Vector2(980f, 260f), new Vector2(-440f, -415f));
        // Tilts the slash, the name and the tagline together, as they are all children of this
        // object. The slash turns 2 degrees back on its own, which leaves it at -2 against the
        // letters' -4.
        logo.Transform.LocalRotation = -4f;
        var slash = Place("img_logo_slash", logo.Transform, new Vector2(900f, 150f), new Vector2(20f, 10f)).AddComponent<Image>();
        slash.Color = Red;
        slash.Roundness = 0.3f;
        slash.OutlineColor = Ink;
        slash.OutlineWidth = 10f;
        slash.RaycastTarget = false;
        slash.Transform.LocalRotation = 2f;
        Title("lbl_logo", logo.Transform, new Vector2(980f, 200f), new Vector2(0f, -6f), 190f, "slamfall", Gold);
        var tagline = Text("lbl_tagline", logo.Transform, new Vector2(900f, 56f), new Vector2(60f, 102f), 38f, Cream, "slamfall_tagline", font: FontKind.Body);
        tagline.OutlineColor = Ink;
        tagline.OutlineWidth = 5f;
    }

    /// <summary>
    /// One menu button: an invisible hit area, the gold glow that sweeps in from the left, the press glow, and the
    /// label in a layout whose left margin slides it right.
    /// </summary>
    private static T MenuButton<T>(Transform menu, int index, string key, Color accent) where T : TitleSceneButton, new() =>
        TitleSceneButtonTemplate.Build<T>("btn_" + key, menu, new Vector2(0f, 0f), ButtonSize, new Vector2(ButtonSize.X / 2f, 56f + index * 108f), key, accent, 68f);

    private static void Flag(CampaignButton campaign)
    {
        var flag = Place(CampaignButton.ButtonFlagPath, campaign.Transform, new Vector2(84f, 70f), new Vector2(ButtonSize.X / 2f - 130f, -4f)).AddComponent<Image>();
        // The pole takes the left tenth and the cloth the rest, with a notch cut to 0.75 of the
        // cloth's width. Both are drawn in white so that the colour set on the image below decides
        // how the flag looks.
        flag.Sprite = new Sprite("title_flag",
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0f, 0f, 0.1f, 1f), Color.White) { Outline = Ink, OutlineWidth = 3f },
            new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.1f, 0f, 0.9f, 0.7f), Color.White) { Points = [new(0f, 0f), new(1f, 0.2f), new(0.75f, 0.5f), new(1f, 0.85f), new(0f, 1f)], Outline = Ink, OutlineWidth = 4f });
        flag.Color = CampaignButton.FlagColor;
        flag.RaycastTarget = false;
    }

    /// <summary>The red badge with the number of open missions; the label's parent is the badge.</summary>
    private static RodiduText Badge(TitleSceneButton missions)
    {
        var badge = Place("img_mission_badge", missions.Transform, new Vector2(78f, 78f), new Vector2(ButtonSize.X / 2f - 120f, -8f)).AddComponent<Image>();
        badge.Color = Red;
        badge.Roundness = 1f;
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 6f;
        badge.RaycastTarget = false;
        // Passed with isKey false because the text is a literal number and not a key to look up.
        var label = Text("lbl_mission_count", badge.Transform, new Vector2(78f, 78f), new Vector2(0f, -2f), 46f, Color.White, "0", isKey: false);
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        return label;
    }

    /// <summary>The player's summary card at the top right: rank badge and name, experience, challenges and fedcred.</summary>
    private static PlayerStatsWidget PlayerSummary(Transform parent)
    {
        var card = Card("btn_player_stats", parent, new Vector2(620f, 300f), new Vector2(560f, -330f), Paper, 0.1f, 2f);
        var inset = Place("inset_prestige", card.Transform, new Vector2(140f, 140f), new Vector2(-210f, -45f)).AddComponent<Image>();
        inset.RaycastTarget = false;
        // Kept in from the card's edge: the letters' ink outline reaches past their box.
        FitOneLine(Title("lbl_prestige_name", card.Transform, new Vector2(170f, 56f), new Vector2(-205f, 62f), 38f, "", Gold));
        // The two rows and the wallet sit at -90, -10 and 70, an even step of 80. Moving one means
        // moving the others.
        Row(card.Transform, "lbl_exp_count", "player_exp_count", -90f, Blue);
        Row(card.Transform, "lbl_challenge_count", "player_challenge_count", -10f, Red);
        // The wallet's coin sits in the column of the rows' dots.
        FedcredWalletTemplate.Build(card.Transform, new Vector2(-70f + FedcredWalletTemplate.Size.X / 2f - 20f, 70f), tagged: false);
        // The hint names the way the current device opens the card.
        var hint = Text<Slamfall.GUI.Controls.SlamfallControlsText>("lbl_details_hint", card.Transform, new Vector2(560f, 40f), new Vector2(0f, 124f), 28f, Ink.WithAlpha(0.6f), "player_details_hint", font: FontKind.Body);
        hint.Text!.Align = TextAlign.Right;
        // The widget goes on after the children exist and is handed no reference to them here, so
        // check how it finds them before renaming any.
        return card.GameObject.AddComponent<PlayerStatsWidget>();
    }

    /// <summary>
    /// The dot is 40 wide and centred on -70, so it covers -90 to -50. The text box runs from -40
    /// to 310, which is the right edge of the 620 wide card.
    /// </summary>
    private static void Row(Transform card, string name, string key, float y, Color dot)
    {
        var icon = Place(name + "_icon", card, new Vector2(40f, 40f), new Vector2(-70f, y)).AddComponent<Image>();
        icon.Color = dot;
        icon.Roundness = 1f;
        icon.OutlineColor = Ink;
        icon.OutlineWidth = 4f;
        icon.RaycastTarget = false;
        var text = Text(name, card, new Vector2(350f, 60f), new Vector2(135f, y), 36f, Ink, key, font: FontKind.Body);
        text.Text!.Align = TextAlign.Left;
    }

    /// <summary>The player's portrait pinned up like a fight poster under the summary.</summary>
    private static SkeletonGraphic Portrait(Transform parent)
    {
        var frame = Card("img_player_poster", parent, new Vector2(440f, 470f), new Vector2(600f, 120f), Color.FromBytes(120, 180, 230), 0.06f, -3f);
        frame.RaycastTarget = false;
        frame.GameObject.AddComponent<RectMask>();
        // The origin lies 330 below the frame's centre, 95 past its lower edge at 235. The
        // RectMask on the frame cuts off whatever falls outside, so the figure shows only where it
        // reaches into the poster.
        var portrait = Place("skeleton_portrait", frame.Transform, new Vector2(10f, 10f), new Vector2(0f, 330f)).AddComponent<SkeletonGraphic>();
        portrait.SkeletonDataName = "portrait_player";
        portrait.MeshScale = 0.9f;
        portrait.RaycastTarget = false;
        return portrait;
    }
}
