/*
 * Adds up what one unlock's purchases cost in each currency, so that IUnlockable.Unlock can refuse
 * them together before the wallet changes.
 */
using Rodidu.Rewards;
using Rodidu.Unlockables.Requirements;

namespace Rodidu.Unlockables;

/// <summary>What the purchases of one unlock cost together, per currency; each purchase counted once.</summary>
internal sealed class PurchaseCosts
{
    /// <summary>
    /// Int128, because a sum of long costs can exceed a long.
    /// </summary>
    private readonly Dictionary<string, Int128> _totals = new();
    private readonly HashSet<string> _counted = new();

    public void Add(AUnlockableRequirement requirement)
    {
        // A repeated storage key is met by its first purchase.
        if (requirement is not UnlockablePurchaseRequirement purchase || !_counted.Add(purchase.StorageKey)) return;
        _totals[purchase.CurrencyType] = _totals.GetValueOrDefault(purchase.CurrencyType) + purchase.CurrencyCost;
    }

    public bool AreAffordable()
    {
        var wallet = RodiduRewardsController.Instance;
        foreach (var (currency, total) in _totals)
        {
            if (wallet.GetCurrency(currency) < total) return false;
        }
        return true;
    }
}
