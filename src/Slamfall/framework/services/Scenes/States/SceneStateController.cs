using Engine.Core;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Rodidu.Utils.Singleton;

namespace Rodidu.Scenes.States;

/// <summary>
/// The persistent owner of the scene state machine (the game's subclass makes it). It drives screen switches: the
/// out animation and unloading, the additive loading, then the target screen and the in animation, at 60 frames per
/// second during a switch and 30 otherwise, with the music faded when the target's music differs. It remembers the
/// previous screen for back navigation, runs the start-up states and carries the application-wide quitting flag.
/// </summary>
public class SceneStateController : RodiduSingletonPersistent<SceneStateController>
{
    public const string SplashScreenPath = "ControlCanvas/SplashScreen";
    public const string SceneStateDebugLabelName = "SceneStateDebugLbl";
    public const string TitleSceneName = "TitleScene";
    public const string TransitionSceneName = "TransitionScene";

    private SceneStateMachine? _stateMachine;
    private SceneLoader? _loader;
    private GameObject? _splashScreen;
    private Label? _sceneStateDebugLabel;
    private (int Count, int LastHandle) _labelSearchedFor = (-1, -1);
    private string? _labelStateName;

    /// <summary>
    /// True while the application quits, and also while no scene-state controller exists (tested without building
    /// one), so nothing adds or removes listeners before the launch has woken this controller.
    /// </summary>
    public static bool isQuitting
    {
        get
        {
            var controller = GetInstanceAllowNull();
            return controller == null || controller.IsQuitting;
        }
    }

    public bool IsQuitting { get; set; }

    public virtual SceneStateMachine? StateMachine
    {
        get => _stateMachine;
        set => _stateMachine = value;
    }

    public SceneCollection? ActiveScenes => StateMachine?.ActiveScenes;

    /// <summary>The first scene loader among the loaded objects, inactive ones included; built when there is none.</summary>
    public SceneLoader Loader
    {
        get
        {
            if (_loader == null) _loader = FindFirst<SceneLoader>(includeInactive: true);
            if (_loader == null) _loader = SceneLoader.Instance;
            return _loader!;
        }
    }

    public MusicController Music => MusicController.Instance;

    /// <summary>The splash screen at "ControlCanvas/SplashScreen", looked for again while missing.</summary>
    public GameObject? SplashScreen
    {
        get
        {
            if (_splashScreen == null) _splashScreen = GameObject.Find(SplashScreenPath);
            return _splashScreen;
        }
    }

    public int DefaultFPS
    {
        get => StateMachine?.DefaultFPS ?? 30;
        set
        {
            if (StateMachine is { } machine) machine.DefaultFPS = value;
        }
    }

    public int GameSceneFPS
    {
        get => StateMachine?.GameSceneFPS ?? 60;
        set
        {
            if (StateMachine is { } machine) machine.GameSceneFPS = value;
        }
    }

    /// <summary>The frame-rate target; setting it also sets the engine's target frame rate.</summary>
    public int CurrentFPS
    {
        get => StateMachine?.CurrentFPS ?? Time.TargetFrameRate;
        set => ApplyFrameRate(value, null);
    }

    /// <summary>
    /// Sets the frame-rate target for the screen now showing, on behalf of <paramref name="requester"/>. The one door
    /// for widgets that need another rate; it holds until the next screen change sets the rate again, and each change
    /// is logged once.
    /// </summary>
    public void RequestFrameRate(int framesPerSecond, string requester) => ApplyFrameRate(framesPerSecond, requester);

    /// <summary>Every change of the target frame rate passes here and is logged once, when the rate really changes.</summary>
    private void ApplyFrameRate(int framesPerSecond, string? requester)
    {
        if (StateMachine is { } machine) machine.CurrentFPS = framesPerSecond;
        if (Time.TargetFrameRate == framesPerSecond) return;
        Time.TargetFrameRate = framesPerSecond;
        RodiduDebug.Log("SceneStateController: frame rate " + framesPerSecond + (requester != null ? " for " + requester : ""));
    }

    protected override void OnApplicationQuit() => IsQuitting = true;

    protected override void Update() => UpdateDebugLabel();

    // ---- screen switches ---------------------------------------------------------------------------------------

    /// <summary>Plays the out animation, then unloads one scene by name; neither states nor active scenes change.</summary>
    public virtual void StartSceneTransition(TransitionType startAnimation, string sceneToUnload, Action? onUnloadComplete = null) =>
        SceneTransitionController.Instance.StartTransition(startAnimation, () => InternalStartSceneTransition(sceneToUnload, onUnloadComplete));

    public virtual void InternalStartSceneTransition(string sceneToUnload, Action? onUnloadComplete) =>
        Loader.UnloadSceneAsync(sceneToUnload, _ => onUnloadComplete?.Invoke());

    /// <summary>Loads the scene named after <paramref name="toState"/> in place of every loaded scene, then plays the in animation.</summary>
    public virtual void FinishSceneTransition(TransitionType endAnimation, ASceneState toState, Action? onLoadComplete = null) =>
        Loader.LoadSceneAsync(toState.Name, _ => InternalFinishSceneTransition(endAnimation, onLoadComplete));

