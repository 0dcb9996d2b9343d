/*
 * Gives shop item kinds explicit numbers, with Unknown below zero.
 */
namespace Slamfall.Shop;

public enum ShopItemType
{
    Unknown = -1,
    Generic = 0,
    Equippable = 10,
    Customizer = 20,
}
