using Engine.Core;
using Rodidu.GUI.Dialogs;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.GUI.Dialogs.Shop;
using Slamfall.Match.States;
using Slamfall.Scenes;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The one place the game's dialogs are made: a creator takes a new instance of the dialog class's template, sets it
/// up with the creator's arguments (its result is not looked at), opens it at the given priority when asked, and
/// returns it, opened or hidden, to the caller, who may hold it. Without a template nothing is set up or opened and
/// the creator returns none. The dialogs' own creators join here as their dialogs are built.
/// </summary>
public partial class SlamfallDialogFactory : RodiduDialogFactory
{
    /// <summary>The templates of the game's dialogs built so far, added to the framework's at initialisation.</summary>
    public static IReadOnlyList<RodiduDialogTemplate> GameDialogTemplates { get; } =
    [
        SettingsDialogTemplate.Template,
        PlayerDetailsDialogTemplate.Template,
        PauseDialogTemplate.Template,
        MatchResultsDialogTemplate.Template,
        ControlRemapDialogTemplate.Template,
        TutorialVideoDialogTemplate.Template,
        UnlockDialogTemplate.Template,
        PrestigePromotionDialogTemplate.Template,
        PlayerLevelUpDialogTemplate.Template,
        ShopDialogTemplate.Template,
        ShopPurchaseDialogTemplate.Template,
        .. MatchSelectDialogTemplates,
    ];

    /// <summary>The templates this factory adds to the framework's.</summary>
    protected virtual IReadOnlyList<RodiduDialogTemplate> GameTemplates => GameDialogTemplates;

    /// <summary>The factory when it is the game's; none when there is none or it is of another class.</summary>
    public static new SlamfallDialogFactory? Instance => GetInstanceAllowNull() as SlamfallDialogFactory;

    public override bool Initialize()
    {
        if (!Initialized)
            foreach (var template in GameTemplates)
                if (!DialogPrefabs.Contains(template)) DialogPrefabs.Add(template);
        return base.Initialize();
    }

    /// <summary>The four steps every creator runs.</summary>
    public virtual T? CreateDialog<T>(Action<T>? setup, bool open, int priority) where T : RodiduDialog
    {
        var dialog = InstantiateFromPrefab<T>(0);
        if (dialog.IsNull()) return null;
        setup?.Invoke(dialog!);
        if (open) dialog.OpenDialog(priority);
        return dialog;
    }

    /// <summary>The match's pause menu, as the game-scene controller asks for it.</summary>
    public virtual RodiduDialog? CreatePauseDialog(GameController gameController, CharacterOpponent? opponent, bool open = true, int priority = 0) =>
        CreatePauseDialog((IGameSceneController)gameController, opponent, open, priority);

    public virtual PauseDialog? CreatePauseDialog(IGameSceneController? gameController, CharacterOpponent? character, bool open, int priority) =>
        CreateDialog<PauseDialog>(d => d.Setup(gameController, character), open, priority);

    /// <summary>The results of a match, as the game-scene controller asks for them.</summary>
    public virtual RodiduDialog? CreateMatchResultsDialog(GameController gameController, MatchEndResult matchResult, bool open = true, int priority = 0) =>
        CreateMatchResultsDialog((IGameSceneController)gameController, matchResult, open, priority);

    public virtual MatchResultsDialog? CreateMatchResultsDialog(IGameSceneController? gameController, MatchEndResult matchResult, bool open, int priority) =>
        CreateDialog<MatchResultsDialog>(d => d.Setup(gameController, matchResult), open, priority);

    public virtual PlayerLevelUpDialog? CreatePlayerLevelUpDialog(long expEarned, Action? onExpAnimationDone, bool open, int priority) =>
        CreateDialog<PlayerLevelUpDialog>(d => d.Setup(expEarned, onExpAnimationDone), open, priority);

    /// <summary>
    /// The reveal of what a match against the opponent brought. With nothing to reveal, or no dialog to reveal it in,
    /// <paramref name="onFinished"/> runs at once (so the match always goes on) and none is returned; otherwise it
    /// runs when the reveal closes.
    /// </summary>
    public virtual RodiduDialog? CreateUnlockDialog(CharacterType characterType, Action? onFinished = null, bool open = true, int priority = 0)
    {
        var dialog = CreateRevealDialog(characterType, onFinished, open, priority);
        if (dialog.IsNull()) onFinished?.Invoke();
        return dialog;
    }

    /// <summary>The reveal dialog over the items the fight brought; none while there is nothing to reveal.</summary>
    protected virtual RodiduDialog? CreateRevealDialog(CharacterType characterType, Action? onFinished, bool open, int priority)
    {
        var items = UnlockDialog.GetItemsToDisplay(characterType);
        return items.Count > 0 ? ForceCreateUnlockDialog(items, onFinished, open, priority) : null;
    }

    public virtual UnlockDialog? ForceCreateUnlockDialog(List<UnlockDialogDisplayItem> displayItems, Action? onFinished, bool open, int priority) =>
        CreateDialog<UnlockDialog>(d =>
        {
            d.Setup(displayItems);
            d.AddCloseListener(onFinished);
        }, open, priority);

    public virtual PrestigePromotionDialog? CreatePrestigePromotionDialog(int newPrestigeLevel, Action? onFinished, bool open, int priority) =>
        CreateDialog<PrestigePromotionDialog>(d =>
        {
            d.Setup(newPrestigeLevel);
            d.AddCloseListener(onFinished);
        }, open, priority);

    public virtual TutorialVideoDialog? CreateTutorialVideoDialog(CharacterTypeWithPrestige character, bool open, int priority) =>
        CreateDialog<TutorialVideoDialog>(d => d.Setup(character), open, priority);

    /// <summary>No set-up: its first focus is chosen when it opens.</summary>
    public virtual ControlRemapDialog? CreateControlRemapDialog(bool open, int priority) => CreateDialog<ControlRemapDialog>(null, open, priority);
}
