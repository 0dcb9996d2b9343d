using Rodidu.GUI.Dialogs;

namespace Slamfall.GUI.Dialogs;

/// <summary>The title screen's dialogs: the shop, found by its class name, so that it works from the title as soon as its template joins.</summary>
public partial class SlamfallDialogFactory
{
    public const string ShopDialogClassName = "ShopDialog";

    /// <summary>The shop's template, once a dialog class named "ShopDialog" has one.</summary>
    public virtual RodiduDialogTemplate? ShopTemplate
    {
        get
        {
            foreach (var template in DialogPrefabs)
                if (template.DialogType.Name == ShopDialogClassName) return template;
            return null;
        }
    }

    public bool HasShopDialog => ShopTemplate is not null;

    /// <summary>Whether the game's factory can make the shop: the screens' shop buttons and lessons wait for it.</summary>
    public static bool ShopIsInGame
    {
        get
        {
            var factory = Instance;
            return factory != null && factory!.HasShopDialog;
        }
    }

    /// <summary>The shop over the current screen, set up by its argument-free <see cref="RodiduDialog.Setup"/>; none, with one error line, while the game has no shop.</summary>
    public virtual RodiduDialog? CreateShopDialog(bool open, int priority)
    {
        var template = ShopTemplate;
        if (template is null)
        {
            RodiduDebug.LogError(nameof(SlamfallDialogFactory) + ".CreateShopDialog: ERROR! No shop dialog template yet!");
            return null;
        }
        var dialog = RodiduDialog.InstantiateFromPrefab<RodiduDialog>(template, 0);
        if (dialog == null) return null;
        dialog!.Setup();
        if (open) dialog.OpenDialog(priority);
        return dialog;
    }
}
