/*
 * Fills a grid of pooled cards with the items of the chosen tab and wires focus movement between
 * tabs and cards. Setup and a tap on a tab both go through OnCategoryTapped, which passes the
 * category's items to SetupShopItems. _displayedItems and ActiveShopCards run in parallel, card i
 * showing item i, and the navigation methods and CardAt rely on that. OpenDialog may start the
 * tutorial, which searches the cards already set up, so Setup has to come first; EndShopTutorial
 * undoes its hold on the chosen card.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Layouts;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.Shop;
using Slamfall.GUI.Tutorials;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>
/// The shop: four tabs over a grid of pooled cards, the current tab's items filtered by what may be listed and
/// sorted buyable first. Opened after the first win over the scam caller, until something is bought, it points at
/// the cheapest locked gloves and holds the screen for them.
/// </summary>
public class ShopDialog : RodiduDialog
{
    /// <summary>
    /// These paths repeat object names given in ShopDialogTemplate and ShopCardTemplate. Rename an
    /// object in one place only and its lookup finds nothing; without the card template,
    /// SetupShopItems returns before it fills the grid.
    /// </summary>
    public const string ContentPath = "16x9/ShopGroups/ShopElements/scroll_view_shop_content";
    public const string OverlayPath = ContentPath + "/Overlay";
    public const string GridPath = ContentPath + "/Viewport/Content";
    public const string CardTemplatePath = GridPath + "/card_shop_template";
    public const string FirstTabPath = "16x9/ShopGroups/CategoryTabs/btn_category_0";
    public const float ScrollToCardDuration = 0.2f;

    private ScrollRect? _shopItemsContent;
    private RectTransform? _shopItemsOverlay;
    private GridLayoutGroup? _shopItemsGrid;
    private RodiduButton? _activeCategoryButton;
    private ShopCard? _shopCardTemplate;
    private List<ShopItem> _displayedItems = new();
    private ShopCard? _tutorialShopCard;

    public ScrollRect? ShopItemsContent => FindChild(ref _shopItemsContent, ContentPath);
    public RectTransform? ShopItemsOverlay => FindChild(ref _shopItemsOverlay, OverlayPath);
    public GridLayoutGroup? ShopItemsGrid => FindChild(ref _shopItemsGrid, GridPath);
    public ShopCard? ShopCardTemplate => FindChild(ref _shopCardTemplate, CardTemplatePath);

    public RodiduButton? ActiveCategoryButton
    {
        // Until a tab has been chosen, this falls back to the first tab's button, looked up by
        // path.
        get => _activeCategoryButton == null ? FindChild(ref _activeCategoryButton, FirstTabPath) : _activeCategoryButton;
        set => _activeCategoryButton = value;
    }

    public List<RodiduToggleButton> CategoryTabButtons { get; set; } = new();

    public RodiduButton? CloseButton { get; set; }

    public int ActiveTabIndex { get; private set; }

    public List<ShopCard> ActiveShopCards { get; private set; } = new();

    public IReadOnlyList<ShopItem> DisplayedItems => _displayedItems;

    public ShopCard? TutorialShopCard => _tutorialShopCard;

    /// <summary>
    /// Never below 1, because the navigation code takes remainders by this number.
    /// </summary>
    private int GridColumns => ShopItemsGrid.IsNull() ? 1 : Math.Max(1, ShopItemsGrid.ConstraintCount);

    public override bool Setup() => Setup(new List<ShopItem>());

    /// <summary>The base set-up, then the first tab; the list is not used.</summary>
    public virtual bool Setup(List<ShopItem> shopItems)
    {
        var result = base.Setup();
        // The first tab is opened by the same call as a player's tap, so toggles, index and cards
        // agree from the start.
        if (result && CategoryTabButtons.Count > 0 && CategoryTabButtons[0] != null)
            OnCategoryTapped(CategoryTabButtons[0].GameObject.GetComponent<ShopCategory>());
        return result;
    }

    public virtual void OnCategoryTapped(ShopCategory? category)
    {
        if (category.IsNull()) return;
        foreach (var tab in CategoryTabButtons)
            if (tab.IsAlive()) tab.Toggled = tab == category.CategoryButton;
        ActiveCategoryButton = category.CategoryButton;
        // This is the category's enum value, not a position looked up in CategoryTabButtons.
        ActiveTabIndex = category.CategoryIndex;
        SetupShopItems(category.GetShopItems());
    }

    public virtual void SetupShopItems(IEnumerable<ShopItem> shopItems)
    {
        var template = ShopCardTemplate;
        if (template.IsNull()) return;
        if (template.GameObject.Scene is { IsLoaded: true }) template.GameObject.SetActive(false);
        // ToList makes a separate list, so the sort below does not reorder the sub-list that
        // ShopController caches and shares.
        _displayedItems = shopItems.Where(static item => item is not null && item.DisplayRequirementsAreMet).ToList();
        _displayedItems.Sort(ShopItem.ItemComparer);
        var parent = template.Transform.Parent;
        // The template's own parent receives the copies, which puts them under the grid. The
        // returned list replaces the old one and may be longer than the items shown, hence the
        // double bounds below.
        ActiveShopCards = ActiveShopCards.EnsurePoolCapacity(template, parent, _displayedItems.Count);
        for (var i = 0; i < _displayedItems.Count; i++)
        {
            if (i >= ActiveShopCards.Count)
            {
                RodiduDebug.LogError(nameof(ShopDialog) + ".SetupShopItems(shopItems): ERROR! ActiveShopCards list is smaller than displayed items count!");
                break;
            }
            var card = ActiveShopCards[i];
            if (card.IsNull())
            {
                RodiduDebug.LogError(nameof(ShopDialog) + ".SetupShopItems(shopItems): ERROR! ShopCard in ActiveShopCards is null!");
                continue;
            }
            // The card variable is declared inside the loop, so each listener scrolls to its own
            // card.
            if (card.Setup(this, _displayedItems[i])) card.AddClickListener(() => ShopItemsContent.ScrollTo(card, ScrollToCardDuration));
        }
        for (var i = 0; i < _displayedItems.Count && i < ActiveShopCards.Count; i++)
            if (ActiveShopCards[i] != null) SetupCardNavigation(ActiveShopCards[i], i);
        for (var i = 0; i < CategoryTabButtons.Count; i++)
        {
            var tab = CategoryTabButtons[i];
            if (tab.IsNull())
            {
                RodiduDebug.LogError(nameof(ShopDialog) + ".SetupShopItems(shopItems): ERROR! Button in CategoryTabButtons is null!");
                continue;
            }
            var shown = Math.Min(_displayedItems.Count, ActiveShopCards.Count);
            // Tab i leads down to the card in column i, or to the last card of a shorter first
            // row. With 2 cards in 4 columns, tabs 0 to 3 lead to cards 0, 1, 1 and 1; with none,
            // the link is null.
            tab.SetButtonDownNavigation(shown == 0 ? null : ActiveShopCards[Math.Min(i, Math.Min(shown, GridColumns) - 1)]);
        }
    }

    /// <summary>
    /// Works out neighbours by index, with -1 for none. With 10 items in 4 columns, card 5 gets up
    /// 1, down 9, left 4 and right 6, while card 7 ends its row and gets no right. Indices past the
    /// end, such as down 10 from card 6, are turned into null by CardAt.
    /// </summary>
    public virtual void SetupCardNavigation(ShopCard card, int index)
    {
        var columns = GridColumns;
        var count = _displayedItems.Count;
        int up = index - columns, down = index + columns, left = index - 1, right = index + 1;
        if (index % columns == 0) left = -1;
        else if ((index + 1) % columns == 0 || index + 1 == count) right = -1;
        var topEdge = up < 0;
        if (!topEdge)
        {
            // Index of the last row's first card: 10 items in 4 columns give 10 - 2 = 8, and 8
            // items give 8 - 4 = 4, since a full last row has remainder 0.
            var lastRowStart = count % columns == 0 ? count - columns : count - count % columns;
            if (index >= lastRowStart) down = -1;
        }
        SetCardNavigation(card, up, down, left, right, topEdge);
    }

    /// <summary>Links bounded by the cards shown, so no link leads to a hidden card of the pool.</summary>
    public virtual void SetCardNavigation(ShopCard card, int upIndex, int downIndex, int leftIndex, int rightIndex, bool topEdge)
    {
        Selectable? upLink;
        // Adding the columns back undoes the subtraction in SetupCardNavigation: card 2 of 4
        // columns arrives as -2 and leads up to tab 2. The clamp covers grids with more columns
        // than tabs.
        if (topEdge)
            upLink = CategoryTabButtons.Count == 0 ? null : CategoryTabButtons[Math.Clamp(upIndex + GridColumns, 0, CategoryTabButtons.Count - 1)];
        else upLink = CardAt(upIndex);
        card.SetButtonNavigation(upLink, CardAt(downIndex), CardAt(leftIndex), CardAt(rightIndex));
    }

    public override void OpenDialog(int priority = 0)
    {
        base.OpenDialog(priority);
        var tutorials = TutorialController.Instance;
        if (!tutorials.IsEnabled || !tutorials.HasNotBoughtShopItemTutorial()) return;
        var completion = ProgressionController.Instance.GetCharacterCompletion(CharacterType.VodaZivore, 0);
        if (completion is ProgressionCompletion.NewlyBeaten or ProgressionCompletion.Beaten) StartShopTutorial();
    }

    public virtual void StartShopTutorial()
    {
        _tutorialShopCard = null;
        foreach (var card in ActiveShopCards)
        {
            // A card without an item or equippable compares as null here and is skipped as well.
            // Only the current tab's cards are searched, and of the four tabs only Offensive lists
            // gloves.
            if (card.IsNull() || !card.GameObject.ActiveSelf || card.Item?.Equippable?.Type != Slamfall.PlayerCustomization.Equippables.PlayerEquippableType.Gloves) continue;
            // The first gloves card found is taken as it is; a later one replaces it only when
            // locked and strictly cheaper. Locked gloves at 300, 200 and 200 give the second card.
            if (_tutorialShopCard.IsNull() || (card.Item.Cost < _tutorialShopCard.Item!.Cost && card.Item.IsLocked)) _tutorialShopCard = card;
        }
        if (_tutorialShopCard.IsNull())
        {
            // With no gloves on show there is nothing to point at, so the tutorial is marked
            // complete at once.
            EndShopTutorial();
            return;
        }
        var target = _tutorialShopCard!;
        // Duration 0, unlike a tap's scroll, as the card is highlighted right after.
        ShopItemsContent.ScrollTo(target, 0f);
        target.AddClickListener(EndShopTutorial);
        var prompts = TutorialPromptController.GetInstanceAllowNull();
        if (prompts.IsAlive())
        {
            prompts.SetScreenVeilBlockRaycasts(true);
            prompts.SetCanvasRenderMode(RenderMode.ScreenSpaceOverlay);
            prompts.HighlightTarget((RectTransform)target.Transform);
        }
        target.SetSelectedButton(true);
        // Keeps directional input from moving the focus off the target; EndShopTutorial sets
        // Explicit again, which brings the card's links back into use.
        target.SetButtonNavigationMode(NavigationMode.None);
    }

    public virtual void EndShopTutorial()
    {
        // Also reached without a target, when no gloves were found: then only the flag and the
        // event below remain to be done.
        if (_tutorialShopCard.IsAlive())
        {
            _tutorialShopCard.RemoveClickListener(EndShopTutorial);
            var prompts = TutorialPromptController.GetInstanceAllowNull();
            if (prompts.IsAlive()) prompts.ClearHighlightTarget();
            _tutorialShopCard.SetButtonNavigationMode(NavigationMode.Explicit);
        }
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem);
        new TutorialDismissedEvent(TutorialCompletions.HasBoughtShopItem, null).Dispatch();
    }

    public override void CloseDialog()
    {
        var prompts = TutorialPromptController.GetInstanceAllowNull();
        // While the prompt controller stays on this tutorial's flag, the request to close is
        // ignored; with no live controller the dialog closes as usual.
        if (prompts.IsAlive() && prompts.StayOnFlag == TutorialCompletions.HasBoughtShopItem) return;
        base.CloseDialog();
    }

    /// <summary>
    /// Checks both lists, as the pool can hold more cards than there are items, or fewer.
    /// </summary>
    private ShopCard? CardAt(int index) => index >= 0 && index < _displayedItems.Count && index < ActiveShopCards.Count ? ActiveShopCards[index] : null;

    private T? FindChild<T>(ref T? field, string path) where T : class => Rodidu.Utils.Properties.SetProperty.FindChildSetIfNull(this, ref field, path);
}
