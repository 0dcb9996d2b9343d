using Engine.Core;
using Engine.UI;
using Rodidu.GameServices.Achievements;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Rewards;
using Rodidu.Storage;
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Requirements;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Rarity;
using Rodidu.Utils.Strings;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Extensions;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Utils.Tutorials;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>
/// Asks the player to buy one wardrobe item with fedcred: its name, description, stat changes and price, and one
/// button that buys it. Confirming always goes through the wallet and the save files: when the purchase fails the
/// dialog stays open and nothing is reported as bought; when it cannot be saved, nothing is bought and the dialog
/// says so. The back button closes without buying.
/// </summary>
public class ShopPurchaseDialog : RodiduConfirmationDialog
{
    public const string HighestRarityAchievement = "qx2_achievement_21";
    public const string PurchaseKey = "purchase";
    public const string NotSavedKey = "purchase_not_saved";
    private const string Root = "SafeAreaSizer/DialogRoot/DialogContent/";

    private static readonly Action s_onPurchaseTapped = static () =>
        RodiduDebug.LogError("ShopPurchaseDialog.Setup(ShopDialog, ShopItem): HERE! On Purchase Tapped!");

    private RodiduButton? _closeButton;
    private RodiduText? _itemName;
    private RodiduText? _priceHeader;
    private RodiduText? _price;
    private RectTransform? _statValueBounds;
    private RodiduText? _statValueTemplate;
    private ShopCard? _shopCard;
    private PlayerEquippable? _displayedEquippable;

    /// <summary>The back badge beside the name's ribbon.</summary>
    public RodiduButton? CloseButton => SetProperty.FindChildSetIfNull(this, ref _closeButton, "SafeAreaSizer/DialogRoot/btn_close");

    /// <summary>The buy badge, or the back badge while the wallet cannot pay, so that the keys always start on something.</summary>
    public override Selectable? FirstFocusItem
    {
        get
        {
            var first = base.FirstFocusItem;
            return first.IsAlive() && !first.Interactable ? CloseButton : first;
        }
        set => base.FirstFocusItem = value;
    }

    public RodiduText? ItemName => SetProperty.FindChildSetIfNull(this, ref _itemName, Root + "sizer_title/layout_title/lbl_title");
    public RodiduText? PriceHeader => SetProperty.FindChildSetIfNull(this, ref _priceHeader, Root + "Buttons/layout_price/lbl_price_header");
    public RodiduText? Price => SetProperty.FindChildSetIfNull(this, ref _price, Root + "Buttons/layout_price/lbl_price");
    public RectTransform? StatValueBounds => SetProperty.FindChildSetIfNull(this, ref _statValueBounds, Root + "InfoBounds/StatValuesBounds");
    public RodiduText? StatValueTemplate => SetProperty.FindChildSetIfNull(this, ref _statValueTemplate, Root + "InfoBounds/StatValuesBounds/lbl_stat_value_template");

    public List<RodiduText> ValueLabels { get; set; } = new();
    public ShopCard? ShopCard => _shopCard;
    public PlayerEquippable? DisplayedEquippable => _displayedEquippable;

    public virtual bool Setup(ShopCard? shopCard)
    {
        if (shopCard.IsNull() || shopCard.Item?.Equippable is null) return false;
        _shopCard = shopCard;
        return Setup(shopCard.Item.Equippable);
    }

    public virtual bool Setup(PlayerEquippable? equippable)
    {
        if (equippable is null) return false;
        _displayedEquippable = equippable;
        if (!Setup(new DynamicString(equippable.DescriptionKey), new DynamicString(PurchaseKey), s_onPurchaseTapped)) return false;
        // The notice form leaves the buy badge unlinked; Up and Down pass between it and the back badge above.
        if (ConfirmButton.IsAlive()) ConfirmButton.SetButtonUpNavigation(CloseButton);
        if (CloseButton.IsAlive()) CloseButton.SetButtonDownNavigation(ConfirmButton);
        if (ItemName.IsAlive()) ItemName.SetStringKey(equippable.NameKey);
        var cost = equippable.GetCost(PlayerEquippable.DefaultCurrency);
        if (Price.IsNull())
        {
            if (PriceHeader.IsAlive()) PriceHeader.GameObject.SetActive(false);
        }
        else if (cost > 0) Price.UpdateMoneyString(cost);
        else
        {
            Price.GameObject.SetActive(false);
            if (PriceHeader.IsAlive()) PriceHeader.GameObject.SetActive(false);
        }
        SetupStatLines(equippable.EquippedStatModifiers);
        if (ConfirmButton.IsAlive() && RodiduRewardsController.Instance.GetCurrency(PlayerEquippable.DefaultCurrency) < cost)
            ConfirmButton.Interactable = false;
        return true;
    }

    /// <summary>Buys the item; on any failure the dialog stays open and nothing counts as bought.</summary>
    public override void Confirm()
    {
        if (!HasStatArea)
        {
            base.Confirm();
            return;
        }
        var item = _displayedEquippable;
        if (item is null || !item.IsUnlockable) return;
        var steps = RodiduStorageController.Instance.Steps;
        var refused = steps.Refused;
        if (!item.TryUnlock(UnlockState.NewlyUnlocked))
        {
            if (steps.Refused != refused) ShowNotSaved();
            return;
        }
        item.SetDisplayed();
        if (_shopCard.IsAlive()) _shopCard.SetCardItemState();
        TutorialController.Instance.SetCompletionFlag(TutorialCompletions.HasBoughtShopItem);
        if (RodiduRarityController.Instance.IsHighestRarity(item)) RodiduAchievementController.Instance.AwardAchievement(HighestRarityAchievement);
        base.Confirm();
    }

    /// <summary>A dialog built without the stat lines' template and bounds offers nothing to buy: confirming only closes it.</summary>
    private bool HasStatArea => StatValueTemplate.IsAlive() && StatValueBounds != null;

    public override void Cancel() { }

    public override void AltConfirm() { }

    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        CloseDialog();
    }

    protected virtual void SetupStatLines(List<CharacterStat> stats)
    {
        var template = StatValueTemplate;
        var bounds = StatValueBounds;
        if (template.IsNull() || bounds == null) return;
        if (template.GameObject.Scene is { IsLoaded: true }) template.GameObject.SetActive(false);
        ValueLabels = ValueLabels.EnsurePoolCapacity(template, bounds!, stats.Count, (label, i) =>
        {
            if (i < stats.Count && stats[i] is { } stat) DisplayStatLine(label, stat);
        });
    }

    /// <summary>A stat changed both ways, or neither, shows whole; otherwise the part that changes.</summary>
    public static void DisplayStatLine(RodiduText label, CharacterStat stat)
    {
        var noBonus = FloatComparison.Approximately(stat.Bonus, 0f);
        var noFactor = FloatComparison.Approximately(stat.Factor, 1f);
        if (noBonus == noFactor) label.DisplayStatWithName(stat, true, false, "<color=black>", "</color>");
        else if (noBonus) label.DisplayStatFactorWithName(stat, true, false, "<color=black>", "</color>");
        else label.DisplayStatBonusWithName(stat, true, false, "<color=black>", "</color>");
    }

    // The purchase was refused for its saves and nothing was bought: the message takes the description's place.
    private void ShowNotSaved()
    {
        if (Message.IsAlive()) Message.SetStringKey(NotSavedKey);
        if (ConfirmButton.IsAlive()) ConfirmButton.Interactable = false;
    }
}
