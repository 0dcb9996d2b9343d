using Slamfall.GUI.Dialogs.Shop;

namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    /// <summary>Whether the shop's template has joined the factory.</summary>
    public bool HasShopDialog => DialogPrefabs.Exists(static t => t.DialogType == typeof(ShopDialog));
}
