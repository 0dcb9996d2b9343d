using Engine.Core;
using Rodidu.Scenes.Transitions;
using Rodidu.States;

namespace Rodidu.Scenes.States;

/// <summary>
/// The machine of the game's screens: the start-up states, the three steps of a screen switch and, in the game's
/// subclass, one state per screen. A switch runs start transition, scenes loading, end transition, then the target
/// screen's state. Only one switch runs at a time: a switch asked for while another runs is refused with a warning,
/// since a second chain would unload and load into the same list of active scenes.
/// </summary>
public class SceneStateMachine : AStateMachine
{
    public SceneStateController Controller;
    public LaunchScreenState LaunchScreen = null!;
    public GameStartingState GameStarting = null!;
    public GameStartState GameStart = null!;
    public ScenesLoadingState ScenesLoading = null!;
    public StartScenesTransitionState StartScenesTransition = null!;
    public EndScenesTransitionState EndScenesTransition = null!;
    protected SceneStateData _stateData = null!;

    public SceneStateMachine(SceneStateController owner) : base(owner)
    {
        Controller = owner;
        SetupStates(owner);
    }

    /// <summary>The remembered screen, for back navigation.</summary>
    public ASceneState? PreviousSceneState { get; set; }

    public virtual int DefaultFPS
    {
        get => _stateData.DefaultFPS;
        set => _stateData.DefaultFPS = value;
    }

    public virtual int GameSceneFPS
    {
        get => _stateData.GameSceneFPS;
        set => _stateData.GameSceneFPS = value;
    }

    public virtual int CurrentFPS
    {
        get => _stateData.CurrentFPS;
        set => _stateData.CurrentFPS = value;
    }

    public virtual SceneStateData StateData
    {
        set => _stateData = value;
    }

    public ASceneState? SceneState => CurrentState as ASceneState;

    public ASceneCollectionState? PreviousSceneCollectionState => PreviousSceneState as ASceneCollectionState;

    public SceneCollection ActiveScenes
    {
        get => _stateData.ActiveScenes;
        set => _stateData.ActiveScenes = value;
    }

    /// <summary>True from the start of a switch until its in animation has ended.</summary>
    public bool IsSwitchingScenes =>
        SceneTransitionController.IsSceneTransitioning
        || CurrentState is StartScenesTransitionState or ScenesLoadingState or EndScenesTransitionState;

    public void SetPreviousSceneState(ASceneState? state) => PreviousSceneState = state;

    public void SetCurrentSceneStateToPrevious() => PreviousSceneState = SceneState;

    /// <summary>Starts a switch to <paramref name="toState"/> that unloads every active scene.</summary>
    public bool SetStartScenesTransitionState(TransitionType startAnimation, TransitionType endAnimation, ASceneCollectionState? toState,
        Action? beforeLoadScenes = null, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true,
        bool setPreviousSceneState = true) =>
        StartSwitch(startAnimation, endAnimation, toState, ActiveScenes, beforeLoadScenes, withOnExiting, withOnEntering,
            onlySetStateIfDifferent, setPreviousSceneState);

    /// <summary>Starts a switch to <paramref name="toState"/> that unloads only <paramref name="scenesToUnload"/> (null: nothing).</summary>
    public bool SetStartScenesTransitionState(TransitionType startAnimation, TransitionType endAnimation, ASceneCollectionState? toState,
        SceneCollection? scenesToUnload, Action? beforeLoadScenes = null, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = true, bool setPreviousSceneState = true) =>
        StartSwitch(startAnimation, endAnimation, toState, scenesToUnload, beforeLoadScenes, withOnExiting, withOnEntering,
            onlySetStateIfDifferent, setPreviousSceneState);

    public bool SetScenesLoadingState(TransitionType endAnimation, ASceneCollectionState? toState, bool withOnExiting = true,
        bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        ScenesLoading.EndAnimation = endAnimation;
        ScenesLoading.ToState = toState;
        return InternalSetState(ScenesLoading, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetEndScenesTransitionState(ASceneCollectionState? toState, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = true)
    {
        EndScenesTransition.ToState = toState;
        return InternalSetState(EndScenesTransition, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>Enters a screen state directly, without transition or loading.</summary>
    public bool SetSceneState(ASceneCollectionState? toState, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = true) =>
        toState is not null && InternalSetState(toState, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetLaunchScreenState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetState(LaunchScreen, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetGameStartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetState(GameStarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetGameStartState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        InternalSetState(GameStart, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>Enters the screen state named for the first of <paramref name="controllers"/> that has one.</summary>
    public virtual bool SetSceneStateFromSceneControllers(ISceneController?[]? controllers, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = true)
    {
        ASceneCollectionState? toState = null;
        if (controllers is not null)
            foreach (var controller in controllers)
                if (!controller.IsNull()) SetSceneStateForSceneController(controller!, ref toState);
        return toState is not null && InternalSetState(toState, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>Keeps the controller's screen state as the target unless a named target was kept already; answers the controller's state.</summary>
    public virtual ASceneCollectionState? SetSceneStateForSceneController(ISceneController sceneController, ref ASceneCollectionState? toState)
    {
        var found = GetSceneStateForSceneController(sceneController);
        if (found is { Name: not null } && toState?.Name is null) toState = found;
        return found;
    }

    /// <summary>The screen state of a scene's root controller; the framework knows none.</summary>
    public virtual ASceneCollectionState? GetSceneStateForSceneController(ISceneController sceneController) => null;

    public virtual void SetupStates(SceneStateController owner)
    {
        LaunchScreen = new LaunchScreenState(owner);
        GameStarting = new GameStartingState(owner);
        GameStart = new GameStartState(owner);
        ScenesLoading = new ScenesLoadingState(owner);
        StartScenesTransition = new StartScenesTransitionState(owner);
        EndScenesTransition = new EndScenesTransitionState(owner);
        _stateData = new SceneStateData(owner);
    }

    public virtual bool InternalSetState(AState state, bool withOnExiting, bool withOnEntering, bool onlySetStateIfDifferent) =>
        onlySetStateIfDifferent ? SetStateIfDifferent(state, withOnExiting, withOnEntering) : SetState(state, withOnExiting, withOnEntering);

    private bool StartSwitch(TransitionType startAnimation, TransitionType endAnimation, ASceneCollectionState? toState,
        SceneCollection? scenesToUnload, Action? beforeLoadScenes, bool withOnExiting, bool withOnEntering, bool onlySetStateIfDifferent,
        bool setPreviousSceneState)
    {
        if (IsSwitchingScenes)
        {
            RodiduDebug.LogWarning("SceneStateMachine.SetStartScenesTransitionState(): WARNING! A scene switch is already running; the switch to "
                + toState?.Name + " is refused!");
            return false;
        }
        if (toState is null)
        {
            RodiduDebug.LogError("SceneStateMachine.SetStartScenesTransitionState(): ERROR! A scene switch needs a target state!");
            return false;
        }
        if (setPreviousSceneState) PreviousSceneState = SceneState;
        StartScenesTransition.ToState = toState;
        StartScenesTransition.StartAnimation = startAnimation;
        StartScenesTransition.EndAnimation = endAnimation;
        StartScenesTransition.BeforeLoadScenes = beforeLoadScenes;
        toState.ScenesToUnload = scenesToUnload;
        return InternalSetState(StartScenesTransition, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }
}
