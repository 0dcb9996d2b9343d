using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player's identity card: a leather wallet holding the card with the portrait in the current outfit, the rank,
/// "Level N", the experience count over its bar and the main stats; below it, tucked out of view, the second card
/// with the large rank badge and every stat. The arrow badge (or the context button, or down and up) slides the
/// wallet up to show the second card and back; the close badge, or back, puts it away.
/// </summary>
public static class PlayerDetailsDialogTemplate
{
    public const string DialogName = "PlayerDetailsDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(PlayerDetailsDialog), DialogName, Build);

    /// <summary>The wallet: the front card in its upper half, the detailed card in its lower half.</summary>
    public static readonly Vector2 WalletSize = new(1320f, 1720f);

    private static readonly Color Leather = Color.FromBytes(120, 72, 48);

    public static PlayerDetailsDialog Build()
    {
        var root = Root(DialogName, 0.6f);
        var sizer = Stretched("SafeAreaSizer", root.Transform);
        var dialogRoot = Stretched("DialogRoot", sizer);
        // Collapsed, the front card sits in the middle of the screen and the detailed card below it, out of view.
        var wallet = Card("bg_wallet", dialogRoot, WalletSize, new Vector2(0f, WalletSize.Y / 4f + 10f), Leather, 0.04f);
        var stitch = Place("img_stitch", wallet.Transform, WalletSize - new Vector2(60f, 60f)).AddComponent<Image>();
        stitch.Color = Color.Clear;
        stitch.Roundness = 0.04f;
        stitch.OutlineColor = Color.FromBytes(236, 196, 120).WithAlpha(0.6f);
        stitch.OutlineWidth = 4f;
        stitch.RaycastTarget = false;

        FrontCard(wallet.Transform);
        DetailedCard(wallet.Transform);

        var toggleGo = Place("btn_expand_collapse", dialogRoot, new Vector2(130f, 130f), new Vector2(740f, 300f));
        toggleGo.AddComponent<Image>().Sprite = RodiduSprites.Badge("details_toggle", Gold);
        var arrow = Place("img_arrow", toggleGo.Transform, new Vector2(70f, 70f)).AddComponent<Image>();
        arrow.Sprite = RodiduSprites.Arrow;
        arrow.RaycastTarget = false;
        var toggle = toggleGo.AddComponent<RodiduToggleButton>();
        toggle.ToggledSprite = RodiduSprites.Badge("details_toggle_on", Color.FromBytes(255, 160, 90));
        toggle.Navigation = NavigationMode.None;
        toggle.Transform.LocalRotation = 90f;
        var close = Button("btn_close", dialogRoot, new Vector2(740f, -430f), new Vector2(200f, 90f), "back", Red);

        var dialog = root.AddComponent<PlayerDetailsDialog>();
        toggle.AddClickListener(() => dialog.OnToggleDetailsPressed(toggle));
        close.AddClickListener(() => dialog.OnClosePressed(close));
        close.SelectOnUp = close.SelectOnDown = close.SelectOnLeft = close.SelectOnRight = null;
        dialog.FirstFocusItem = close;
        return dialog;
    }

    private static void FrontCard(Transform wallet)
    {
        var top = Place("layout_top_card", wallet, new Vector2(1240f, 800f), new Vector2(0f, -WalletSize.Y / 4f)).AddComponent<Image>();
        top.Color = Paper;
        top.Roundness = 0.05f;
        top.OutlineColor = Ink;
        top.OutlineWidth = 6f;
        var portraitFrame = Card("layout_portrait", top.Transform, new Vector2(320f, 320f), new Vector2(-410f, -190f), Color.FromBytes(120, 180, 230), 0.1f);
        portraitFrame.GameObject.AddComponent<RectMask>();
        var portrait = Place("skeleton_portrait", portraitFrame.Transform, new Vector2(10f, 10f), new Vector2(0f, 265f)).AddComponent<SkeletonGraphic>();
        portrait.SkeletonDataName = "portrait_player";
        portrait.MeshScale = 0.66f;
        Place("img_prestige_inset", top.Transform, new Vector2(110f, 110f), new Vector2(-270f, -330f)).AddComponent<Image>().RaycastTarget = false;
        Title("lbl_prestige_name", top.Transform, new Vector2(360f, 60f), new Vector2(-410f, 15f), 42f, "", Gold);

        var levelExp = Place("layout_level_exp", top.Transform, new Vector2(660f, 300f), new Vector2(210f, -190f));
        Title("lbl_level_count", levelExp.Transform, new Vector2(600f, 110f), new Vector2(0f, -90f), 84f, "player_level_count", Gold);
        Text("lbl_exp_count", levelExp.Transform, new Vector2(620f, 60f), new Vector2(0f, 20f), 44f, Ink, "player_exp_count");
        RodiduStatusBarTemplate.Create<RodiduStatusBar>("bar_exp_progress", levelExp.Transform, new Vector2(0f, 100f), new Vector2(620f, 64f),
            Color.FromBytes(120, 210, 255), Color.White);

        var stats = Place("layout_quick_stats", top.Transform, new Vector2(1160f, 300f), new Vector2(0f, 220f));
        Grid(stats, new Vector2(560f, 54f));
        var row = Text("lbl_stat_value_template", stats.Transform, new Vector2(560f, 54f), Vector2.Zero, 32f, Ink, "", font: FontKind.Body);
        row.Text!.Align = TextAlign.Left;
        var hint = Text("lbl_details_hint", top.Transform, new Vector2(900f, 44f), new Vector2(0f, 372f), 28f, Ink.WithAlpha(0.55f), "player_details_more", font: FontKind.Body);
        hint.Text!.Align = TextAlign.Center;
    }

    private static void DetailedCard(Transform wallet)
    {
        var bottom = Place("layout_bottom_card", wallet, new Vector2(1240f, 800f), new Vector2(0f, WalletSize.Y / 4f)).AddComponent<Image>();
        bottom.Color = Color.FromBytes(236, 226, 200);
        bottom.Roundness = 0.05f;
        bottom.OutlineColor = Ink;
        bottom.OutlineWidth = 6f;
        var badge = Place("img_prestige_badge", bottom.Transform, new Vector2(220f, 220f), new Vector2(-480f, -260f)).AddComponent<Image>();
        badge.RaycastTarget = false;
        badge.Transform.LocalRotation = -8f;
        Title("lbl_detailed_title", bottom.Transform, new Vector2(700f, 80f), new Vector2(60f, -330f), 60f, "player_detailed_stats", Blue);
        var stats = Place("layout_detailed_stats", bottom.Transform, new Vector2(1160f, 640f), new Vector2(0f, 60f));
        Grid(stats, new Vector2(560f, 40f), spacing: 2f);
        var row = Text("lbl_stat_value_template", stats.Transform, new Vector2(560f, 40f), Vector2.Zero, 27f, Ink, "", font: FontKind.Body);
        row.Text!.Align = TextAlign.Left;
    }

    private static void Grid(GameObject holder, Vector2 cell, float spacing = 4f)
    {
        var grid = holder.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(30f, spacing);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 2;
    }
}
