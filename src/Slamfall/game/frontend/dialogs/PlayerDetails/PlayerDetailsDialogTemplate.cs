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

    public static PlayerDetailsDialog Build()
    {
        // Collapsed, the front card sits in the middle of the screen and the detailed card below it, out of view.
        var (root, dialogRoot, wallet) = PlayerCardLook.Wallet(DialogName, WalletSize, new Vector2(0f, WalletSize.Y / 4f + 10f), 0.6f);
        var stitch = Place("img_stitch", wallet.Transform, WalletSize - new Vector2(60f, 60f)).AddComponent<Image>();
        stitch.Color = Color.Clear;
        stitch.Roundness = 0.04f;
        stitch.OutlineColor = Color.FromBytes(236, 196, 120).WithAlpha(0.6f);
        stitch.OutlineWidth = 4f;
        stitch.RaycastTarget = false;

        var (front, _, quickStats) = PlayerCardLook.FrontCard(wallet.Transform, new Vector2(0f, -WalletSize.Y / 4f));
        PlayerCardLook.Row<RodiduText>(quickStats, PlayerCardLook.StatCell, 32f);
        var hint = Text("lbl_details_hint", front.Transform, new Vector2(900f, 44f), new Vector2(0f, 372f), 28f, Ink.WithAlpha(0.55f), "player_details_more", font: FontKind.Body);
        hint.Text!.Align = TextAlign.Center;
        DetailedCard(wallet.Transform);

        var toggleGo = Place("btn_expand_collapse", dialogRoot, new Vector2(130f, 130f), new Vector2(740f, 300f));
        toggleGo.AddComponent<Image>().Sprite = RodiduSprites.Badge("details_toggle", Gold);
        var arrow = Place("img_arrow", toggleGo.Transform, new Vector2(70f, 70f)).AddComponent<Image>();
        arrow.Sprite = RodiduSprites.Arrow;
        arrow.RaycastTarget = false;
        // The button turns a quarter either way: the arrow points down to the hidden card, then up to come back.
        arrow.Transform.LocalRotation = -90f;
        var toggle = toggleGo.AddComponent<RodiduToggleButton>();
        toggle.ToggledSprite = RodiduSprites.Badge("details_toggle_on", Color.FromBytes(255, 160, 90));
        toggle.Navigation = NavigationMode.None;
        toggle.Transform.LocalRotation = 90f;
        var close = Button("btn_close", dialogRoot, new Vector2(740f, -430f), new Vector2(200f, 90f), "back", Red);

        var dialog = root.AddComponent<PlayerDetailsDialog>();
        toggle.AddClickListener(() => dialog.OnToggleDetailsPressed(toggle));
        close.AddClickListener(() => dialog.OnClosePressed(close));
        dialog.FirstFocusItem = close;
        return dialog;
    }

    private static void DetailedCard(Transform wallet)
    {
        var bottom = Place("layout_bottom_card", wallet, new Vector2(1240f, 800f), new Vector2(0f, WalletSize.Y / 4f)).AddComponent<Image>();
        bottom.Color = Color.FromBytes(236, 226, 200);
        bottom.Roundness = 0.05f;
        bottom.OutlineColor = Ink;
        bottom.OutlineWidth = 6f;
        var badge = Place("img_prestige_badge", bottom.Transform, new Vector2(130f, 130f), new Vector2(-530f, -332f)).AddComponent<Image>();
        badge.RaycastTarget = false;
        badge.Transform.LocalRotation = -8f;
        Title("lbl_detailed_title", bottom.Transform, new Vector2(700f, 80f), new Vector2(60f, -330f), 60f, "player_detailed_stats", Blue);
        var stats = Place("layout_detailed_stats", bottom.Transform, new Vector2(1160f, 640f), new Vector2(0f, 60f));
        PlayerCardLook.Grid(stats, new Vector2(560f, 40f), spacing: 2f);
        PlayerCardLook.Row<RodiduText>(stats, new Vector2(560f, 40f), 27f);
    }
}
