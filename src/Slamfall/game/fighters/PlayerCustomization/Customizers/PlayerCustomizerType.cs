namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>The aspect of the player's look a customizer changes; 0 to 11 match the wardrobe's item types one to one.</summary>
public enum PlayerCustomizerType
{
    BodyType = 0,
    Face = 1,
    Hair = 2,
    SkinColor = 3,
    HairColor = 4,
    Gloves = 5,
    Shirt = 6,
    Pants = 7,
    Shoes = 8,
    ClothingColors = 9,
    Misc = 10,
    EyeColor = 11,
}
