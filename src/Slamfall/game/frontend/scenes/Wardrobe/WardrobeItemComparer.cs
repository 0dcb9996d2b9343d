using Slamfall.Shop;

namespace Slamfall.Scenes;

/// <summary>The wardrobe's order: what the player owns first, then what is locked for now, then what can be bought; prestige levels rising.</summary>
public class WardrobeItemComparer : ShopItemComparer
{
    protected override int Group(ShopItem item) => !item.IsLocked ? 0 : item.IsUnlockable ? 2 : 1;

    protected override int PrestigeOrder(ShopItem left, ShopItem right) => left.PrestigeLevel.CompareTo(right.PrestigeLevel);
}
