namespace Slamfall.Shop;

/// <summary>
/// The shop's order: what can be bought first, then what is locked for now, then what is owned; within a group the
/// highest prestige level first, then rarity, price and name.
/// </summary>
public class ShopItemComparer : IComparer<ShopItem?>
{
    public int Compare(ShopItem? left, ShopItem? right)
    {
        if (left is null) return right is null ? 0 : -1;
        if (right is null) return 1;
        var group = Group(left).CompareTo(Group(right));
        if (group != 0) return group;
        var prestige = PrestigeOrder(left, right);
        if (prestige != 0) return prestige;
        var rarity = left.RarityId.CompareTo(right.RarityId);
        if (rarity != 0) return rarity;
        var cost = left.Cost.CompareTo(right.Cost);
        if (cost != 0) return cost;
        return string.CompareOrdinal(left.NameString.BuildString(), right.NameString.BuildString());
    }

    /// <summary>0 for a locked item that can be bought, 1 for one that cannot, 2 for an owned one.</summary>
    protected virtual int Group(ShopItem item) => !item.IsLocked ? 2 : item.IsUnlockable ? 0 : 1;

    protected virtual int PrestigeOrder(ShopItem left, ShopItem right) => right.PrestigeLevel.CompareTo(left.PrestigeLevel);
}
