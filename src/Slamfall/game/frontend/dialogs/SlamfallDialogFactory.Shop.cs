using Slamfall.GUI.Dialogs.Shop;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    public virtual ShopDialog? CreateShopDialog(bool open, int priority) => CreateDialog<ShopDialog>(static d => d.Setup(), open, priority);

    /// <summary>The purchase of a shop card's item; the card opens it above its shop.</summary>
    public virtual ShopPurchaseDialog? CreateShopPurchaseDialog(ShopCard? shopCard, bool open, int priority) =>
        CreateDialog<ShopPurchaseDialog>(d => d.Setup(shopCard), open, priority);

    /// <summary>The purchase of a wardrobe item, from the wardrobe's unlock button.</summary>
    public virtual ShopPurchaseDialog? CreateShopPurchaseDialog(PlayerEquippable? equippable, bool open, int priority) =>
        CreateDialog<ShopPurchaseDialog>(d => d.Setup(equippable), open, priority);
}
