using Engine.Core;
using Slamfall.GUI.Dialogs.Shop;

namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    /// <summary>Whether the shop's template has joined the factory.</summary>
    public bool HasShopDialog => DialogPrefabs.Exists(static t => t.DialogType == typeof(ShopDialog));

    /// <summary>Whether the game's factory can make the shop: the screens' shop buttons and lessons wait for it.</summary>
    public static bool ShopIsInGame
    {
        get
        {
            var factory = Instance;
            return factory.IsAlive() && factory.HasShopDialog;
        }
    }
}
