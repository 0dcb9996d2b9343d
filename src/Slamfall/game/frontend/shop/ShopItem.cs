using Engine.UI;
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Requirements;
using Rodidu.Utils.Rarity;
using Rodidu.Utils.Strings;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.Unlockables.Requirements;

namespace Slamfall.Shop;

/// <summary>
/// One entry of the shop's catalogue: the wardrobe item it sells, how it is shown on its card (name, description,
/// picture, price) and what must hold for it to be listed and to be owned. Its unlock state is read live, so a card
/// follows a purchase at once.
/// </summary>
public class ShopItem : IUnlockable, IHasRarity
{
    private static ShopItemComparer? s_itemComparer;

    public DynamicString NameString { get; set; } = new("todo");

    public DynamicString DescriptionString { get; set; } = new("todo");

    public Sprite? PreviewImage { get; set; }

    /// <summary>The price shown on the card, in "fedcred".</summary>
    public long Cost { get; set; } = 100;

    public List<AUnlockableRequirement?>? Requirements { get; set; } = new();

    public List<AUnlockableRequirement?> DisplayRequirements { get; set; } = new();

    public PlayerEquippable? Equippable { get; set; }

    public ShopItemType ItemType { get; set; } = ShopItemType.Unknown;

    /// <summary>The shop's order of items, made on first use.</summary>
    public static ShopItemComparer ItemComparer => s_itemComparer ??= new ShopItemComparer();

    public IUnlockable IUnlockable => this;

    private bool SellsEquippable => ItemType is ShopItemType.Equippable or ShopItemType.Customizer;

    public virtual UnlockState UnlockState => GetUnlockState();

    public virtual bool IsUnlockable => CanUnlock();

    public virtual int RarityId => Equippable?.RarityId ?? RodiduRarity.InvalidRarityId;

    public virtual bool RequirementsAreMet => MeetsRequirements();

    public virtual bool DisplayRequirementsAreMet => MeetsDisplayRequirements();

    public virtual bool DisplayHidden => false;

    public int PrestigeLevel => GetPrestigeLevel();

    /// <summary>Locked or invalid: what the card and the sorting treat as not owned.</summary>
    public bool IsLocked => UnlockState is UnlockState.Invalid or UnlockState.Locked;

    public virtual bool IsInvalidShopItem() => SellsEquippable && Equippable is null;

    public int GetPrestigeLevel()
    {
        var level = 0;
        foreach (var requirement in Requirements ?? [])
            if (requirement is PrestigeLevelRequirement prestige) level = Math.Max(level, prestige.PrestigeLevel);
        foreach (var requirement in DisplayRequirements)
            if (requirement is PrestigeLevelRequirement prestige) level = Math.Max(level, prestige.PrestigeLevel);
        return level;
    }

    public virtual bool MeetsRequirements() =>
        IUnlockable.MeetsRequirements(Requirements) && (!SellsEquippable || Equippable is null || Equippable.RequirementsAreMet);

    public virtual bool MeetsDisplayRequirements() =>
        IUnlockable.MeetsRequirements(DisplayRequirements) && (!SellsEquippable || Equippable is null || !Equippable.IsHidden);

    public UnlockState GetUnlockState() => RequirementsAreMet ? UnlockState.Unlocked : UnlockState.Locked;

    public virtual bool CanUnlock() => OwnRequirementsCanUnlock() && (Equippable is null || Equippable.IsUnlockable);

    /// <summary>Buys what the item's own requirements ask, then unlocks the equippable; false when either stays locked.</summary>
    public virtual bool TryUnlock(UnlockState unlockedState)
    {
        if (!IUnlockable.MeetsRequirements(Requirements) && !IUnlockable.Unlock()) return false;
        return Equippable is null || Equippable.TryUnlock(unlockedState);
    }

    /// <summary>Nothing but purchases stands in the item's own requirements, whatever the wallet holds; an empty entry is reported and skipped.</summary>
    private bool OwnRequirementsCanUnlock()
    {
        foreach (var requirement in Requirements ?? [])
        {
            if (requirement is null) RodiduDebug.LogError(nameof(ShopItem) + ".CanUnlock(): ERROR: Empty requirement found for " + this + "!");
            else if (!requirement.IsMet && requirement is not IPurchaseableRequirement) return false;
        }
        return true;
    }

    public override string ToString() => (Equippable?.EquippableId ?? NameString.StringKey) + " (" + nameof(ShopItem) + ")";
}
