namespace Slamfall.PlayerCustomization.Equippables;

/// <summary>The slot of the wardrobe an item fills; the equipped set holds one item per type. <see cref="Character"/> is a whole costume.</summary>
public enum PlayerEquippableType
{
    BodyType = 0,
    Face = 1,
    Hair = 2,
    SkinColor = 3,
    HairColor = 4,
    Gloves = 5,
    Shirts = 6,
    Pants = 7,
    Shoes = 8,
    ClothingColors = 9,
    Misc = 10,
    EyeColor = 11,
    Character = 12,
}
