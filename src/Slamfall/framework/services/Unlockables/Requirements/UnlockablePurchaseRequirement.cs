using Rodidu.Rewards;
using Rodidu.Rewards.Events;
using Rodidu.Storage;

namespace Rodidu.Unlockables.Requirements;

/// <summary>Bought with in-game currency: met once bought, which the save file "unlocks" remembers.</summary>
public class UnlockablePurchaseRequirement : AUnlockableRequirement, IPurchaseableRequirement
{
    public const string UnlocksFileName = "unlocks";
    public const string PurchasedSuffix = "_is_purchased";
    /// <summary>The name a purchase's save step goes by in the log.</summary>
    public const string PurchaseStep = "purchase";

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

    /// <summary>
    /// Takes the cost from the wallet, then stores the bought flag, both saved in one step. Refused before anything
    /// changes while a file the purchase writes cannot be saved in this run (see <see cref="BlockedSaveFile"/>).
    /// </summary>
    public virtual bool TryPurchase()
    {
        if (!CanPurchase()) return false;
        if (BlockedSaveFile() is { } blocked)
        {
            RodiduStorageController.Instance.Steps.RefuseBeforehand(PurchaseStep, blocked);
            return false;
        }
        using var step = RodiduStorageController.Instance.BeginStep(PurchaseStep);
        new CurrencySpent(CurrencyType, CurrencyCost).Dispatch();
        RodiduStorageController.Instance.SetBool(UnlocksFileName, StorageKey, true, true);
        return true;
    }

    /// <summary>The save file (the bought flags or the wallet) a purchase could not be saved to in this run; null when it can be.</summary>
    public static string? BlockedSaveFile() => RodiduStorageController.Instance.BlockedFileAmong(UnlocksFileName, RodiduRewardsController.RewardsFileName);

    /// <summary>The cost goes back through the wallet's spending event (a negative amount), which every wallet listener follows.</summary>
    public virtual void UndoPurchase()
    {
        ResetPurchase();
        new CurrencySpent(CurrencyType, -CurrencyCost).Dispatch();
    }

    public virtual void ResetPurchase() => RodiduStorageController.Instance.RemoveKey(UnlocksFileName, StorageKey);
}
