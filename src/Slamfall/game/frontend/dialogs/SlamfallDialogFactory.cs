using Rodidu.GUI.Dialogs;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Scenes;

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

    /// <summary>The match's pause menu; none until the pause dialog is built.</summary>
    public virtual RodiduDialog? CreatePauseDialog(GameController gameController, CharacterOpponent? opponent, bool open = true, int priority = 0) => null;

    /// <summary>The results of a match; none until the results dialog is built.</summary>
    public virtual RodiduDialog? CreateMatchResultsDialog(GameController gameController, MatchEndResult matchResult, bool open = true, int priority = 0) => null;

    /// <summary>
    /// The reveal of what a match against the opponent brought. With nothing to reveal, or no dialog to reveal it in,
    /// <paramref name="onFinished"/> runs at once (so the match always goes on) and none is returned; otherwise it
    /// runs when the reveal closes.
    /// </summary>
    public virtual RodiduDialog? CreateUnlockDialog(CharacterType characterType, Action? onFinished = null, bool open = true, int priority = 0)
    {
        var dialog = CreateRevealDialog(characterType, onFinished, open, priority);
        if (dialog == null) onFinished?.Invoke();
        return dialog;
    }

    /// <summary>The reveal dialog over the items the fight brought; none while there is nothing to reveal.</summary>
    protected virtual RodiduDialog? CreateRevealDialog(CharacterType characterType, Action? onFinished, bool open, int priority) => null;
}
