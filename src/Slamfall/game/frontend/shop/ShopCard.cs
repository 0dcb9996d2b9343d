/*
 * Drives one card of the shop grid, from the item handed to it through to the enlarged ghost shown
 * on highlight. Setup stores the dialog and either applies the item at once or holds it until
 * Initialize has run. SetupShopItem then runs the single set-up steps in a fixed order, since
 * later ones read the state and label visibility that earlier ones leave behind. The highlight
 * methods recolour the pictures by State and create, show or shrink the ghost, which Update keeps
 * aligned with the card. The ghost is itself a ShopCard whose flag turns off click handling and
 * further ghosts.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Rarity;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.Shop;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>
/// One item of the shop's grid: title, description, picture or colour swatches, stat changes, rarity and price,
/// locked, owned or buyable. A buyable card opens the purchase. While highlighted, an enlarged copy (the ghost) is
/// drawn over the scroll view, so the grid's clipping never cuts it; the ghost is made once and reused.
/// </summary>
public class ShopCard : RodiduButton
{
    /// <summary>
    /// State decides the picture colours on highlight, the stat label colours and the veil. Locked
    /// is zero, so a card that has not yet been given an item reads as Locked.
    /// </summary>
    public enum CardState
    {
        Locked = 0,
        Owned = 1,
        Purchaseable = 2,
    }

    /// <summary>
    /// Scale the highlight tween grows the ghost to: a card 200 units wide is drawn 220 wide. The
    /// card itself keeps its size, so the grid does not move.
    /// </summary>
    public const float GhostScale = 1.1f;
    private const char PunctuationSpace = '\u2008';

    /// <summary>
    /// These references are caches filled by the properties below, which look the child up by path
    /// while the field is null. Read the properties rather than the fields, as a field may still be
    /// empty.
    /// </summary>
    private GameObject? _genericLayout;
    private GameObject? _equippableLayout;
    private GameObject? _colorPaletteLayout;
    private GridLayoutGroup? _statsLayout;
    private RodiduText? _statLabelTemplate;
    private Image? _backgroundImage;
    private Image? _priceBackgroundImage;
    private RodiduText? _rarityLabel;
    private RodiduText? _priceLabel;
    private Image? _priceInset;
    private GameObject? _lockedVeil;
    private ShopDialog? _parentShopDialog;
    /// <summary>
    /// Parent of the ghost, taken from the dialog in Setup. While it is null the card still
    /// highlights, but no ghost is made.
    /// </summary>
    private RectTransform? _overlayContainer;
    /// <summary>
    /// Item received before the card was initialized; Initialize applies it.
    /// </summary>
    private ShopItem? _pendingItem;
    private bool _everSetUp;
    private bool _isGhostCard;
    /// <summary>
    /// Created on the first highlight and then hidden rather than destroyed. It stays null on a
    /// ghost, because PlayHighlightAnimation returns before making one there.
    /// </summary>
    private ShopCard? _currentGhost;

    protected override string _textObjectPath => "layout_card/lbl_title";
    protected override string _iconObjectPath => "layout_card/layout_image/img_item";

    /// <summary>
    /// The paths below must match the names in the card's object hierarchy. Renaming a child there
    /// breaks the lookup without a compile error, and most set-up steps then return early.
    /// </summary>
    public GameObject? GenericLayout => SetProperty.FindChildSetIfNull(this, ref _genericLayout, "layout_card/layout_generic");
    public GameObject? EquippableLayout => SetProperty.FindChildSetIfNull(this, ref _equippableLayout, "layout_card/layout_equippables");
    public GameObject? ColorPaletteLayout => SetProperty.FindChildSetIfNull(this, ref _colorPaletteLayout, "layout_card/layout_clothing_colors");
    public GridLayoutGroup? StatsLayout => SetProperty.FindChildSetIfNull(this, ref _statsLayout, "layout_card/layout_equippables/StatValuesBounds");
    public RodiduText? StatLabelTemplate => SetProperty.FindChildSetIfNull(this, ref _statLabelTemplate, "layout_card/layout_equippables/StatValuesBounds/lbl_stat_value_template");
    public Image? BackgroundImage => SetProperty.GetComponentSetIfNull(this, ref _backgroundImage);
    public Image? PriceBackgroundImage => SetProperty.FindChildSetIfNull(this, ref _priceBackgroundImage, "layout_card/layout_info");
    public RodiduText? RarityLabel => SetProperty.FindChildSetIfNull(this, ref _rarityLabel, "layout_card/layout_info/lbl_rarity");
    public RodiduText? PriceLabel => SetProperty.FindChildSetIfNull(this, ref _priceLabel, "layout_card/layout_info/lbl_price");
    public Image? PriceInset => SetProperty.FindChildSetIfNull(this, ref _priceInset, "layout_card/layout_info/lbl_price/img_fedcred_inset");
    public GameObject? LockedVeil => SetProperty.FindChildSetIfNull(this, ref _lockedVeil, "layout_card/layout_locked_veil");

    public List<RodiduText> StatValueLabels { get; set; } = new();
    public List<Image> ItemImage { get; set; } = new();
    public List<Image> ColorImages { get; set; } = new();
    public List<RodiduText> Description { get; set; } = new();
    public List<RodiduText> ColorLabels { get; set; } = new();
    public Color DefaultImageColor { get; set; } = new(0.906f, 0.839f, 0.769f, 1f);
    public Color DefaultStatLabelColor { get; set; } = new(0.345f, 0.298f, 0.255f, 1f);
    /// <summary>
    /// Runs parallel to ItemImage: entry i is the material image i had before any highlight.
    /// Missing images get a null entry so that the indexes stay aligned.
    /// </summary>
    public List<Material?> DefaultImageMaterial { get; set; } = new();
    public Color HighlightedImageColor { get; set; } = Color.White;
    public Material? HighlightedImageMaterial { get; set; }

    /// <summary>
    /// Falls back to a search through the parents when Setup was given no dialog.
    /// </summary>
    public ShopDialog? ParentShopDialog => _parentShopDialog == null ? SetProperty.GetParentComponentSetIfNull(this, ref _parentShopDialog) : _parentShopDialog;
    public ShopItem? Item { get; private set; }
    public CardState State { get; private set; }
    public ShopCard? Ghost => _currentGhost;
    public bool IsGhostCard => _isGhostCard;

    /// <summary>Puts the item on the card; true only the first time a card is set up, so a caller adds its own listeners once.</summary>
    public virtual bool Setup(ShopDialog? shop, ShopItem? item)
    {
        _parentShopDialog = shop;
        // A missing dialog leaves the overlay from an earlier Setup in place.
        if (shop.IsAlive()) _overlayContainer = shop.ShopItemsOverlay;
        var first = !_everSetUp;
        _everSetUp = true;
        // Not forced, so handing over the same item instance again does no work. Before
        // initialization the item is parked instead, and a null one then leaves the card
        // untouched, as Initialize skips it.
        if (Initialized) SetupShopItem(item, false);
        else _pendingItem = item;
        return first;
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // A ghost stops here: it gets no click listener, and its item is set directly by
        // SetupHighlightGhost.
        if (_isGhostCard) return true;
        // Owned and locked cards are not interactable, yet must still be reachable by keys and
        // pads; WillHighlight relies on this too.
        NavigationWhileDisabled = true;
        // The materials must be recorded before the pending item is applied, because an owned item
        // swaps in the highlighted material, which would otherwise be stored as the default.
        if (DefaultImageMaterial.Count == 0)
            foreach (var image in ItemImage) DefaultImageMaterial.Add(image.IsNull() ? null : image.Material);
        // Forced, so the item is applied whatever the card holds at this point.
        if (_pendingItem is not null) SetupShopItem(_pendingItem, true);
        AddClickListener(() =>
        {
            if (!this.IsButtonUntappable()) OnCardTapped();
        });
        return true;
    }

    protected override void Update()
    {
        base.Update();
        // The grid can scroll under a highlighted card, so the ghost is realigned on each update.
        // A hidden ghost is skipped.
        if (_currentGhost.IsAlive() && _currentGhost.GameObject.ActiveSelf) UpdateGhostPosition();
    }

    /// <summary>Refreshes price and state, on the ghost too: it is reused for the same item, so nothing else would refresh it.</summary>
    public virtual void SetCardItemState()
    {
        SetupPriceLabel();
        // A locked item that can be unlocked is the one that can be bought; a locked one that
        // cannot gets the veil. An item that is not locked counts as owned, and a null item takes
        // that same branch.
        if (Item is not null && Item.IsLocked) { if (Item.IsUnlockable) SetupItemPurchaseable(); else SetupItemLocked(); }
        else SetupItemPurchased();
        // A ghost still holding another item is left alone here; the next highlight hands it the
        // card's current item. The call goes one level deep, since a ghost has no ghost of its
        // own.
        if (_currentGhost.IsAlive() && ReferenceEquals(_currentGhost.Item, Item)) _currentGhost.SetCardItemState();
    }

    public virtual void SetupShopItem(ShopItem? item, bool forceSet)
    {
        // The comparison is by reference, so changes inside the same item object do not rebuild
        // the card. Use SetCardItemState for a new price or state, or pass forceSet for
        // everything.
        if (!forceSet && ReferenceEquals(item, Item)) return;
        Item = item;
        // Order matters from here on. This sets State and the price label's visibility;
        // SetupPriceBackgroundImage reads the visibility of both price and rarity labels, and
        // SetupStatModifierLabels reads State, so those two must come after the steps they depend
        // on.
        SetCardItemState();
        SetupCardLayout();
        SetupTitleLabel();
        SetupDescriptionLabel();
        SetupItemImage();
        SetupPaletteColors();
        SetupRarityInfo();
        SetupPriceBackgroundImage();
        SetupStatModifierLabels();
    }

    public virtual void SetupCardLayout()
    {
        if (GenericLayout.IsNull() || EquippableLayout.IsNull() || ColorPaletteLayout.IsNull())
        {
            RodiduDebug.LogError(nameof(ShopCard) + ".SetupCardLayout(): ERROR! ShopCard '" + Name + "' has no GenericLayout/EquippableLayout/ColorPaletteLayout!");
            return;
        }
        // Of the three layouts one is shown at a time. An equippable without stat modifiers, a
        // null item and an invalid one all fall back to the generic layout.
        var valid = Item is not null && !Item.IsInvalidShopItem();
        var palette = valid && Item!.ItemType == ShopItemType.Customizer;
        var equippable = valid && !palette && Item!.ItemType == ShopItemType.Equippable && Item.Equippable is { EquippedStatModifiers.Count: > 0 };
        ColorPaletteLayout.SetActive(palette);
        EquippableLayout.SetActive(equippable);
        GenericLayout.SetActive(!palette && !equippable);
    }

    public virtual void SetupTitleLabel()
    {
        if (Text.IsNull())
        {
            RodiduDebug.LogWarning(nameof(ShopCard) + ".SetupTitleLabel(): WARNING! ShopCard '" + Name + "' has no Title label!");
            return;
        }
        Text.SetString(Item?.NameString ?? new DynamicString("todo"));
    }

    /// <summary>Every space becomes a punctuation space, so the description never breaks inside the item's own text.</summary>
    public virtual void SetupDescriptionLabel()
    {
        if (Description.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(ShopCard) + ".SetupDescriptionLabel(): WARNING! ShopCard '" + Name + "' has no Description label!");
            return;
        }
        // The swaps are set on a new DynamicString rather than on the item's own object, which
        // other displays may share.
        var description = new DynamicString(Item?.DescriptionString ?? new DynamicString("todo"));
        description.StringSwaps = [new DynamicStringSwap(" ", PunctuationSpace.ToString(), false)];
        foreach (var label in Description)
            if (label.IsAlive()) label.SetString(description);
    }

    public virtual void SetupItemImage()
    {
        if (ItemImage.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(ShopCard) + ".SetupItemImage(): WARNING! ShopCard '" + Name + "' has no Item image!");
            return;
        }
        foreach (var image in ItemImage)
            if (image.IsAlive()) image.Sprite = Item?.PreviewImage;
    }

    public virtual void SetupPaletteColors()
    {
        if (ColorImages.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(ShopCard) + ".SetupPaletteColors(): WARNING! ShopCard '" + Name + "' has no Color Images!");
            return;
        }
        // For other items the swatches are left as they are, since SetupCardLayout switches the
        // palette layout off for them.
        if (Item is null || Item.IsInvalidShopItem() || Item.ItemType != ShopItemType.Customizer) return;
        foreach (var image in ColorImages)
            if (image.IsAlive()) image.GameObject.SetActive(false);
        foreach (var customizer in Item.Equippable!.EquippedCustomizers)
        {
            if (customizer is PlayerClothesPaletteCustomizer palette)
                foreach (var colour in palette.PaletteColors) SetupPaletteColor(colour);
            else if (customizer is PlayerAttachmentColorCustomizer colour) SetupPaletteColor(colour);
        }
    }

    /// <summary>Shows only the swatches named after the colour's customizer type, tinting those the colour applies to.</summary>
    public virtual void SetupPaletteColor(PlayerAttachmentColorCustomizer? paletteColor)
    {
        if (ColorImages.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(ShopCard) + ".SetupPaletteColor(PlayerAttachmentColorCustomizer): WARNING! ShopCard '" + Name + "' has no Color Images!");
            return;
        }
        if (paletteColor is null)
        {
            RodiduDebug.LogError(nameof(ShopCard) + ".SetupPaletteColor(PlayerAttachmentColorCustomizer): ERROR! paletteColor is null!");
            return;
        }
        var typeName = paletteColor.Type.ToString();
        foreach (var image in ColorImages)
        {
            if (image.IsNull()) continue;
            // The match is a case-sensitive search for the type's name inside the object's name,
            // so renaming a swatch object or an enum value silently hides that swatch.
            var visible = image.GameObject.Name.Contains(typeName, StringComparison.Ordinal);
            image.GameObject.SetActive(visible);
            if (visible && paletteColor.ShouldColorAttachment(image.GameObject.Name)) image.Color = paletteColor.AttachmentColor;
        }
    }

    public virtual void SetupPriceLabel()
    {
        if (PriceLabel.IsNull()) return;
        var label = PriceLabel!;
        if (Item is null)
        {
            label.GameObject.SetActive(false);
            return;
        }
        if (Item.IsLocked)
        {
            // A locked item costing 0 shows neither amount nor currency inset; one costing 500
            // shows both.
            var priced = Item.Cost > 0;
            label.GameObject.SetActive(priced);
            if (PriceInset.IsAlive()) PriceInset.GameObject.SetActive(priced);
            if (priced) label.UpdateMoneyString(Item.Cost);
            return;
        }
        // An owned item shows a word instead of an amount, so the currency inset goes.
        if (PriceInset.IsAlive()) PriceInset.GameObject.SetActive(false);
        label.SetStringKey("owned");
    }

    public virtual void SetupRarityInfo()
    {
        if (RarityLabel.IsNull()) return;
        var rarity = Item is null ? RodiduRarity.Invalid : Item.GetRarity();
        // An invalid rarity, which a null item also yields, hides the label and returns before the
        // price background's material is touched.
        RarityLabel.GameObject.SetActive(!rarity.IsInvalid);
        if (rarity.IsInvalid) return;
        RarityLabel.SetString(rarity.RarityName);
        if (PriceBackgroundImage.IsAlive()) PriceBackgroundImage.Material = rarity.BlendBaseMaterial;
    }

    public virtual void SetupPriceBackgroundImage()
    {
        if (PriceBackgroundImage.IsNull()) return;
        // True when either label is switched on, so the strip disappears when it would be empty.
        // ActiveSelf is needed because both labels are children of this background: their activity
        // in the hierarchy would read false once it is hidden, and it could never come back.
        var visible = RarityLabel.IsAlive() && RarityLabel.GameObject.ActiveSelf
            || (RarityLabel.IsNull() || !RarityLabel.GameObject.ActiveSelf) && PriceLabel.IsAlive() && PriceLabel.GameObject.ActiveSelf;
        PriceBackgroundImage.GameObject.SetActive(visible);
    }

    public virtual void SetupStatModifierLabels()
    {
        // Items without stat modifiers give an empty list, so the code below runs with a count of
        // zero and ends with one column.
        var stats = Item is { ItemType: ShopItemType.Equippable, Equippable: not null } ? Item.Equippable.EquippedStatModifiers : [];
        var template = StatLabelTemplate;
        var layout = StatsLayout;
        if (template.IsNull() || layout.IsNull()) return;
        // The template is a pattern for the pooled labels, not a label to show. It is switched off
        // when it belongs to a loaded scene and otherwise left alone.
        if (template.GameObject.Scene is { IsLoaded: true }) template.GameObject.SetActive(false);
        var locked = State == CardState.Locked;
        var tallest = 0f;
        StatValueLabels = StatValueLabels.EnsurePoolCapacity(template, layout.Transform, stats.Count, (label, i) =>
        {
            // The pool may hold more labels than this item has stats; the extra ones have no stat
            // to read.
            if (i >= stats.Count) return;
            label.UpdateStatString(stats[i], !locked);
            label.Color = locked ? TextColor : DefaultStatLabelColor;
            // The callback gathers the tallest label, so the value is usable only after
            // EnsurePoolCapacity has returned.
            if (label.RectTransform.IsAlive()) tallest = Math.Max(tallest, label.RectTransform.Size.Y);
        });
        // Room left for labels once the padding is taken off. If 100 remains and the tallest label
        // is 30, three stats need 90 and stay in one column, while four need 120 and go to two.
        var height = ((RectTransform)layout.Transform).Size.Y - layout.Padding.Top - layout.Padding.Bottom;
        // No positive height means the layout has not been measured yet, so the choice is put off
        // to the routine below.
        if (height <= 0f) StartRoutine(DelaySetupStatModifierLabels(tallest, stats.Count));
        else layout.ConstraintCount = height < Math.Max(tallest, TemplateHeight(template)) * stats.Count ? 2 : 1;
    }

    /// <summary>The grid's height is known only once its layout is built: columns are chosen at the end of the frame.</summary>
    public virtual IEnumerator DelaySetupStatModifierLabels(float labelHeight, int count)
    {
        yield return new WaitForEndOfFrame();
        // Looked up again after the wait, because the card's layout may have been destroyed in the
        // meantime.
        var layout = StatsLayout;
        if (layout.IsNull()) yield break;
        // Must come before the height is read, or the size could still be the unbuilt one.
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)Transform);
        var height = ((RectTransform)layout.Transform).Size.Y - layout.Padding.Top - layout.Padding.Bottom;
        layout.ConstraintCount = height < labelHeight * count ? 2 : 1;
    }

    public virtual void SetupItemPurchased()
    {
        State = CardState.Owned;
        // Makes the disabled colour equal to the current text colour, so an owned card's text does
        // not look greyed out although the button is disabled.
        DisabledTextColor = TextColor;
        Interactable = false;
        foreach (var image in ItemImage)
        {
            if (image.IsNull()) continue;
            // An owned picture wears the highlighted look permanently; PlayUnhighlightAnimation
            // skips Owned cards to keep it.
            image.Color = HighlightedImageColor;
            if (HighlightedImageMaterial != null) image.Material = HighlightedImageMaterial;
        }
        if (LockedVeil.IsAlive()) LockedVeil.SetActive(false);
    }

    public virtual void SetupItemLocked()
    {
        State = CardState.Locked;
        Interactable = false;
        if (LockedVeil.IsAlive()) LockedVeil.SetActive(true);
    }

    /// <summary>
    /// The one state that leaves the button interactable, and so the one from which a purchase can
    /// start.
    /// </summary>
    public virtual void SetupItemPurchaseable()
    {
        State = CardState.Purchaseable;
        Interactable = true;
        if (LockedVeil.IsAlive()) LockedVeil.SetActive(false);
    }

    public virtual void OnCardTapped()
    {
        RodiduDebug.LogError(nameof(ShopCard) + ".OnCardTapped(): HERE!");
        // One above the shop dialog's priority, so the purchase ranks over it: 6 for a shop at 5,
        // or 1 without a shop.
        var priority = ParentShopDialog.IsNull() ? 1 : ParentShopDialog.Priority + 1;
        var factory = SlamfallDialogFactory.Instance;
        if (factory.IsNull()) return;
        var dialog = factory.CreateShopPurchaseDialog(this, true, priority);
        // Closing the purchase dialog, by whatever way, drops the card's selected state.
        if (dialog.IsAlive()) dialog.AddCloseListener(() => SetSelectedButton(false));
    }

    /// <summary>Owned and locked cards are reached by keys and pads too, so they show the focus (the pointer still passes them by).</summary>
    public override bool WillHighlight(BaseEventData? data) => Navigable && !IsHighlighted && !IsDraggingAny;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        // Returning before the base call keeps the pointer from highlighting a card that cannot be
        // clicked, while key and pad focus still arrives through WillHighlight.
        if (!Clickable) return;
        base.OnPointerEnter(eventData);
    }

    public override void SetTextColor(Color color)
    {
        base.SetTextColor(color);
        // Description and colour labels are extra texts that belong to this class, so they are
        // tinted here alongside the base button's own.
        foreach (var label in Description)
            if (label.IsAlive()) label.Color = color;
        foreach (var label in ColorLabels)
            if (label.IsAlive()) label.Color = color;
    }

    public override void PlayHighlightAnimation()
    {
        base.PlayHighlightAnimation();
        if (BackgroundImage.IsAlive()) BackgroundImage.Enabled = true;
        // Locked cards keep their plain picture colours even while focused, but still get the
        // ghost below.
        if (State != CardState.Locked)
            foreach (var image in ItemImage)
            {
                if (image.IsNull()) continue;
                image.Color = HighlightedImageColor;
                if (HighlightedImageMaterial != null) image.Material = HighlightedImageMaterial;
            }
        if (_isGhostCard || _overlayContainer.IsNull()) return;
        if (_currentGhost.IsAlive())
        {
            // A shrink from the last unhighlight may still be running, and its completion would
            // switch the ghost off. It has to be stopped before the ghost is shown again.
            Tweens.Kill(_currentGhost.Transform);
            // Does nothing when the ghost already shows this item; otherwise, as when the card was
            // given a new one, it rebuilds the ghost.
            _currentGhost.SetupShopItem(Item, false);
            _currentGhost.GameObject.SetActive(true);
            // Siblings drawn later lie on top, so this ghost covers one that is still shrinking on
            // a neighbouring card.
            _currentGhost.Transform.SetAsLastSibling();
        }
        else SetupHighlightGhost();
        if (_currentGhost.IsNull()) return;
        // Aligned at once rather than at the next Update, so that a reused ghost does not appear
        // where the card stood before scrolling.
        UpdateGhostPosition();
        _currentGhost.Transform.TweenLocalScale(GhostScale, 0.3f).SetEase(Ease.OutBack);
    }

    public override void PlayUnhighlightAnimation()
    {
        base.PlayUnhighlightAnimation();
        if (BackgroundImage.IsAlive()) BackgroundImage.Enabled = false;
        if (State != CardState.Owned)
            for (var i = 0; i < ItemImage.Count; i++)
            {
                var image = ItemImage[i];
                if (image.IsNull()) continue;
                image.Color = DefaultImageColor;
                // Cards with fewer recorded materials than images, or with a null entry, keep the
                // material the image has.
                var material = i < DefaultImageMaterial.Count ? DefaultImageMaterial[i] : null;
                if (material != null) image.Material = material;
            }
        if (_currentGhost.IsNull()) return;
        // The callback holds on to this ghost rather than the field, which could refer to another
        // one by the time the tween ends.
        var ghost = _currentGhost!;
        Tweens.Kill(ghost.Transform);
        // The ghost stays active while it shrinks and is hidden at the end. The check in the
        // callback covers a ghost destroyed during the tween.
        ghost.Transform.TweenLocalScale(1f, 0.2f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (ghost != null) ghost.GameObject.SetActive(false);
        });
    }

    /// <summary>The enlarged copy drawn over the scroll view: made inactive, marked as a ghost so it skips the card's own set-up, never tappable.</summary>
    protected virtual void SetupHighlightGhost()
    {
        // The card is switched off around the copying so the copy starts inactive too, then gets
        // its own state back. The ghost flag must be set before the copy is activated, or it would
        // initialize as an ordinary card and add a click listener.
        var wasActive = GameObject.ActiveSelf;
        GameObject.SetActive(false);
        var ghost = EngineObject.Instantiate(this, _overlayContainer);
        GameObject.SetActive(wasActive);
        ghost._isGhostCard = true;
        ghost.GameObject.Name = GameObject.Name + "_HighlightGhost";
        var group = ghost.GameObject.GetComponent<CanvasGroup>();
        if (group == null) group = ghost.GameObject.AddComponent<CanvasGroup>();
        // Without raycasts the pointer passes through the ghost to the card beneath. Otherwise the
        // ghost would cover its own card and take the pointer from it.
        group.Interactable = false;
        group.BlocksRaycasts = false;
        ghost.GameObject.SetActive(wasActive);
        ghost.Item = null;
        // Forced, so the ghost builds its own labels, layout and state from the item rather than
        // relying on what was copied.
        ghost.SetupShopItem(Item, true);
        // Normal and disabled colours are both set to the card's current one, so the ghost's text
        // matches the card whether or not its button is interactable.
        ghost.SetTextColor(TextColor);
        ghost.NormalTextColor = TextColor;
        ghost.DisabledTextColor = TextColor;
        // Starts the ghost with the card's column count, as its own layout may not have been
        // measured yet.
        if (StatsLayout.IsAlive() && ghost.StatsLayout.IsAlive()) ghost.StatsLayout.ConstraintCount = StatsLayout.ConstraintCount;
        _currentGhost = ghost;
    }

    /// <summary>Keeps the ghost over the card while the grid scrolls: centred on the card, of its size and turn.</summary>
    protected virtual void UpdateGhostPosition()
    {
        if (_currentGhost.IsNull() || _overlayContainer.IsNull()) return;
        var card = (RectTransform)Transform;
        var ghost = (RectTransform)_currentGhost.Transform;
        // With anchors and pivot in the middle, the position below is an offset from the overlay's
        // centre and growth spreads evenly to all sides. Set these first, because size and
        // position are interpreted relative to them. Scale is left to the highlight tweens.
        ghost.AnchorMin = ghost.AnchorMax = ghost.Pivot = new Vector2(0.5f, 0.5f);
        ghost.SetSize(card.Size);
        // Both rectangles are in canvas space; the overlay is neither scaled nor turned.
        ghost.AnchoredPosition = card.Rect.Center - _overlayContainer.Rect.Center;
        // A card centred at (300, 200) over an overlay centred at (250, 150) has put the ghost at
        // (50, 50); the turn is taken as a difference in the same way.
        ghost.LocalRotation = card.Rotation - _overlayContainer.Rotation;
    }

    /// <summary>
    /// Gives 0 when there is no rectangle, so the caller's maximum falls back to the measured
    /// labels.
    /// </summary>
    private static float TemplateHeight(RodiduText template) => template.RectTransform.IsNull() ? 0f : template.RectTransform.Size.Y;
}
