/*
 * Answers which catalogue items belong to a given kind. Each list property hands its ItemIs test
 * to SubList, which returns the cached list or filters AllShopItems and stores the result; the
 * tests all end in Is. The catalogue is built on first read unless one was set before, and setting
 * it drops the cached sub-lists, so a caller that must follow such a change has to ask again.
 */
using Rodidu.Utils.Singleton;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.Shop;

/// <summary>
/// The shop's catalogue and its cached sub-lists per kind of item, read by the shop and the wardrobe. Each sub-list
/// is filtered once, in catalogue order, on its first request and then handed out as the same list: callers must
/// not change it. Invalid items (selling an equippable without one) are in none.
/// </summary>
public class ShopController : RodiduSingletonPersistent<ShopController>
{
    private List<ShopItem>? _allShopItems;
    /// <summary>
    /// Delegates made from the same static method compare equal, so a second request with
    /// ItemIsShirt finds the first one's entry. A lambda with captured variables would be a new key
    /// at each call and would be filtered again.
    /// </summary>
    private readonly Dictionary<Func<ShopItem, bool>, List<ShopItem>> _subLists = new();

    /// <summary>The whole catalogue; made from the wardrobe's items when none was set.</summary>
    public List<ShopItem> AllShopItems
    {
        get => _allShopItems ??= ShopCatalogue.Build(PlayerEquipsController.Instance.AllPlayerEquippables);
        set
        {
            _allShopItems = value;
            // Only the dictionary is emptied: lists handed out earlier keep the old catalogue's
            // items.
            _subLists.Clear();
        }
    }

    public List<ShopItem> AllBodyTypeItems => SubList(ItemIsBodyType);
    public List<ShopItem> AllSkinColorsItems => SubList(ItemIsSkinColors);
    public List<ShopItem> AllHairColorsItems => SubList(ItemIsHairColors);
    public List<ShopItem> AllShirtItems => SubList(ItemIsShirt);
    public List<ShopItem> AllGlovesItems => SubList(ItemIsGlove);
    public List<ShopItem> AllPantsItems => SubList(ItemIsPants);
    public List<ShopItem> AllShoesItems => SubList(ItemIsShoes);
    public List<ShopItem> AllOffensiveItems => SubList(ItemIsOffensive);
    public List<ShopItem> AllClothesItems => SubList(ItemIsClothes);
    public List<ShopItem> AllDefensiveItems => SubList(ItemIsDefensive);
    public List<ShopItem> AllMiscItems => SubList(ItemIsMisc);
    public List<ShopItem> AllClothingColorsItems => SubList(ItemIsClothingColors);
    public List<ShopItem> AllColorCustomizerItems => SubList(ItemIsColorCustomizer);

    public static bool ItemIsBodyType(ShopItem item) => Is(item, ShopItemType.Customizer, PlayerEquippableType.BodyType);
    public static bool ItemIsSkinColors(ShopItem item) => Is(item, ShopItemType.Customizer, PlayerEquippableType.SkinColor);
    public static bool ItemIsHairColors(ShopItem item) => Is(item, ShopItemType.Customizer, PlayerEquippableType.HairColor);
    public static bool ItemIsShirt(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Shirts);
    public static bool ItemIsGlove(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Gloves);
    public static bool ItemIsPants(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Pants);
    public static bool ItemIsShoes(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Shoes);
    /// <summary>
    /// Shoes pass here and in ItemIsClothes, so one item can stand in several sub-lists.
    /// </summary>
    public static bool ItemIsOffensive(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Gloves, PlayerEquippableType.Shoes);

    public static bool ItemIsClothes(ShopItem item) =>
        Is(item, ShopItemType.Equippable, PlayerEquippableType.Shirts, PlayerEquippableType.Pants, PlayerEquippableType.Shoes);

    public static bool ItemIsDefensive(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Shirts, PlayerEquippableType.Pants);
    public static bool ItemIsMisc(ShopItem item) => Is(item, ShopItemType.Equippable, PlayerEquippableType.Misc);
    public static bool ItemIsClothingColors(ShopItem item) => Is(item, ShopItemType.Customizer, PlayerEquippableType.ClothingColors);

    /// <summary>
    /// BodyType and EyeColor are customizers too in ShopCatalogue.ItemTypeOf, but they fail this
    /// test, so the Colors tab does not list them.
    /// </summary>
    public static bool ItemIsColorCustomizer(ShopItem item) =>
        Is(item, ShopItemType.Customizer, PlayerEquippableType.SkinColor, PlayerEquippableType.HairColor, PlayerEquippableType.ClothingColors);

    private List<ShopItem> SubList(Func<ShopItem, bool> test)
    {
        if (_subLists.TryGetValue(test, out var list)) return list;
        // Null entries are dropped before the test, because Is reads the item at once. An empty
        // result is cached like any other.
        list = AllShopItems.FindAll(item => item is not null && test(item));
        _subLists[test] = list;
        return list;
    }

    /// <summary>
    /// Both the item type and the equippable's type must match: a shirt entered as Customizer fails
    /// ItemIsShirt.
    /// </summary>
    private static bool Is(ShopItem item, ShopItemType itemType, params PlayerEquippableType[] types) =>
        !item.IsInvalidShopItem() && item.ItemType == itemType && item.Equippable is not null && Array.IndexOf(types, item.Equippable.Type) >= 0;
}
