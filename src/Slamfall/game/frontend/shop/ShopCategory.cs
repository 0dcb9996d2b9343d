/*
 * Ties a tab button to one of ShopController's cached sub-lists, which ShopDialog fetches through
 * GetShopItems when the tab is tapped.
 */
using Engine.Core;
using Rodidu.GUI.Buttons;
using Rodidu.Utils.Properties;
using Slamfall.Shop;

namespace Slamfall.GUI.Dialogs.Shop;

/// <summary>One tab of the shop: which items it lists, and the tab's own toggle button.</summary>
public class ShopCategory : Behaviour
{
    /// <summary>
    /// ShopDialogTemplate casts each tab's index to this type, so the values must follow the order
    /// of its CategoryKeys.
    /// </summary>
    public enum CategoryType
    {
        Offensive = 0,
        Defensive = 1,
        Accessory = 2,
        Colors = 3,
    }

    private RodiduToggleButton? _categoryButton;

    public CategoryType Category { get; set; }

    public int CategoryIndex => (int)Category;

    public RodiduToggleButton? CategoryButton => SetProperty.GetComponentSetIfNull(this, ref _categoryButton);

    /// <summary>
    /// A value outside the enum gives a new empty list, not null.
    /// </summary>
    public virtual List<ShopItem> GetShopItems() => Category switch
    {
        CategoryType.Offensive => ShopController.Instance.AllOffensiveItems,
        CategoryType.Defensive => ShopController.Instance.AllDefensiveItems,
        CategoryType.Accessory => ShopController.Instance.AllMiscItems,
        CategoryType.Colors => ShopController.Instance.AllColorCustomizerItems,
        _ => new List<ShopItem>(),
    };
}
