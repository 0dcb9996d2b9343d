using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The level-up card: the player's portrait in the current outfit, the rank, "Level N" with the next level beside
/// it, the experience count over a fat bar, and the stat rows that turn into old value, green arrow, new value.
/// The widgets sit at the child paths the player card reads.
/// </summary>
public static class PlayerLevelUpDialogTemplate
{
    public const string DialogName = "PlayerLevelUpDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(PlayerLevelUpDialog), DialogName, Build);

    private static readonly Color Arrow = Color.FromBytes(46, 170, 80);

    public static PlayerLevelUpDialog Build()
    {
        var root = Root(DialogName);
        var sizer = Stretched("SafeAreaSizer", root.Transform);
        var dialogRoot = Stretched("DialogRoot", sizer);
        var wallet = Card("bg_wallet", dialogRoot, new Vector2(1280f, 820f), Vector2.Zero, Color.FromBytes(120, 72, 48), 0.06f);
        var top = Place("layout_top_card", wallet.Transform, new Vector2(1200f, 740f)).AddComponent<Image>();
        top.Color = Paper;
        top.Roundness = 0.05f;
        top.OutlineColor = Ink;
        top.OutlineWidth = 6f;
        var bottom = Place("layout_bottom_card", wallet.Transform, new Vector2(10f, 10f), new Vector2(0f, 500f));
        Place("img_prestige_badge", bottom.Transform, new Vector2(10f, 10f)).AddComponent<Image>().Enabled = false;

        var portraitFrame = Card("layout_portrait", top.Transform, new Vector2(300f, 300f), new Vector2(-400f, -180f), Color.FromBytes(120, 180, 230), 0.1f);
        // The portrait is cut to its frame: head and shoulders.
        portraitFrame.GameObject.AddComponent<RectMask>();
        var portrait = Place("skeleton_portrait", portraitFrame.Transform, new Vector2(10f, 10f), new Vector2(0f, 250f)).AddComponent<SkeletonGraphic>();
        portrait.SkeletonDataName = "portrait_player";
        portrait.MeshScale = 0.62f;
        Place("img_prestige_inset", top.Transform, new Vector2(100f, 100f), new Vector2(-270f, -310f)).AddComponent<Image>().RaycastTarget = false;
        Title("lbl_prestige_name", top.Transform, new Vector2(340f, 60f), new Vector2(-400f, 10f), 40f, "", Gold);

        var levelExp = Place("layout_level_exp", top.Transform, new Vector2(640f, 300f), new Vector2(200f, -190f));
        var level = Title("lbl_level_count", levelExp.Transform, new Vector2(340f, 110f), new Vector2(-150f, -90f), 84f, "player_level_count", Gold);
        var next = Place("layout_next_level", level.Transform, new Vector2(300f, 100f), new Vector2(320f, 0f));
        next.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleLeft;
        var arrow = Place("img_next_arrow", next.Transform, new Vector2(80f, 70f)).AddComponent<Image>();
        arrow.Sprite = ArrowSprite("level_arrow", Gold);
        arrow.RaycastTarget = false;
        Title("lbl_next_level_count", next.Transform, new Vector2(200f, 100f), Vector2.Zero, 84f, "player_next_level_count", Gold);
        Text("lbl_exp_count", levelExp.Transform, new Vector2(600f, 60f), new Vector2(0f, 20f), 44f, Ink, "player_exp_count");
        RodiduStatusBarTemplate.Create<RodiduStatusBar>("bar_exp_progress", levelExp.Transform, new Vector2(0f, 100f), new Vector2(620f, 64f),
            Color.FromBytes(120, 210, 255), Color.White);

        var stats = Place("layout_quick_stats", top.Transform, new Vector2(1120f, 290f), new Vector2(0f, 205f));
        var grid = stats.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(540f, 54f);
        grid.Spacing = new Vector2(30f, 4f);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var row = GameDialogLook.Text<PlayerStatLevelUpLabel>("lbl_stat_value_template", stats.Transform, new Vector2(540f, 62f), Vector2.Zero, 32f, Ink, "",
            font: FontKind.Body);
        row.Text!.Align = TextAlign.Left;
        var rowNext = Place("layout_next_level", row.Transform, new Vector2(200f, 60f), new Vector2(190f, 0f));
        var green = Place("img_green_arrow", rowNext.Transform, new Vector2(44f, 40f), new Vector2(-60f, 0f)).AddComponent<Image>();
        green.Sprite = ArrowSprite("stat_arrow", Arrow);
        green.RaycastTarget = false;
        var value = Text("lvl_next_level_count", rowNext.Transform, new Vector2(140f, 60f), new Vector2(40f, 0f), 36f, Arrow, "", font: FontKind.Display);
        value.GameObject.SetActive(false);
        green.GameObject.SetActive(false);

        return root.AddComponent<PlayerLevelUpDialog>();
    }

    private static Sprite ArrowSprite(string name, Color fill) => new(name,
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.05f, 0.3f, 0.55f, 0.4f), fill) { Points = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], Outline = Ink, OutlineWidth = 4f },
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.5f, 0.1f, 0.45f, 0.8f), fill) { Points = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)], Outline = Ink, OutlineWidth = 4f });
}
