using Rodidu.Scenes.States;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Slamfall.GameStory;

namespace Slamfall.Scenes.States;

/// <summary>
/// The game's scene-flow controller: it makes the game's scene state machine when it initialises, enters the launch
/// screen, starts the first screen's music at game start and falls back to the title screen for back navigation.
/// </summary>
public class SlamfallSceneStateController : SceneStateController
{
    private SlamfallSceneStateMachine? _typedStateMachine;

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

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _typedStateMachine = new SlamfallSceneStateMachine(this);
        StateMachine = _typedStateMachine;
        _typedStateMachine.SetLaunchScreenState();
        return true;
    }

    /// <summary>Back to the remembered screen; the title screen when none is remembered.</summary>
    public override void SwitchToPreviousScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft)
    {
        var machine = _typedStateMachine;
        if (machine is not null && machine.PreviousSceneCollectionState is null) machine.SetPreviousSceneState(machine.TitleScene);
        base.SwitchToPreviousScene(startAnimation, endAnimation);
    }

    /// <summary>
    /// Loads the game scene with the fight's scenes. A fight without scenes (its opponent class or a scene list is
    /// missing) is refused with an error line, and the current screen stays.
    /// </summary>
    public virtual bool SwitchToGameScene(CharacterType opponentType, bool modifiedFight = false, bool setPreviousSceneState = true)
    {
        var gameScene = _typedStateMachine?.GameScene;
        var scenes = ProgressionController.GetScenesForOpponent(opponentType);
        if (gameScene is null || scenes.Count == 0)
        {
            RodiduDebug.LogError("SlamfallSceneStateController.SwitchToGameScene(" + opponentType + "): ERROR! The fight has no scenes to load; staying on this screen.");
            return false;
        }
        gameScene.ScenesToLoad = scenes;
        gameScene.ModifiedFight = modifiedFight;
        return _typedStateMachine!.SetStartScenesTransitionState(TransitionType.WipeOutLeftSlow, TransitionType.WipeInZipper, gameScene,
            setPreviousSceneState: setPreviousSceneState);
    }

    public override void OnEnterGameStartState(IState? previousState)
    {
        base.OnEnterGameStartState(previousState);
        RodiduDebug.Log("SlamfallSceneStateController.OnEnterGameStartState prev: " + previousState?.Name);
        if (StateMachine?.CurrentState is ASceneCollectionState { ScenesMusicType: { } music } && music != Rodidu.Audio.Enums.MusicType.None)
            Music.PlayMusic(music, 1f);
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
