using Rodidu.GUI.Dialogs;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The one place the game's dialogs are made: a creator takes a new instance of the dialog class's template, sets it
/// up with the creator's arguments (its result is not looked at), opens it at the given priority when asked, and
/// returns it, opened or hidden, to the caller, who may hold it. Without a template nothing is set up or opened and
/// the creator returns none. The dialogs' own creators join here as their dialogs are built.
/// </summary>
public class SlamfallDialogFactory : RodiduDialogFactory
{
    /// <summary>The factory when it is the game's; none when there is none or it is of another class.</summary>
    public static new SlamfallDialogFactory? Instance => GetInstanceAllowNull() as SlamfallDialogFactory;

    /// <summary>The four steps every creator runs.</summary>
    public virtual T? CreateDialog<T>(Action<T>? setup, bool open, int priority) where T : RodiduDialog
    {
        var dialog = InstantiateFromPrefab<T>(0);
        if (dialog == null) return null;
        setup?.Invoke(dialog!);
        if (open) dialog!.OpenDialog(priority);
        return dialog;
    }
}