    public virtual void InternalFinishSceneTransition(TransitionType endAnimation, Action? onLoadComplete) =>
        InternalFinishScenesTransition(endAnimation, onLoadComplete);

    /// <summary>Plays the out animation, then unloads the list; <paramref name="onUnloadComplete"/> runs after the last unload.</summary>
    public virtual void StartScenesTransition(TransitionType startAnimation, SceneCollection? scenesToUnload, Action? onUnloadComplete = null) =>
        SceneTransitionController.Instance.StartTransition(startAnimation, () => InternalStartScenesTransition(scenesToUnload, onUnloadComplete));

    public virtual void InternalStartScenesTransition(SceneCollection? scenesToUnload, Action? onUnloadComplete) =>
        Loader.UnloadScenesAsync(scenesToUnload, _ => onUnloadComplete?.Invoke());

    /// <summary>Loads the target's scenes additively; after the last, <paramref name="onLoadComplete"/> and then the in animation.</summary>
    public virtual void FinishScenesTransition(TransitionType endAnimation, ASceneCollectionState toState, Action? onLoadComplete = null) =>
        Loader.LoadScenesAsync(toState.ScenesToLoad, _ => InternalFinishScenesTransition(endAnimation, onLoadComplete));

    public virtual void InternalFinishScenesTransition(TransitionType endAnimation, Action? onLoadComplete)
    {
        onLoadComplete?.Invoke();
        SceneTransitionController.Instance.EndTransition(endAnimation);
    }

    public virtual void SetPreviousSceneState(ASceneState? state) => StateMachine?.SetPreviousSceneState(state);

    /// <summary>Switches back to the remembered screen, which stays remembered.</summary>
    public virtual void SwitchToPreviousScene(TransitionType startAnimation = TransitionType.WipeOutLeft, TransitionType endAnimation = TransitionType.WipeInLeft)
    {
        var previous = StateMachine?.PreviousSceneCollectionState;
        if (previous?.Name is null)
        {
            RodiduDebug.LogError("SceneStateController.SwitchToPreviousScene(TransitionType, TransitionType): ERROR! No PreviousSceneCollectionState!");
            return;
        }
        StateMachine!.SetStartScenesTransitionState(startAnimation, endAnimation, previous, setPreviousSceneState: false);
    }

    /// <summary>The game's reset wipes its saved progress here, while the screen is covered.</summary>
    public virtual void OnResetGame()
    {
    }

    // ---- start-up states ---------------------------------------------------------------------------------------

    public virtual void OnEnterLaunchScreenState(IState? previousState)
    {
        RodiduDebug.Log("SceneStateController.OnEnterLaunchScreenState(): HERE! prev: " + previousState?.Name);
        ShowSplashScreen(true);
    }

    public virtual void OnExitLaunchScreenState(IState? nextState) =>
        RodiduDebug.Log("SceneStateController.OnExitLaunchScreenState(): HERE! next: " + nextState?.Name);

    /// <summary>Starts the game once every counted start-up load is done, while the game-starting state is still current.</summary>
    public virtual void CheckForGameStart(int scenesLoaded, int totalScenesToLoad)
    {
        RodiduDebug.Log(string.Format("SceneStateController.CheckForGameStart loaded: {0} out of {1}", scenesLoaded, totalScenesToLoad));
        var machine = StateMachine;
        if (machine is null || scenesLoaded < totalScenesToLoad) return;
        if (machine.CurrentState is { } current && current.Equals(machine.GameStarting)) machine.SetGameStartState();
    }

    /// <summary>Loads the title screen (unless loaded) and the transition scene additively, counting both loads.</summary>
    public virtual void OnEnterGameStartingState(IState? previousState)
    {
        RodiduDebug.Log("SceneStateController.OnEnterGameStartingState prev: " + previousState?.Name);
        var loaded = 0;
        var toLoad = 1;
        ShowSplashScreen(true);
        void Count(SceneOperation _) => CheckForGameStart(++loaded, toLoad);
        if (!SceneManager.IsLoaded(TitleSceneName))
        {
            toLoad++;
            Loader.LoadSceneAsync(TitleSceneName, Count, LoadSceneMode.Additive);
        }
        Loader.LoadSceneAsync(TransitionSceneName, Count, LoadSceneMode.Additive);
    }

    public virtual void OnExitGameStartingState(IState? nextState) =>
        RodiduDebug.Log("SceneStateController.OnExitGameStartingState next: " + nextState?.Name);

    /// <summary>Shows a finished transition, settles the frame rate and enters the first screen named by the loaded scene controllers.</summary>
    public virtual void OnEnterGameStartState(IState? previousState)
    {
        RodiduDebug.Log("SceneStateController.OnEnterGameStartState prev: " + previousState?.Name);
        new SceneTransitionEnding().Dispatch();
        new SceneTransitionEnded().Dispatch();
        Time.VSyncCount = 0;
        CurrentFPS = DefaultFPS;
        var controllers = FindAll<ISceneController>().ToArray();
        foreach (var controller in controllers)
        {
            RodiduDebug.Log(controller.ToString());
            StateMachine?.ActiveScenes.AppendAll(controller.ActiveScenes);
        }
        StateMachine?.SetSceneStateFromSceneControllers(controllers);
        ShowSplashScreen(false);
    }

