using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>The purchase as a price tag: the item's name on a ribbon, its description and stat changes, the price and one green buy badge, with a back badge.</summary>
public static class ShopPurchaseDialogTemplate
{
    public const string DialogName = "ShopPurchaseDialog";
    public static readonly RodiduDialogTemplate Template = new(typeof(ShopPurchaseDialog), DialogName, Build);

    public static ShopPurchaseDialog Build()
    {
        var root = Root(DialogName, 0.55f);
        var sizer = Stretched("SafeAreaSizer", root.Transform);
        var dialogRoot = Stretched("DialogRoot", sizer);
        var content = Card("DialogContent", dialogRoot, new Vector2(1100f, 600f), Vector2.Zero, Paper, 0.06f).Transform;
        var titleSizer = Place("sizer_title", content, new Vector2(760f, 120f), new Vector2(-60f, -235f));
        var ribbon = titleSizer.AddComponent<Image>();
        ribbon.Color = Red;
        ribbon.Roundness = 0.5f;
        ribbon.OutlineColor = Ink;
        ribbon.OutlineWidth = 8f;
        var titleLayout = Place("layout_title", titleSizer.Transform, new Vector2(720f, 110f));
        // A long name shrinks onto one line: a second one ran out of the ribbon.
        FitOneLine(Title("lbl_title", titleLayout.Transform, new Vector2(720f, 100f), Vector2.Zero, 64f, ""), 32f);

        // The description and the stat lines stand as one block, centred between the name's ribbon and the price,
        // so a short description or an item without stats leaves no hole above the price.
        var info = Place("InfoBounds", content, new Vector2(900f, 300f), new Vector2(0f, -20f));
        var column = info.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 24f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = column.ChildForceExpandWidth = false;
        var message = Text("lbl_message", info.Transform, new Vector2(900f, 100f), Vector2.Zero, 40f, Ink, "", font: FontKind.Body);
        var statsObject = Place("StatValuesBounds", info.Transform, new Vector2(900f, 120f));
        var stats = statsObject.AddComponent<VerticalLayoutGroup>();
        stats.Spacing = 6f;
        stats.ChildAlignment = TextAnchor.UpperCenter;
        stats.ChildForceExpandHeight = false;
        stats.ChildControlHeight = false;
        Text("lbl_stat_value_template", statsObject.Transform, new Vector2(900f, 54f), Vector2.Zero, 40f, Ink.WithAlpha(0.85f), "", font: FontKind.Body);

        var buttons = Place("Buttons", content, new Vector2(1000f, 180f), new Vector2(0f, 195f));
        var priceLayout = Place("layout_price", buttons.Transform, new Vector2(400f, 150f), new Vector2(-240f, 0f));
        Text("lbl_price_header", priceLayout.Transform, new Vector2(400f, 50f), new Vector2(0f, -40f), 34f, Ink.WithAlpha(0.7f), "price_header");
        // The price keeps right of its coin, shrinking when long ("2.5 mil"); the coin stays where it stood.
        var price = Text("lbl_price", priceLayout.Transform, new Vector2(194f, 80f), new Vector2(53f, 26f), 62f, Ink, "");
        FitOneLine(price);
        var coin = Place("img_fedcred_inset", price.Transform, new Vector2(64f, 64f), new Vector2(-133f, 0f)).AddComponent<Image>();
        coin.Sprite = RevealIcons.Load(PlayerCurrencyDisplayItem.FedcredIconPath);
        coin.RaycastTarget = false;
        var confirm = Button("btn_confirm", buttons.Transform, new Vector2(250f, 0f), new Vector2(400f, 130f), "purchase", Green);
        var cancel = Button("btn_cancel", buttons.Transform, new Vector2(-250f, 0f), new Vector2(10f, 10f), "no", Red);
        var alt = Button("btn_alt_confirm", buttons.Transform, new Vector2(-250f, 0f), new Vector2(10f, 10f), "no", Blue);
        // The wallet stands where the shop shows it, lit above the shade.
        FedcredWalletTemplate.Build(dialogRoot, ShopDialogTemplate.WalletOffset, tagged: true);
        var close = Button("btn_close", dialogRoot, new Vector2(430f, -235f), new Vector2(180f, 90f), "back", Red);

        var dialog = root.AddComponent<ShopPurchaseDialog>();
        dialog.Message = message;
        dialog.ConfirmButton = confirm;
        dialog.CancelButton = cancel;
        dialog.AltConfirmButton = alt;
        confirm.AddClickListener(() => dialog.OnConfirmPressed(confirm));
        close.AddClickListener(() => dialog.OnClosePressed(close));
        dialog.FirstFocusItem = confirm;
        return dialog;
    }
}
