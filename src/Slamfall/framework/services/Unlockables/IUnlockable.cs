using Rodidu.Storage;
using Rodidu.Unlockables;
using Rodidu.Unlockables.Constants;
using Rodidu.Unlockables.Requirements;

/// <summary>
/// An item the player can gain (a wardrobe or shop item) behind a list of unlock requirements. Buying it takes every
/// unmet purchase requirement at once, or none: the costs are added up per currency and the purchase is refused
/// unless the wallet holds all of them.
/// </summary>
public interface IUnlockable
{
    UnlockState UnlockState { get; }

    bool IsUnlockable { get; }

    List<AUnlockableRequirement?>? Requirements { get; }

    /// <summary>True when every requirement present is met; no list is met.</summary>
    static bool MeetsRequirements(List<AUnlockableRequirement?>? requirements)
    {
        if (requirements is null) return true;
        foreach (var requirement in requirements)
        {
            if (requirement is not null && !requirement.IsMet) return false;
        }
        return true;
    }

    bool MeetsRequirements() => MeetsRequirements(Requirements);

    /// <summary>True when nothing but purchases stands in the way, whatever the wallet holds.</summary>
    bool CanUnlock()
    {
        foreach (var requirement in PresentRequirements())
        {
            if (!requirement.IsMet && requirement is not IPurchaseableRequirement) return false;
        }
        return true;
    }

    /// <summary>
    /// Buys every unmet purchase requirement when all of them can be bought together, saved as one step; true when the
    /// item is then unlocked. Nothing is bought while a file a purchase writes cannot be saved in this run.
    /// </summary>
    bool Unlock()
    {
        if (!IsUnlockable) return false;
        var costs = new PurchaseCosts();
        foreach (var requirement in PresentRequirements())
        {
            if (requirement.IsMet) continue;
            if (requirement is not IPurchaseableRequirement purchase || !purchase.CanPurchase()) return false;
            costs.Add(requirement);
        }
        if (!costs.AreAffordable()) return false;
        // A file left alone in this run refuses the first purchase before it changes anything: all of them write the same files.
        var bought = new List<IPurchaseableRequirement>();
        using (var step = RodiduStorageController.Instance.BeginStep(UnlockablePurchaseRequirement.PurchaseStep))
        {
            foreach (var requirement in PresentRequirements())
            {
                if (requirement.IsMet) continue;
                if (requirement is not IPurchaseableRequirement purchase || !purchase.TryPurchase()) return false;
                bought.Add(purchase);
            }
            if (step.Commit()) return true;
        }
        // Its saves were refused while written: the purchase is taken back as one step, the wallet through its own
        // event as any change of it, so what the player holds is what a restart finds.
        using (RodiduStorageController.Instance.BeginStep(UnlockablePurchaseRequirement.PurchaseStep))
        {
            foreach (var purchase in bought) purchase.UndoPurchase();
        }
        return false;
    }

    void ResetPurchaseRequirements()
    {
        foreach (var requirement in PresentRequirements())
        {
            if (requirement.IsMet && requirement is IPurchaseableRequirement purchase) purchase.ResetPurchase();
        }
    }

    /// <summary>The requirements in order, each missing entry reported and skipped.</summary>
    private IEnumerable<AUnlockableRequirement> PresentRequirements()
    {
        if (Requirements is null) yield break;
        foreach (var requirement in Requirements)
        {
            if (requirement is not null) yield return requirement;
            else RodiduDebug.LogError(string.Format("IUnlockable.CanUnlock(): ERROR: Empty requirement found for {0}!", this));
        }
    }
}
