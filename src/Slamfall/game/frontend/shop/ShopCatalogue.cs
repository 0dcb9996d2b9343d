using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.Shop;

/// <summary>
/// The shop's catalogue made from the wardrobe's items: one entry per item, in the wardrobe's order, named and
/// described by the item's own keys, pictured in its own paint and priced at what its purchase costs in "fedcred",
/// so the price a card shows is the price charged (an item without a purchase costs 0).
/// </summary>
public static class ShopCatalogue
{
    public static List<ShopItem> Build(IEnumerable<PlayerEquippable> equippables)
    {
        var items = new List<ShopItem>();
        foreach (var equippable in equippables)
            if (equippable is not null) items.Add(Build(equippable));
        return items;
    }

    public static ShopItem Build(PlayerEquippable equippable) => new()
    {
        NameString = new(equippable.NameKey),
        DescriptionString = new(equippable.DescriptionKey),
        PreviewImage = ShopItemPictures.For(equippable),
        Cost = equippable.GetCost(),
        Equippable = equippable,
        ItemType = ItemTypeOf(equippable.Type),
    };

    /// <summary>Colours and body types change the figure's paint and build: customizers; everything worn on it is an equippable.</summary>
    public static ShopItemType ItemTypeOf(PlayerEquippableType type) => type switch
    {
        PlayerEquippableType.BodyType or PlayerEquippableType.SkinColor or PlayerEquippableType.HairColor
            or PlayerEquippableType.ClothingColors or PlayerEquippableType.EyeColor => ShopItemType.Customizer,
        _ => ShopItemType.Equippable,
    };
}