    public virtual void OnExitGameStartState(IState? nextState) =>
        RodiduDebug.Log("SceneStateController.OnExitGameStartState next: " + nextState?.Name);

    // ---- switch states -----------------------------------------------------------------------------------------

    public virtual void OnEnterScenesLoadingState(IState? previousState, TransitionType endAnimation, ASceneCollectionState? toState)
    {
        RodiduDebug.Log("SceneStateController.OnEnterScenesLoadingState prev: " + previousState?.Name);
        if (toState is null)
        {
            RodiduDebug.LogError("SceneStateController.OnEnterScenesLoadingState Error: 'toState' parameter is null!");
            return;
        }
        RodiduDebug.LogError(string.Format("SceneStateController.OnEnterScenesLoadingState(): HERE! toState MusicType: {0}", toState.ScenesMusicType));
        FinishScenesTransition(endAnimation, toState, () =>
        {
            StateMachine?.ActiveScenes.AppendAll(toState.ScenesToLoad);
            StateMachine?.SetEndScenesTransitionState(toState);
        });
    }

    public virtual void OnExitScenesLoadingState(IState? nextState) =>
        RodiduDebug.Log("SceneStateController.OnExitScenesLoadingState next: " + nextState?.Name);

    public virtual void OnEnterStartScenesTransitionState(IState? previousState, TransitionType startAnimation, TransitionType endAnimation,
        ASceneCollectionState? toState, Action? beforeLoadScenes)
    {
        RodiduDebug.Log("SceneStateController.OnEnterStartScenesTransitionState prev: " + previousState?.Name);
        if (toState is null)
        {
            RodiduDebug.LogError("SceneStateController.OnEnterStartScenesTransitionState(): Error: 'toState' parameter is null!");
            return;
        }
        CurrentFPS = GameSceneFPS;
        RodiduDebug.LogError(string.Format("SceneStateController.OnEnterStartScenesTransitionState(): HERE! toState MusicType: {0}", toState.ScenesMusicType));
        if (Music.Type != toState.ScenesMusicType) Music.FadeMusicTo(0f, 0.5f);
        StartScenesTransition(startAnimation, toState.ScenesToUnload, () =>
        {
            // In the plain form the unload list is the active list itself, which this empties.
            StateMachine?.ActiveScenes.RemoveAll(toState.ScenesToUnload);
            beforeLoadScenes?.Invoke();
            StateMachine?.SetScenesLoadingState(endAnimation, toState);
        });
    }

    public virtual void OnExitStartScenesTransitionState(IState? nextState, ASceneCollectionState? toState)
    {
        RodiduDebug.Log("SceneStateController.OnExitStartScenesTransitionState next: " + nextState?.Name);
        if (toState is not null && Music.Type != toState.ScenesMusicType) Music.PlayMusic(toState.ScenesMusicType, 1f);
    }

    public virtual void OnEnterEndScenesTransitionState(IState? previousState, ASceneCollectionState? toState)
    {
        RodiduDebug.Log("SceneStateController.OnEnterEndScenesTransitionState prev: " + previousState?.Name);
        if (toState is null)
        {
            RodiduDebug.Log("SceneStateController.OnEnterEndScenesTransitionState Error: 'toState' parameter is null!");
            return;
        }
        StateMachine?.SetSceneState(toState);
    }

    public virtual void OnExitEndScenesTransitionState(IState? nextState, ASceneCollectionState? toState)
    {
        RodiduDebug.Log("SceneStateController.OnExitEndScenesTransitionState next: " + nextState?.Name);
        CurrentFPS = DefaultFPS;
    }

    // ---- helpers -----------------------------------------------------------------------------------------------

    private void ShowSplashScreen(bool show)
    {
        var splash = SplashScreen;
        if (splash.IsAlive()) splash.SetActive(show);
    }

    private void UpdateDebugLabel()
    {
        if (_sceneStateDebugLabel.IsNull())
        {
            // The label comes with a scene, so it is looked for again only when the loaded scenes change.
            var count = SceneManager.SceneCount;
            var scenes = (count, count > 0 ? SceneManager.GetSceneAt(count - 1).Handle : 0);
            if (scenes == _labelSearchedFor) return;
            _labelSearchedFor = scenes;
            var found = GameObject.Find(SceneStateDebugLabelName);
            _sceneStateDebugLabel = found.IsNull() ? null : found.GetComponent<Label>();
            _labelStateName = null;
            if (_sceneStateDebugLabel.IsNull()) return;
        }
        var name = StateMachine?.CurrentStateName;
        if (name == _labelStateName) return;
        _labelStateName = name;
        _sceneStateDebugLabel.Text = "Scene State: " + name;
    }
}
