/*
 * Builds the shop's object tree and returns its ShopDialog with tabs, close button and first focus
 * assigned. Template hands Build over as a delegate. Build lays out stall, tabs, scrolling grid
 * and the card that ShopDialog later copies, and adds the dialog component near the end, so the
 * click listeners are attached after it. ShopDialog finds the grid, overlay and card by path, so
 * the object names and their nesting here are part of its contract.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>
/// The shop as a market stall: a striped awning with the shop's name, four tabs like file dividers, a board of
/// cards four to a row in a scroll view, and the close badge. Highlighted cards draw their enlarged copy on the
/// overlay above the scroll view's clipping.
/// </summary>
public static class ShopDialogTemplate
{
    public const string DialogName = "ShopDialog";
    /// <summary>
    /// Four 390-wide cards, three gaps of 24 and 20 of padding on each side take 1672 of the
    /// board's 1720. A fifth column would add 414 and needs a wider board.
    /// </summary>
    public const int GridColumns = 4;
    public static readonly RodiduDialogTemplate Template = new(typeof(ShopDialog), DialogName, Build);

    /// <summary>
    /// The position of a key is its CategoryType value and the number in its button's name. A fifth
    /// key without a matching enum member would open an empty tab.
    /// </summary>
    public static readonly string[] CategoryKeys = ["shop_category_offensive", "shop_category_defensive", "shop_category_accessory", "shop_category_colors"];

    public static readonly Vector2 WalletOffset = new(-680f, -440f);

    private static readonly Vector2 BoardSize = new(1720f, 760f);
    /// <summary>
    /// Offsets run from the centre with y growing downwards: the board spans y -270 to 490, just
    /// under the tabs, which end at -275, and inside the stall, which ends at 520.
    /// </summary>
    private static readonly Vector2 BoardOffset = new(0f, 110f);

    public static ShopDialog Build()
    {
        var root = Root(DialogName, 0.6f);
        var frame = Stretched("16x9", root.Transform);
        var groups = Stretched("ShopGroups", frame);
        Card("bg_stall", groups, new Vector2(1800f, 1000f), new Vector2(0f, 20f), Manila, 0.03f);
        Awning(groups);
        Title("lbl_shop_title", groups, new Vector2(700f, 110f), new Vector2(0f, -440f), 86f, "shop_title", Gold);
        FedcredWalletTemplate.Build(groups, WalletOffset, tagged: true);

        var tabs = Stretched("CategoryTabs", groups);
        var tabButtons = new List<RodiduToggleButton>();
        for (var i = 0; i < CategoryKeys.Length; i++)
        {
            // Centres at -540, -180, 180 and 540 with a width of 330 leave gaps of 30.
            var tab = Button<RodiduToggleButton>("btn_category_" + i, tabs, new Vector2(-540f + 360f * i, -320f), new Vector2(330f, 90f), CategoryKeys[i], Grey);
            tab.ToggledSprite = RodiduSprites.Panel(tab.Name + "_on", Gold);
            // The chosen tab is gold already: with the focus it stands in a gold ring.
            var onLit = RodiduSprites.RingedPanel(tab.Name + "_on_lit", Gold);
            tab.ToggledState = new SpriteState { HighlightedSprite = onLit, SelectedSprite = onLit, PressedSprite = onLit };
            tab.GameObject.AddComponent<ShopCategory>().Category = (ShopCategory.CategoryType)i;
            tabButtons.Add(tab);
        }

        var elements = Stretched("ShopElements", groups);
        var scrollObject = Place("scroll_view_shop_content", elements, BoardSize, BoardOffset);
        var board = scrollObject.AddComponent<Image>();
        board.Color = Color.FromBytes(176, 120, 72);
        board.Roundness = 0.03f;
        board.OutlineColor = Ink;
        board.OutlineWidth = 8f;
        RodiduWidgetTemplates.VerticalScrollView(scrollObject, new Vector2(30f, 30f), out var contentRect);
        var content = contentRect.GameObject;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = ShopCardTemplate.CardSize;
        grid.Spacing = new Vector2(24f, 24f);
        grid.Padding = new RectOffset(20, 20, 20, 20);
        grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = GridColumns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // Must be a child of the grid's content, where CardTemplatePath looks for it and where its
        // copies are placed too. It is built inactive, so it is no visible card itself.
        ShopCardTemplate.Build(content.Transform);
        // A child of the scroll view but not of its viewport, as OverlayPath expects.
        Stretched("Overlay", scrollObject.Transform);

        var close = Button("btn_close", groups, new Vector2(740f, -440f), new Vector2(240f, 100f), "back", Red);
        var dialog = root.AddComponent<ShopDialog>();
        dialog.CategoryTabButtons = tabButtons;
        foreach (var tab in tabButtons)
        {
            // Declared inside the loop, so each tab's listener keeps its own category.
            var category = tab.GameObject.GetComponent<ShopCategory>();
            tab.AddClickListener(() => dialog.OnCategoryTapped(category));
        }
        LinkRow([.. tabButtons, close]);
        close.AddClickListener(() => dialog.OnClosePressed(close));
        dialog.CloseButton = close;
        // Needs at least one entry in CategoryKeys; an empty array would throw here.
        dialog.FirstFocusItem = tabButtons[0];
        return dialog;
    }

    /// <summary>Red and white stripes over the stall, like a market awning.</summary>
    private static void Awning(RectTransform parent)
    {
        const int stripes = 12;
        // Each stripe is 150 wide, with centres from -825 to 825, so the twelve together cover the
        // stall's 1800 exactly. Changing the count keeps that true.
        const float width = 1800f / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var stripe = Place("awning_" + i, parent, new Vector2(width, 120f), new Vector2(-900f + width * (i + 0.5f), -470f)).AddComponent<Image>();
            stripe.Color = i % 2 == 0 ? Red : Paper;
            stripe.Roundness = 0.4f;
            stripe.OutlineColor = Ink;
            stripe.OutlineWidth = 6f;
            // The band reaches from y -530 to -410 and overlaps the close button, so the stripes
            // must not catch taps.
            stripe.RaycastTarget = false;
        }
    }
}
