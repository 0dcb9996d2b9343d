using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Storage;

namespace Rodidu.Unlockables.Requirements;

/// <summary>Bought with in-game currency: met once bought, which the save file "unlocks" remembers.</summary>
public class UnlockablePurchaseRequirement : AUnlockableRequirement, IPurchaseableRequirement
{
    public const string UnlocksFileName = "unlocks";
    public const string PurchasedSuffix = "_is_purchased";

    public UnlockablePurchaseRequirement() : this("", 0, "")
    {
    }

    public UnlockablePurchaseRequirement(string unlockableKey, long currencyCost, string currencyType, bool invertLogic = false, bool hideIfNotMet = false)
        : base(invertLogic, hideIfNotMet)
    {
        UnlockableKey = unlockableKey;
        CurrencyCost = currencyCost;
        CurrencyType = currencyType;
    }

    public string UnlockableKey { get; protected set; }

    public long CurrencyCost { get; protected set; }

    /// <summary>A wallet currency key, such as "fedcred".</summary>
    public string CurrencyType { get; protected set; }

    /// <summary>The key of the bought flag in "unlocks".</summary>
    public string StorageKey => UnlockableKey + PurchasedSuffix;

    public override AUnlockableRequirement Clone() => new UnlockablePurchaseRequirement(UnlockableKey, CurrencyCost, CurrencyType, InvertLogic, HideIfNotMet);

    public override bool MeetsRequirement() => RodiduStorageController.Instance.GetBool(UnlocksFileName, StorageKey, false, true);

    public virtual bool CanPurchase() => !MeetsRequirement() && RodiduRewardsController.Instance.GetCurrency(CurrencyType) >= CurrencyCost;

    /// <summary>Takes the cost from the wallet, then stores the bought flag.</summary>
    public virtual bool TryPurchase()
    {
        if (!CanPurchase()) return false;
        new CurrencySpent(CurrencyType, CurrencyCost).Dispatch();
        RodiduStorageController.Instance.SetBool(UnlocksFileName, StorageKey, true, true);
        return true;
    }

    public virtual void ResetPurchase() => RodiduStorageController.Instance.RemoveKey(UnlocksFileName, StorageKey);
}
