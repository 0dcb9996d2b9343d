/*
 * Describes one wardrobe item and answers whether it is unlocked, hidden, or what it costs. The
 * stored unlock state is read from and written to PlayerEquipsController, while the requirement
 * checks go through the IUnlockable interface. TryUnlock and SetDisplayed join the two: they test
 * the state and requirements, try to unlock if needed, and only then hand the new state to the
 * controller. BuildPlayerEquippable fills an instance but does not call Awake; that is left to its
 * caller.
 */
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Requirements;
using Rodidu.Utils.Rarity;
using Slamfall.Characters.Stats;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.Unlockables.Requirements;

namespace Slamfall.PlayerCustomization.Equippables;

/// <summary>
/// A wardrobe item: the slot it fills, what it changes in the player's look, the stat modifiers in force while it is
/// worn and what unlocks it. Its unlock state lives in the wardrobe's records (<see cref="PlayerEquipsController"/>).
/// </summary>
public class PlayerEquippable : IUnlockable, IHasRarity
{
    public const string DefaultCurrency = "fedcred";

    public string EquippableId { get; set; } = "";

    public PlayerEquippableType Type { get; set; }

    public virtual int RarityId { get; set; }

    public virtual bool DisplayHidden { get; set; }

    public bool ForceHidden { get; set; }

    public List<PlayerCustomizer> EquippedCustomizers { get; set; } = new();

    public List<CharacterStat> EquippedStatModifiers { get; set; } = new();

    public virtual List<AUnlockableRequirement?>? Requirements { get; set; } = new();

    /// <summary>
    /// Derived from the id, so renaming an item also changes its text keys: "cap" gives "cap_name".
    /// </summary>
    public string NameKey => EquippableId + "_name";

    public string DescriptionKey => EquippableId + "_desc";

    /// <summary>
    /// Asked from the controller on each read; the item keeps no copy that could go stale.
    /// </summary>
    public virtual UnlockState UnlockState => PlayerEquipsController.Instance.GetEquippableUnlockState(this);

    /// <summary>
    /// Also true while the stored state is still Locked, as long as the requirements are met at
    /// this moment.
    /// </summary>
    public virtual bool Unlocked => UnlockState == UnlockState.Unlocked || NewlyUnlocked || RequirementsAreMet;

    public virtual bool NewlyUnlocked => UnlockState == UnlockState.NewlyUnlocked;

    /// <summary>
    /// Looks only at the stored state, so it is not the opposite of Unlocked: with a Locked record
    /// and met requirements, both are true.
    /// </summary>
    public virtual bool Locked => UnlockState is UnlockState.Locked or UnlockState.Invalid;

    public virtual bool Invalid => UnlockState == UnlockState.Invalid;

    public virtual bool RequirementsAreMet => IUnlockable.MeetsRequirements();

    public virtual bool IsUnlockable => IUnlockable.CanUnlock();

    /// <summary>
    /// This class declares no MeetsRequirements, CanUnlock, Unlock or ResetPurchaseRequirements of
    /// its own; a class does not inherit an interface's default methods as members, so they are
    /// called through this reference.
    /// </summary>
    public IUnlockable IUnlockable => this;

    public bool IsHidden => IsEquippableHidden();

    public override string ToString() => EquippableId + " (" + nameof(PlayerEquippable) + ")";

    /// <summary>The wake hook of the data object: called once its fields are set.</summary>
    public virtual void Awake() => SetupInternal();

    public virtual void SetupInternal()
    {
    }

    /// <summary>What the purchase requirements in <paramref name="currency"/> cost together; 0 without any.</summary>
    public virtual long GetCost(string currency = DefaultCurrency)
    {
        long cost = 0;
        // Null entries and other kinds of requirement fail the type test. Prices of 300 and 200 in
        // the asked currency give 500; a price in another currency adds nothing.
        foreach (var requirement in Requirements ?? [])
            if (requirement is UnlockablePurchaseRequirement purchase && purchase.CurrencyType == currency) cost += purchase.CurrencyCost;
        return cost;
    }

    public virtual int GetPrestigeLevel(int defaultPrestigeLevel)
    {
        // The default is a lower bound: with requirements of 3 and 5, a default of 0 gives 5 and a
        // default of 7 stays 7.
        var level = defaultPrestigeLevel;
        foreach (var requirement in Requirements ?? [])
            if (requirement is PrestigeLevelRequirement prestige) level = Math.Max(level, prestige.PrestigeLevel);
        return level;
    }

    /// <summary>Unlocks the item (buying what can be bought) and records <paramref name="unlockedState"/>; false, changing nothing, when it stays locked.</summary>
    public virtual bool TryUnlock(UnlockState unlockedState = UnlockState.NewlyUnlocked)
    {
        // The tests run from left to right, so Unlock is tried only when the item is neither
        // unlocked nor meeting its requirements.
        if (!Unlocked && !RequirementsAreMet && !IUnlockable.Unlock()) return false;
        PlayerEquipsController.Instance.SetEquippableUnlockState(this, unlockedState);
        return true;
    }

    /// <summary>Marks a newly unlocked item as seen.</summary>
    public virtual bool SetDisplayed()
    {
        // Returning before the controller is called leaves the record as it was when unlocking
        // fails.
        if (!NewlyUnlocked && !RequirementsAreMet && !IUnlockable.Unlock()) return false;
        PlayerEquipsController.Instance.SetEquippableUnlockState(this, UnlockState.Unlocked);
        return true;
    }

    /// <summary>A new record from the requirements as they stand now.</summary>
    public virtual PlayerEquippableData BuildData() => new(EquippableId, RequirementsAreMet ? UnlockState.Unlocked : UnlockState.Locked);

    public virtual void ResetRequirements() => IUnlockable.ResetPurchaseRequirements();

    /// <summary>
    /// ForceHidden decides first; otherwise one unmet requirement that asks for hiding is enough.
    /// DisplayHidden is a separate flag that this test does not read.
    /// </summary>
    public virtual bool IsEquippableHidden()
    {
        if (ForceHidden) return true;
        foreach (var requirement in Requirements ?? [])
            if (requirement is { HideIfNotMet: true, IsMet: false }) return true;
        return false;
    }

    public static PlayerEquippable BuildPlayerEquippable(string equippableId, PlayerEquippableType type, int rarityId, bool displayHidden,
        List<PlayerCustomizer> equippedCustomizers, List<CharacterStat> equippedStatModifiers, List<AUnlockableRequirement?> requirements) =>
        BuildPlayerEquippable(null, equippableId, type, rarityId, displayHidden, equippedCustomizers, equippedStatModifiers, requirements);

    public static PlayerEquippable BuildPlayerEquippable(PlayerEquippable? equippable, string equippableId, PlayerEquippableType type, int rarityId,
        bool displayHidden, List<PlayerCustomizer> equippedCustomizers, List<CharacterStat> equippedStatModifiers, List<AUnlockableRequirement?> requirements)
    {
        // An item passed in is refilled in place. ForceHidden is not among the filled fields, so a
        // reused item keeps its old value until the caller sets it.
        var built = equippable ?? new PlayerEquippable();
        built.EquippableId = equippableId;
        built.Type = type;
        built.RarityId = rarityId;
        built.DisplayHidden = displayHidden;
        // The lists are kept as given, not copied; null becomes an empty list, so readers can loop
        // without a test.
        built.EquippedCustomizers = equippedCustomizers ?? new List<PlayerCustomizer>();
        built.EquippedStatModifiers = equippedStatModifiers ?? new List<CharacterStat>();
        built.Requirements = requirements ?? new List<AUnlockableRequirement?>();
        return built;
    }
}
