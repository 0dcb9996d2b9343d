/*
 * Runs the wardrobe from kind to item to purchase. Pressing a kind fills a pooled list of rows;
 * pressing a row fills the details panel and dresses the figure; wearing an item goes through
 * TryUnlockEquip, or through the purchase dialog, and ends in EquipEquippable. The steps share
 * _displayedEquippable, which DisplayEquippableDetails sets and HideEquippableDetails clears, and
 * which tells a first press on an item from a second. Equipped state is asked of
 * PlayerEquipsController after each change, so the check marks are set from its answer.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Audio.Enums;
using Rodidu.GameServices.Achievements;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Rarity;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.GUI.Wardrobe;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.PlayerCustomization.SpineUtils;
using Slamfall.Shop;

namespace Slamfall.Scenes;

/// <summary>
/// The wardrobe: a column of item kinds, the list of the chosen kind's items, a figure that previews the chosen item
/// on the player's current look, and a details panel with the item's description, stat changes, price and one
/// equip or unlock button. Owned items are worn as soon as they are chosen (unless auto-equip is off); a locked
/// item that can be bought opens the purchase.
/// </summary>
public class WardrobeController : SlamfallSceneController<WardrobeController>
{
    public const string SceneName = "WardrobeScene";
    public const string HighestRarityAchievement = ShopPurchaseDialog.HighestRarityAchievement;

    public static readonly MusicType SceneMusicType = MusicType.TitleMusic;

    private static WardrobeItemComparer? s_itemComparer;

    /// <summary>
    /// Reused from one kind to the next, so a row can be inactive and still hold an item; code that
    /// asks what is listed checks ActiveSelf first.
    /// </summary>
    private List<WardrobeEquippableButton> _customizerButtons = new();
    private List<PlayerCustomizer> _displayedCustomizers = new();
    /// <summary>
    /// Null until an item is chosen. It stays set when the panel is hidden for having nothing to
    /// tell, so a second press on that item still acts on it.
    /// </summary>
    private PlayerEquippable? _displayedEquippable;
    private WardrobeEquippableTypeButton? _selectedEquippableTypeButton;

    public static SceneCollection SceneCollection => new(SceneName);

    public static WardrobeItemComparer ItemComparer => s_itemComparer ??= new WardrobeItemComparer();

    public SkeletonGraphicCustomizationController? PlayerSkeleton { get; set; }
    public RectTransform? SubListContent { get; set; }
    public WardrobeEquippableButton? CustomizerButtonTemplatePrefab { get; set; }
    public WardrobeEquippableButton? UnequipButton { get; set; }
    public RodiduToggleButton? EquipUnlockButton { get; set; }
    public RodiduText? EquippableDescLabel { get; set; }
    public GridLayoutGroup? StatValueBounds { get; set; }
    public Image? PriceLabelBackground { get; set; }
    public Image? PriceInset { get; set; }
    public RodiduText? PriceLabel { get; set; }
    public GameObject? DetailsBounds { get; set; }

    /// <summary>
    /// When true, merely showing an owned item's details also equips it; see UpdateUnlockDetails.
    /// </summary>
    public bool AutoEquipOnSelect { get; set; } = true;
    /// <summary>
    /// The first label is the template that DisplayEquippableStatDetails copies for further stats,
    /// so an empty list means no stats are written.
    /// </summary>
    public List<RodiduText> ValueLabels { get; set; } = new();
    public List<WardrobeEquippableTypeButton> CustomizerTypeButtons { get; set; } = new();

    public IReadOnlyList<WardrobeEquippableButton> CustomizerButtons => _customizerButtons;
    public IReadOnlyList<PlayerCustomizer> DisplayedCustomizers => _displayedCustomizers;
    public PlayerEquippable? DisplayedEquippable => _displayedEquippable;
    public WardrobeEquippableTypeButton? SelectedEquippableTypeButton => _selectedEquippableTypeButton;

    public override bool Initialize()
    {
        ActiveScenes = SceneCollection;
        if (UnequipButton.IsAlive())
        {
            UnequipButton.SetEquippable(null);
            UnequipButton.SetEquipped(false);
        }
        HideEquippableDetails();
        // Passing false skips the untappable check, so the first list is filled even if the scene
        // does not take presses yet.
        if (CustomizerTypeButtons.Count > 0) OnEquippableTypePressed(CustomizerTypeButtons[0], false);
        return true;
    }

    public override SceneCollection GetActiveScenes() => SceneCollection;

    /// <summary>Keys and pads move through the kinds and items and press them.</summary>
    protected override bool HasMenuNavigation => true;

    protected override void Start()
    {
        base.Start();
        if (PlayerSkeleton.IsAlive()) PlayerSkeleton.SetPlayerCustomizations();
    }

    /// <summary>The items listed for a kind: its catalogue list, those that may show, owned first; costumes straight from the wardrobe.</summary>
    public virtual List<PlayerEquippable> GetDisplayedItems(PlayerEquippableType type)
    {
        // Costumes skip the shop, so they are neither filtered by display requirements nor sorted
        // here.
        if (type == PlayerEquippableType.Character) return PlayerEquipsController.Instance.GetEquippablesForType(PlayerEquippableType.Character);
        var shop = ShopController.Instance;
        List<ShopItem>? items = type switch
        {
            PlayerEquippableType.BodyType => shop.AllBodyTypeItems,
            PlayerEquippableType.SkinColor => shop.AllSkinColorsItems,
            PlayerEquippableType.HairColor => shop.AllHairColorsItems,
            PlayerEquippableType.Gloves => shop.AllGlovesItems,
            PlayerEquippableType.Shirts => shop.AllShirtItems,
            PlayerEquippableType.Pants => shop.AllPantsItems,
            PlayerEquippableType.Shoes => shop.AllShoesItems,
            PlayerEquippableType.ClothingColors => shop.AllClothingColorsItems,
            PlayerEquippableType.Misc => shop.AllMiscItems,
            _ => null,
        };
        // A kind without a shop list gives an empty list rather than null, which
        // OnEquippableTypePressed answers with a warning.
        if (items is null) return new List<PlayerEquippable>();
        var shown = items.Where(static i => i.DisplayRequirementsAreMet).ToList();
        // ToList made a new list, so sorting leaves the shop's own list in its order. List.Sort is
        // not stable: items the comparer rates equal may come out either way round.
        shown.Sort(ItemComparer);
        return shown.Select(static i => i.Equippable!).ToList();
    }

    public virtual void OnEquippableTypePressed(WardrobeEquippableTypeButton? button) => OnEquippableTypePressed(button, true);

    public virtual void OnEquippableTypePressed(WardrobeEquippableTypeButton? button, bool dontIgnoreButton)
    {
        if (button.IsNull() || (dontIgnoreButton && IsButtonUntappable(button))) return;
        _selectedEquippableTypeButton = button;
        // This also forgets the displayed item, so after a kind is pressed the next press on an
        // item counts as a first one and shows its details.
        HideEquippableDetails();
        var items = GetDisplayedItems(button.EquippableType);
        if (items.Count == 0)
        {
            RodiduDebug.LogWarning(nameof(WardrobeController) + ".OnCustomizerTypePressed: No equippables given");
            return;
        }
        var equips = PlayerEquipsController.Instance;
        _customizerButtons = _customizerButtons.EnsurePoolCapacity(CustomizerButtonTemplatePrefab, SubListContent, items.Count);
        // The rows are linked as a chain that starts at the unequip button. For items A, B and C,
        // B's up leads to A and A's down to B; C gets no down link because no later row sets one.
        Selectable? previous = UnequipButton;
        WardrobeEquippableButton? first = null;
        for (var i = 0; i < items.Count && i < _customizerButtons.Count; i++)
        {
            var itemButton = _customizerButtons[i];
            var item = items[i];
            if (itemButton.IsNull() || item is null) continue;
            itemButton.SetEquippable(item);
            itemButton.SetEquipped(equips.IsEquipped(item));
            itemButton.SetOwned(item.Unlocked);
            // The first filled row is the way in from the column: a right move from any live kind
            // button lands on it, and left from any row returns to the pressed kind.
            if (first.IsNull())
            {
                first = itemButton;
                if (UnequipButton.IsAlive()) UnequipButton.SetButtonNavigation(null, itemButton, button, null);
                itemButton.SetButtonNavigation(UnequipButton.IsAlive() && UnequipButton.GameObject.ActiveSelf ? UnequipButton : null, null, button, null);
                button.SetButtonRightNavigation(itemButton);
                foreach (var typeButton in CustomizerTypeButtons)
                {
                    if (typeButton.IsNull()) continue;
                    typeButton.SetButtonRightNavigation(itemButton);
                    typeButton.SetActiveType(typeButton == button);
                }
            }
            else
            {
                if (previous is RodiduButton previousButton) previousButton.SetButtonDownNavigation(itemButton);
                itemButton.SetButtonNavigation(previous, null, button, null);
            }
            previous = itemButton;
        }
        if (UnequipButton.IsNull()) return;
        var unequippable = PlayerCustomizerExtensions.IsEquippableTypeUnequippable(button.EquippableType);
        UnequipButton.SetActive(unequippable);
        // A kind that must always have something worn hides the unequip button, so the first row
        // must not lead up to it.
        if (first.IsAlive() && !unequippable) first.SetButtonUpNavigation(null);
        // The check mark on the unequip button means that nothing listed for this kind is worn.
        UnequipButton.SetEquipped(unequippable && !items.Exists(equips.IsEquipped));
    }

    /// <summary>
    /// A first press shows the item and a second press on the same one acts on it. With keys or a
    /// pad the second press always goes on to equip or unlock; with a pointer it does so only if
    /// the item's requirements are met, and otherwise shows the details again.
    /// </summary>
    public virtual void OnEquippablePressed(WardrobeEquippableButton? button)
    {
        if (button.IsNull() || IsButtonUntappable(button)) return;
        var item = button.Equippable;
        // The unequip button is the same class as the rows but carries no item, so it is told
        // apart here before the item is used.
        if (item is null || button == UnequipButton)
        {
            OnUnequipPressed(button);
            return;
        }
        var shownAlready = ReferenceEquals(item, _displayedEquippable);
        if (RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation())
        {
            if (shownAlready) OnEquipUnlockPressed(button);
            else DisplayEquippableDetails(button);
        }
        else if (shownAlready && item.RequirementsAreMet) OnEquipUnlockPressed(button);
        else DisplayEquippableDetails(button);
        // Runs after either branch, so a locked item is tried on as well.
        Preview(item);
    }

    public virtual void OnUnequipPressed(WardrobeEquippableButton? button)
    {
        if (IsButtonUntappable(button) || _selectedEquippableTypeButton.IsNull()) return;
        // Clearing the displayed item means that pressing the item just taken off shows it again
        // instead of counting as a second press.
        HideEquippableDetails();
        PlayerEquipsController.Instance.UnequipType(_selectedEquippableTypeButton.EquippableType, true);
        foreach (var itemButton in _customizerButtons)
            if (itemButton.IsAlive()) itemButton.SetEquipped(false);
        if (UnequipButton.IsAlive()) UnequipButton.SetEquipped(true);
        // Has to follow UnequipType, because it reads the look from what is equipped at that
        // moment; it also ends any preview.
        WearEquippedLook();
    }

    public virtual void OnEquipUnlockPressed()
    {
        if (IsButtonUntappable(EquipUnlockButton) || _displayedEquippable is null) return;
        // The details button has no item of its own, so the active row holding the very same item
        // object is looked up and handed on. If no row holds it, nothing happens.
        var shown = _customizerButtons.Find(b => b != null && b.GameObject.ActiveSelf && ReferenceEquals(b.Equippable, _displayedEquippable));
        if (shown != null) OnEquipUnlockPressed(shown);
    }

    public virtual void OnEquipUnlockPressed(WardrobeEquippableButton? button)
    {
        if (button.IsNull() || IsButtonUntappable(button) || _displayedEquippable is null) return;
        var item = button.Equippable;
        if (item is null) return;
        // An owned item, or one that is not unlockable now, goes to TryUnlockEquip, where
        // TryUnlock decides. Only an item that is locked and unlockable opens the purchase dialog.
        if (item.Unlocked || !item.IsUnlockable)
        {
            TryUnlockEquip(button);
            return;
        }
        var factory = SlamfallDialogFactory.Instance;
        if (factory.IsNull()) return;
        var dialog = factory.CreateShopPurchaseDialog(item, true, 0);
        if (dialog.IsNull()) return;
        dialog.AddCloseListener(() =>
        {
            // The listener runs however the dialog was closed; a still locked item means nothing
            // was bought. The row may also have been destroyed while the dialog was open.
            if (!item.Unlocked || button.IsNull()) return;
            button.SetOwned(true);
            EquipEquippable(button);
        });
    }

    public virtual void TryUnlockEquip(WardrobeEquippableButton? button)
    {
        if (button.IsNull()) return;
        var item = button.Equippable;
        // Owned items pass through here too, so a true result from TryUnlock is what lets them be
        // worn; on false nothing changes.
        if (item is null || !item.TryUnlock(Rodidu.Unlockables.Constants.UnlockState.Unlocked)) return;
        button.SetOwned(item.Unlocked);
        EquipEquippable(button);
    }

    public virtual void EquipEquippable(WardrobeEquippableButton? button)
    {
        var item = button.IsNull() ? null : button.Equippable;
        if (item is null) return;
        var equips = PlayerEquipsController.Instance;
        // Must come before the check marks are set below, since they are read back with
        // IsEquipped.
        equips.Equip(item, true);
        if (PlayerSkeleton.IsAlive()) PlayerSkeleton.SetPlayerCustomizations();
        if (EquipUnlockButton.IsAlive())
        {
            EquipUnlockButton.SetStringKey("equipped");
            EquipUnlockButton.Toggled = false;
        }
        if (PriceInset.IsAlive()) PriceInset.GameObject.SetActive(false);
        if (PriceLabel.IsAlive()) PriceLabel.SetStringKey("owned");
        var anyWorn = false;
        foreach (var itemButton in _customizerButtons)
        {
            // Inactive rows may still hold an item of another kind, and a worn one would wrongly
            // count towards anyWorn.
            if (itemButton.IsNull() || !itemButton.GameObject.ActiveSelf) continue;
            // Each row is asked again rather than only the pressed one marked, so a row whose item
            // was replaced loses its check mark.
            var worn = equips.IsEquipped(itemButton.Equippable);
            itemButton.SetEquipped(worn);
            anyWorn |= worn;
        }
        if (UnequipButton.IsAlive()) UnequipButton.SetEquipped(!anyWorn);
        // Tested on each equip, not on purchase, so wearing an item that was already owned can
        // award it as well.
        if (RodiduRarityController.Instance.IsHighestRarity(item)) RodiduAchievementController.Instance.AwardAchievement(HighestRarityAchievement);
    }

    public virtual void DisplayEquippableDetails(WardrobeEquippableButton? button)
    {
        var item = button.IsNull() ? null : button.Equippable;
        if (item is null)
        {
            HideEquippableDetails();
            return;
        }
        // Set before the calls below, which read it; UpdateUnlockDetails may go straight on to
        // equip, and that returns early while this is null.
        _displayedEquippable = item;
        if (DetailsBounds.IsAlive()) DetailsBounds.SetActive(true);
        DisplayEquippableDescription();
        DisplayEquippableStatDetails();
        SetupPriceLabel();
        UpdateUnlockDetails(button!);
        var description = EquippableDescLabel.IsAlive() && EquippableDescLabel.GameObject.ActiveSelf;
        var stats = StatValueBounds.IsAlive() && StatValueBounds.GameObject.ActiveSelf;
        // With a blank description and no stat changes the panel and price tag are hidden again.
        // This check comes last because the earlier calls decide what is active and
        // SetupPriceLabel may have shown the tag.
        if (description || stats) return;
        if (DetailsBounds.IsAlive()) DetailsBounds.SetActive(false);
        if (PriceLabelBackground.IsAlive()) PriceLabelBackground.GameObject.SetActive(false);
    }

    public virtual void DisplayEquippableDescription()
    {
        var label = EquippableDescLabel;
        if (label.IsNull()) return;
        if (_displayedEquippable is null || string.IsNullOrWhiteSpace(_displayedEquippable.DescriptionKey))
        {
            label.GameObject.SetActive(false);
            return;
        }
        var text = label.SetStringKey(_displayedEquippable.DescriptionKey);
        // A key can be present and still give blank text, so the resulting text decides whether
        // the label shows.
        label.GameObject.SetActive(!string.IsNullOrWhiteSpace(text));
    }

    public virtual void DisplayEquippableStatDetails()
    {
        var bounds = StatValueBounds;
        if (bounds.IsNull()) return;
        var stats = _displayedEquippable?.EquippedStatModifiers;
        bounds.GameObject.SetActive(stats is { Count: > 0 });
        if (stats is null || ValueLabels.Count == 0) return;
        // One stat gets a single column, two or more get two: three stats make two rows.
        bounds.ConstraintCount = stats.Count < 2 ? 1 : 2;
        var template = ValueLabels[0];
        ValueLabels = ValueLabels.EnsurePoolCapacity(template, template.Transform.Parent, stats.Count, (label, i) =>
        {
            // The callback may be handed labels beyond the stat count, which have no stat to show.
            if (i < stats.Count) label.UpdateStatString(stats[i], true);
        });
    }

    /// <summary>
    /// An owned item shows the word for owned without the coin, a locked item with a cost above
    /// zero shows coin and amount, and a locked item costing nothing shows no tag.
    /// </summary>
    public virtual void SetupPriceLabel()
    {
        if (PriceLabelBackground.IsNull()) return;
        var background = PriceLabelBackground.GameObject;
        var item = _displayedEquippable;
        if (item is null)
        {
            background.SetActive(false);
            return;
        }
        if (PriceLabel.IsNull()) return;
        background.SetActive(true);
        if (item.Unlocked)
        {
            if (PriceInset.IsAlive()) PriceInset.GameObject.SetActive(false);
            PriceLabel.GameObject.SetActive(true);
            PriceLabel.SetStringKey("owned");
            return;
        }
        var cost = item.GetCost(PlayerEquippable.DefaultCurrency);
        if (cost > 0)
        {
            if (PriceInset.IsAlive()) PriceInset.GameObject.SetActive(true);
            PriceLabel.GameObject.SetActive(true);
            PriceLabel.UpdateMoneyString(cost);
            return;
        }
        PriceLabel.GameObject.SetActive(false);
        background.SetActive(false);
    }

    public virtual void HideEquippableDetails()
    {
        _displayedEquippable = null;
        if (DetailsBounds.IsAlive()) DetailsBounds.SetActive(false);
        if (EquippableDescLabel.IsAlive()) EquippableDescLabel.GameObject.SetActive(false);
        if (StatValueBounds.IsAlive()) StatValueBounds.GameObject.SetActive(false);
        if (PriceLabelBackground.IsAlive()) PriceLabelBackground.GameObject.SetActive(false);
        if (EquipUnlockButton.IsAlive()) EquipUnlockButton.SetActive(false);
    }

    /// <summary>
    /// Toggled means the button offers something to do: true for equip and unlock, false for
    /// equipped and locked.
    /// </summary>
    public virtual void UpdateUnlockDetails(WardrobeEquippableButton button)
    {
        var unlock = EquipUnlockButton;
        if (unlock.IsNull()) return;
        unlock.SetActive(true);
        var item = button.Equippable;
        if (item is null) return;
        if (item.Unlocked)
        {
            if (AutoEquipOnSelect)
            {
                // Showing an owned item equips it, by way of TryUnlockEquip and EquipEquippable.
                // EquipEquippable writes this button's text and state itself, hence the return.
                OnEquipUnlockPressed(button);
                return;
            }
            var worn = PlayerEquipsController.Instance.IsEquipped(item);
            unlock.SetStringKey(worn ? "equipped" : "equip");
            unlock.Toggled = !worn;
            return;
        }
        var buyable = item.IsUnlockable;
        unlock.SetStringKey(buyable ? "unlock" : "locked");
        unlock.Toggled = buyable;
    }

    public virtual void OnBackPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        // Only the press counts; the release of the same button would otherwise act a second time.
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        base.OnBackButton(gameEvent);
        if (RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation())
        {
            var events = EventSystem.Current;
            var selected = events.IsNull() || events.CurrentSelectedGameObject == null ? null : events.CurrentSelectedGameObject.GetComponent<WardrobeEquippableButton>();
            // With keys or a pad, back is a two-step exit: from a row or the unequip button it
            // returns the focus to the kind on the left, and from anywhere else it leaves the
            // scene.
            if (selected.IsAlive() && selected.SelectOnLeft.IsAlive())
            {
                events!.SetSelectedGameObject(selected.SelectOnLeft.GameObject);
                return;
            }
        }
        SwitchToPreviousScene(TransitionType.WipeOutRight, TransitionType.WipeInRight);
    }

    /// <summary>The figure wears the item over the player's look; a costume keeps what does not go with it.</summary>
    private void Preview(PlayerEquippable item)
    {
        var customization = PlayerCustomizationController.Instance;
        _displayedCustomizers = customization.GetEquippedCustomizers();
        // While a costume is worn, an item whose type does not go with it is not added, so the
        // figure goes on showing the equipped look. Nothing is equipped here; only the figure
        // changes.
        if (!PlayerEquipsController.Instance.HasCharacterEquipped || PlayerCustomizerExtensions.IsEquippableTypeValidWithCharacter(item.Type))
            customization.SetCustomizersInList(_displayedCustomizers, item);
        if (PlayerSkeleton.IsAlive()) PlayerSkeleton.SetCustomizations(_displayedCustomizers);
    }

    private void WearEquippedLook()
    {
        _displayedCustomizers = PlayerCustomizationController.Instance.GetEquippedCustomizers();
        if (PlayerSkeleton.IsAlive()) PlayerSkeleton.SetCustomizations(_displayedCustomizers);
    }
}
