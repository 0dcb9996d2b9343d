using Rodidu.Debug;
using Engine.Core;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Utils.Reflection;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;

namespace Slamfall.Scenes.States;

/// <summary>
/// The game's scene-flow controller: it makes the game's scene state machine when it initialises and enters the launch
/// screen, picks and loads the first screen at start-up and starts its music, and runs every screen switch of the game
/// with its transition animations, the scenes it unloads and loads, and whether the current screen is remembered for
/// going back. A screen whose scenes the game does not have yet is refused with one error line; the screen stays.
/// </summary>
public class SlamfallSceneStateController : SceneStateController
{
    public const string LaunchSceneName = "LaunchScene";

    private SlamfallSceneStateMachine? _typedStateMachine;
    private ASceneCollectionState? _firstScreen;

    /// <summary>The scene-state controller as the game's class; none when there is none or it is of another class.</summary>
    public static SlamfallSceneStateController? TypedInstance
    {
        get
        {
            var instance = GetInstanceAllowNull();
            if (instance == null) instance = FindFirst<SceneStateController>(includeInactive: true);
            return instance as SlamfallSceneStateController;
        }
    }

    public SlamfallSceneStateMachine? TypedStateMachine => _typedStateMachine;

    /// <summary>The name of the title button that opened the screen shown now, so the title focuses it on return.</summary>
    public string? TitleReturnButton { get; set; }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _typedStateMachine = new SlamfallSceneStateMachine(this);
        StateMachine = _typedStateMachine;
        _typedStateMachine.SetLaunchScreenState();
        return true;
    }

    /// <summary>Back to the remembered screen; the title screen when none is remembered. The remembered screen stays.</summary>
    public override void SwitchToPreviousScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft)
    {
        var machine = _typedStateMachine;
        if (machine is not null && machine.PreviousSceneCollectionState is null) machine.SetPreviousSceneState(machine.TitleScene);
        var previous = machine?.PreviousSceneCollectionState;
        if (previous is not null && !ScenesExist(previous)) return;
        base.SwitchToPreviousScene(startAnimation, endAnimation);
    }

    public virtual bool SwitchToMatchSelectScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft) =>
        Switch(startAnimation, endAnimation, _typedStateMachine?.MatchSelectScene, remember: true);

    public virtual bool SwitchToWardrobeScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft) =>
        Switch(startAnimation, endAnimation, _typedStateMachine?.WardrobeScene, remember: true);

    public virtual bool SwitchToMissionsRoomScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft) =>
        Switch(startAnimation, endAnimation, _typedStateMachine?.MissionsRoomScene, remember: true);

    /// <summary>A fight at the opponent's prestige level (the tutorial fight's end uses it).</summary>
    public virtual bool SwitchToGameScene(CharacterTypeWithPrestige opponent, bool setPreviousSceneState = true)
    {
        ProgressionController.Instance.SetCurrentPrestigeLevel(opponent.PrestigeLevel);
        return SwitchToGameScene(opponent.Character, false, setPreviousSceneState);
    }

    /// <summary>
    /// Loads the game scene with the fight's scenes; from the rest screen it only unloads the rest scenes, the fight
    /// being still loaded under them. A fight without scenes (its opponent class or a scene list is missing, or a
    /// scene does not exist yet) is refused with an error line, and the current screen stays.
    /// </summary>
    public virtual bool SwitchToGameScene(CharacterType opponentType, bool modifiedFight = false, bool setPreviousSceneState = true)
    {
        var machine = _typedStateMachine;
        var gameScene = machine?.GameScene;
        if (machine is null || gameScene is null) return false;
        if (machine.CurrentState is RestSceneState)
        {
            gameScene.ScenesToLoad = new SceneCollection();
            return machine.SetStartScenesTransitionState(TransitionType.FadeOut, TransitionType.WipeInZipper, gameScene, machine.RestScene!.ScenesToLoad,
                setPreviousSceneState: setPreviousSceneState);
        }
        var scenes = ProgressionController.GetScenesForOpponent(opponentType);
        if (scenes.Count == 0)
        {
            RodiduDebug.LogError("SlamfallSceneStateController.SwitchToGameScene(" + opponentType + "): ERROR! The fight has no scenes to load; staying on this screen.",
                LogLevel.Forced, LogLevel.Default);
            return false;
        }
        if (!ScenesExist(gameScene.Name, scenes)) return false;
        gameScene.ScenesToLoad = scenes;
        gameScene.ModifiedFight = modifiedFight;
        return machine.SetStartScenesTransitionState(TransitionType.WipeOutLeftSlow, TransitionType.WipeInZipper, gameScene,
            setPreviousSceneState: setPreviousSceneState);
    }

    /// <summary>
    /// Restarts the match in the loaded game scene: no scene is unloaded or loaded; once the fight-end wipe covers the
    /// screen, <paramref name="onCovered"/> restarts the match (its restart state plays the in animation).
    /// </summary>
    public virtual void RestartGameScene(GameController? gameController, Action? onCovered = null)
    {
        var machine = _typedStateMachine;
        if (machine is null) return;
        if (machine.CurrentState is not GameSceneState) machine.SetSceneState(machine.GameScene);
        SceneTransitionController.Instance.StartTransition(TransitionType.WipeOutFightEnd, onCovered);
    }

    /// <summary>The rest screen over the fight: the fighters' rest scenes, in order, with the game scene kept loaded.</summary>
    public virtual bool SwitchToRestScene(params SceneCollection?[]? restScenes)
    {
        var machine = _typedStateMachine;
        if (restScenes is null || restScenes.Length == 0 || machine?.RestScene is null)
        {
            RodiduDebug.LogWarning("Warning: SlamfallSceneStateController.SwitchToRestScene need at least one Character for a RestScene!");
            return false;
        }
        var scenes = new SceneCollection();
        foreach (var fighterScenes in restScenes) scenes.AppendAll(fighterScenes);
        if (!ScenesExist(machine.RestScene.Name, scenes)) return false;
        machine.RestScene.ScenesToLoad = scenes;
        return machine.SetStartScenesTransitionState(TransitionType.WipeOutFightEnd, TransitionType.FadeIn, machine.RestScene, (SceneCollection?)null,
            setPreviousSceneState: false);
    }

    /// <summary>The news broadcast after a fight; the news screen reads <paramref name="dialogue"/> from its state.</summary>
    public virtual bool SwitchToNewsScene(Slamfall.GameStory.Dialogue.NewsDialogue? dialogue)
    {
        var news = _typedStateMachine?.NewsScene;
        if (news is null) return false;
        news.Dialogue = dialogue;
        return Switch(TransitionType.WipeOutFightEnd, TransitionType.FadeIn, news, remember: false);
    }

    /// <summary>Wipes the saved progress behind a covered screen and starts the tutorial fight; match select follows it.</summary>
    public virtual bool ResetGame()
    {
        var machine = _typedStateMachine;
        var gameScene = machine?.GameScene;
        if (machine is null || gameScene is null) return false;
        var scenes = ProgressionController.GetScenesForOpponent(CharacterType.TrainingDummy);
        if (scenes.Count == 0 || !ScenesExist(gameScene.Name, scenes))
        {
            RodiduDebug.LogError("SlamfallSceneStateController.ResetGame(): ERROR! The tutorial fight has no scenes yet; nothing is reset.", LogLevel.Forced, LogLevel.Default);
            return false;
        }
        gameScene.ScenesToLoad = scenes;
        if (!machine.SetStartScenesTransitionState(TransitionType.WipeOutFightEnd, TransitionType.FadeIn, gameScene, OnResetGame)) return false;
        machine.SetPreviousSceneState(machine.MatchSelectScene);
        return true;
    }

    /// <summary>
    /// The wipe, while the screen is covered: the progress files are emptied, every resettable controller resets
    /// (highest priority first), every file is written, and every open dialog closes. The reset's marker is written
    /// first and removed only when all of that is done, so a cut-off reset is finished at the next start; the rest is
    /// one save step, on the disk whole or not at all.
    /// </summary>
    public override void OnResetGame()
    {
        GameReset.MarkPending();
        using (RodiduStorageController.Instance.BeginStep("reset"))
        {
            GameReset.ClearFiles();
            var resettables = RodiduReflection.GetAllInstancesImplementing<IResettableController>().Where(static r => r.IsAlive()).ToList();
            resettables.Sort(static (a, b) => b!.ResetPriority.CompareTo(a!.ResetPriority));
            foreach (var resettable in resettables) resettable!.OnResetGame();
            MissionModifiersController.Instance.GeneratePersonalEventMissions(PrestigeController.Instance);
            RodiduStorageController.Instance.SaveStorages();
        }
        GameReset.Finish();
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        if (dialogs.IsNull()) return;
        foreach (var dialog in dialogs.GetOpenedDialogs().ToList()) dialog.CloseDialog();
    }

    /// <summary>
    /// Start-up: the title screen for a returning player, the tutorial fight (with match select after it) while the
    /// training dummy is not beaten, each loaded with the transition scene; "LaunchScene" goes once the transition
    /// scene is in, and the game starts when both loads have reported, in either order. A first screen whose scenes do
    /// not exist yet is refused with an error line, and the splash stays.
    /// </summary>
    public override void OnEnterGameStartingState(IState? previousState)
    {
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterGameStartingState previousState: " + previousState?.Name);
        var machine = _typedStateMachine;
        if (machine is null) return;
        var scenesLoaded = 0;
        var scenesToLoad = 1;
        var splash = SplashScreen;
        if (splash.IsAlive()) splash.SetActive(true);
        void Count() => CheckForGameStart(++scenesLoaded, scenesToLoad);
        if (ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0) == ProgressionCompletion.Beaten)
        {
            var title = machine.TitleScene!;
            _firstScreen = title;
            var titleScene = title.ScenesToLoad[0];
            if (!SceneManager.IsLoaded(titleScene))
            {
                if (!ScenesExist(title)) return;
                scenesToLoad++;
                Loader.LoadSceneAsync(titleScene, _ => Count(), LoadSceneMode.Additive);
            }
        }
        else
        {
            machine.SetPreviousSceneState(machine.MatchSelectScene);
            var scenes = ProgressionController.GetScenesForOpponent(CharacterType.TrainingDummy);
            if (scenes.Count == 0 || !ScenesExist(machine.GameScene!.Name, scenes)) return;
            machine.GameScene.ScenesToLoad = scenes;
            _firstScreen = machine.GameScene;
            scenesToLoad++;
            Loader.LoadScenesAsync(scenes, _ => Count());
        }
        Loader.LoadSceneAsync(TransitionSceneName, _ =>
        {
            Loader.UnloadSceneAsync(LaunchSceneName);
            Count();
        }, LoadSceneMode.Additive);
    }

    /// <summary>Enters the first screen (the base), then starts its music; the game scene has none (the match plays its own).</summary>
    public override void OnEnterGameStartState(IState? previousState)
    {
        base.OnEnterGameStartState(previousState);
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterGameStartState prev: " + previousState?.Name);
        // Every scene the start-up loaded for the first screen is active, not only those of its scene controllers
        // (a fight's opponent and player scenes have none), so the next switch unloads them all.
        if (StateMachine is { } machine && _firstScreen?.ScenesToLoad is { } loaded)
            foreach (var scene in loaded)
                if (!machine.ActiveScenes.Contains(scene)) machine.ActiveScenes.Add(scene);
        if (StateMachine?.CurrentState is ASceneCollectionState { ScenesMusicType: { } music } && music != Rodidu.Audio.Enums.MusicType.None)
            Music.PlayMusic(music, 1f);
    }

    /// <summary>True when every scene of the screen exists; otherwise one error line names the first missing one.</summary>
    public static bool ScenesExist(ASceneCollectionState state) => ScenesExist(state.Name, state.ScenesToLoad);

    public static bool ScenesExist(string? screen, SceneCollection scenes)
    {
        foreach (var scene in scenes)
        {
            if (SceneManager.IsRegistered(scene)) continue;
            RodiduDebug.LogError("SlamfallSceneStateController: ERROR! The screen " + screen + " needs the scene '" + scene
                + "', which the game does not have yet; staying on this screen.", LogLevel.Forced, LogLevel.Default);
            return false;
        }
        return true;
    }

    private bool Switch(TransitionType startAnimation, TransitionType endAnimation, ASceneCollectionState? toState, bool remember)
    {
        var machine = _typedStateMachine;
        if (machine is null || toState is null || !ScenesExist(toState)) return false;
        return machine.SetStartScenesTransitionState(startAnimation, endAnimation, toState, setPreviousSceneState: remember);
    }

    public virtual void OnEnterGameSceneState(IState? previousState)
    {
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterGameSceneState previousState: " + previousState?.Name);
        // A match runs at 60 frames per second; menus return to 30 at the end of every transition.
        CurrentFPS = GameSceneFPS;
    }

    public virtual void OnExitGameSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitGameSceneState next: " + nextState?.Name);

    public virtual void OnEnterRestSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterRestSceneState previousState: " + previousState?.Name);

    public virtual void OnExitRestSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitRestSceneState next: " + nextState?.Name);

    public virtual void OnEnterNewsSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterNewsSceneState(IState): HERE! previousState: " + previousState?.Name);

    public virtual void OnExitNewsSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitNewsSceneState(IState): HERE! next: " + nextState?.Name);

    public virtual void OnEnterTitleSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterTitleSceneState previousState: " + previousState?.Name);

    public virtual void OnExitTitleSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitTitleSceneState next: " + nextState?.Name);

    public virtual void OnEnterMatchSelectSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterMatchSelectSceneState previousState: " + previousState?.Name);

    public virtual void OnExitMatchSelectSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitMatchSelectSceneState next: " + nextState?.Name);

    public virtual void OnEnterWardrobeSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterWardrobeSceneState previousState: " + previousState?.Name);

    public virtual void OnExitWardrobeSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitWardrobeSceneState next: " + nextState?.Name);

    public virtual void OnEnterMissionsRoomSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterMissionsRoomSceneState previousState: " + previousState?.Name);

    public virtual void OnExitMissionsRoomSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitMissionsRoomSceneState next: " + nextState?.Name);

    public virtual void OnEnterDebugSceneState(IState? previousState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterDebugSceneState previousState: " + previousState?.Name);

    public virtual void OnExitDebugSceneState(IState? nextState) =>
        RodiduDebug.Log("SlamfallSceneStateController.OnExitDebugSceneState next: " + nextState?.Name);

    public virtual void OnEnterDebugStatsSceneState(IState? previousState)
    {
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterDebugStatsSceneState previousState: " + previousState?.Name);
        OnEnterDebugSceneState(previousState);
    }

    public virtual void OnExitDebugStatsSceneState(IState? nextState)
    {
        RodiduDebug.Log("SlamfallSceneStateController.OnExitDebugStatsSceneState next: " + nextState?.Name);
        OnExitDebugSceneState(nextState);
    }
}
