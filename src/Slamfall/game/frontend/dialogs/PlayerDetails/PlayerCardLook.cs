using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The player card both the details and the level-up dialog show, built at the child paths the details dialog reads:
/// the leather wallet under the dialog's root, and on it the paper card with the portrait in its frame, the rank
/// inset and name, "Level N", the experience count over its bar, and the grid the stat rows go in.
/// </summary>
public static class PlayerCardLook
{
    public static readonly Vector2 CardSize = new(1240f, 800f);
    public static readonly Vector2 StatCell = new(560f, 54f);

    private static readonly Color Leather = Color.FromBytes(120, 72, 48);

    /// <summary>The dialog's root with "SafeAreaSizer/DialogRoot" and the wallet card of <paramref name="walletSize"/> on it.</summary>
    public static (GameObject Root, RectTransform DialogRoot, Image Wallet) Wallet(string dialogName, Vector2 walletSize, Vector2 walletOffset, float shade = 0.5f)
    {
        var root = Root(dialogName, shade);
        var sizer = Stretched("SafeAreaSizer", root.Transform);
        var dialogRoot = Stretched("DialogRoot", sizer);
        var wallet = Card("bg_wallet", dialogRoot, walletSize, walletOffset, Leather, 0.04f);
        return (root, dialogRoot, wallet);
    }

    /// <summary>The front card: portrait, rank, level, experience and the quick stats' grid ("layout_quick_stats").</summary>
    public static (Image Card, RodiduText Level, GameObject QuickStats) FrontCard(Transform wallet, Vector2 offset)
    {
        var top = Place("layout_top_card", wallet, CardSize, offset).AddComponent<Image>();
        top.Color = Paper;
        top.Roundness = 0.05f;
        top.OutlineColor = Ink;
        top.OutlineWidth = 6f;
        var portraitFrame = Card("layout_portrait", top.Transform, new Vector2(320f, 320f), new Vector2(-410f, -190f), Color.FromBytes(120, 180, 230), 0.1f);
        // The portrait is cut to its frame: head and shoulders.
        portraitFrame.GameObject.AddComponent<RectMask>();
        var portrait = Place("skeleton_portrait", portraitFrame.Transform, new Vector2(10f, 10f), new Vector2(0f, 265f)).AddComponent<SkeletonGraphic>();
        portrait.SkeletonDataName = "portrait_player";
        portrait.MeshScale = 0.66f;
        // The rank's medal hangs beside the frame, clear of its rim and shadow: laid over the corner it read as cut.
        Place("img_prestige_inset", top.Transform, new Vector2(110f, 110f), new Vector2(-172f, -320f)).AddComponent<Image>().RaycastTarget = false;
        Title("lbl_prestige_name", top.Transform, new Vector2(360f, 60f), new Vector2(-410f, 15f), 42f, "", Gold);

        var levelExp = Place("layout_level_exp", top.Transform, new Vector2(660f, 300f), new Vector2(210f, -190f));
        // The box ends short of its right edge, where the level-up's arrow to the next level starts.
        var level = Title("lbl_level_count", levelExp.Transform, new Vector2(300f, 110f), new Vector2(-150f, -90f), 84f, "player_level_count", Gold);
        // Two- and three-digit levels shrink rather than break under the word.
        FitOneLine(level);
        Text("lbl_exp_count", levelExp.Transform, new Vector2(620f, 60f), new Vector2(0f, 20f), 44f, Ink, "player_exp_count");
        RodiduStatusBarTemplate.Create<RodiduStatusBar>("bar_exp_progress", levelExp.Transform, new Vector2(0f, 100f), new Vector2(620f, 64f),
            Color.FromBytes(120, 210, 255), Color.White);

        var stats = Place("layout_quick_stats", top.Transform, new Vector2(1160f, 300f), new Vector2(0f, 220f));
        Grid(stats, StatCell);
        return (top, level, stats);
    }

    /// <summary>The stat row template of a grid, its text left-aligned.</summary>
    public static T Row<T>(GameObject grid, Vector2 cell, float fontSize) where T : RodiduText, new()
    {
        var row = Text<T>("lbl_stat_value_template", grid.Transform, cell, Vector2.Zero, fontSize, Ink, "", font: FontKind.Body);
        row.Text!.Align = TextAlign.Left;
        return row;
    }

    public static void Grid(GameObject holder, Vector2 cell, float spacing = 4f)
    {
        var grid = holder.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(30f, spacing);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = 2;
    }
}
