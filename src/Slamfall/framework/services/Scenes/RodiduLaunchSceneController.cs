using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Authentication;
using Rodidu.GameServices.Nimbus;
using Rodidu.Audio;
using Rodidu.GameServices.Achievements;
using Rodidu.GameServices.Firebase;
using Rodidu.GameServices.RemoteConfig;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Utils;
using Rodidu.Inputs;
using Rodidu.Inputs.Haptics;
using Rodidu.Rewards;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Unlockables;
using Rodidu.Utils.Rarity;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Rodidu.Utils.TimeManagement;

namespace Rodidu.Scenes;

/// <summary>
/// The root of "LaunchScene": it wakes the persistent controllers in a fixed order, waits until every start-up
/// service (<see cref="IGamePreloader"/>) has reported (at most <see cref="PreloaderTimeout"/> seconds, and not at all
/// without a network), settles the analytics consent and hands over to the scene state machine's game-starting
/// state. Reports are counted, not matched to senders. The game's subclass adds its own controllers.
/// </summary>
public class RodiduLaunchSceneController : RodiduSingleton<RodiduLaunchSceneController>
{
    public const float PreloaderTimeout = 15f;
    public const string TimeoutWarning = "RodiduLaunchSceneController.Initialize(): WARNING! Launch Screen timed out here!";

    private RodiduConfirmationDialog? _analyticsConsentDialog;
    private RodiduTimer? _preloaderTimeout;
    private int _totalPreloaders;
    private int _preloadersLoaded;
    private bool _isInitializing;
    private bool _isInitialized;
    private bool _controllersInitialized;
    private Action? _consentClosed;

    public int TotalPreloaders => _totalPreloaders;

    public int PreloadersLoaded => _preloadersLoaded;

    /// <summary>True once the wait has ended; it never ends twice.</summary>
    public bool IsInitialized => _isInitialized;

    public RodiduConfirmationDialog? AnalyticsConsentDialog => _analyticsConsentDialog;

    protected override void Awake()
    {
        SetSelfInstance(this);
        if (Instance == this) Initialize();
    }

    public virtual bool Initialize()
    {
        if (_isInitializing || _isInitialized || !Application.IsPlaying) return false;
        _isInitializing = true;
        _totalPreloaders = RodiduReflection.GetAllInterfaceClassesOf<IGamePreloader>()?.Count ?? 0;
        InitializeControllers();
        _controllersInitialized = true;
        if (CheckIfAllPreloadersFinished()) return true;
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            RodiduTimer.CreateTimer(ref _preloaderTimeout, this, OnPreloaderTimeout, PreloaderTimeout);
            return true;
        }
        OnPreloadersFinished();
        return true;
    }

    /// <summary>Wakes every step of <see cref="ControllerSteps"/> in order.</summary>
    public virtual void InitializeControllers()
    {
        foreach (var step in ControllerSteps())
        {
            RodiduDebug.Log("RodiduLaunchSceneController.InitializeControllers(): " + step.Name);
            step.Run();
        }
    }

    /// <summary>The waking order: the framework's controllers; the game's class appends its own.</summary>
    public virtual List<LaunchStep> ControllerSteps() =>
    [
        LaunchStep.Wake<SceneStateController>(),
        LaunchStep.Wake<RodiduStorageController>(),
        LaunchStep.Wake<StringLoader>(),
        LaunchStep.Wake<RodiduLocalizationController>(),
        LaunchStep.Wake<SoundController>(),
        LaunchStep.Wake<RodiduSettingsController>(),
        LaunchStep.Wake<RodiduSafeAreaController>(),
        LaunchStep.Wake<RodiduAnalyticsController>(),
        // The remote configuration starts the cloud SDK through this controller.
        LaunchStep.Wake<RodiduFirebaseController>(),
        LaunchStep.Wake<RodiduFirebaseRemoteConfig>(),
        LaunchStep.Call("RodiduGDPRController.FindPlayerRegion", static () => RodiduGDPRController.Instance?.FindPlayerRegion(null)),
        LaunchStep.Wake<EventSystemHandler>(),
        LaunchStep.Wake<RodiduControlsManager>(),
        LaunchStep.Wake<RodiduHapticsController>(),
        LaunchStep.Wake<RodiduDialogFactory>(),
        LaunchStep.Wake<RodiduDialogController>(),
        LaunchStep.Wake<RodiduUnlockablesController>(),
        LaunchStep.Wake<RodiduRewardsController>(),
        LaunchStep.Wake<RodiduAchievementController>(),
        LaunchStep.Wake<RodiduRarityController>(),
        // The player's account with the vendor's online services; the launch does not wait for the sign-in.
        LaunchStep.Wake<RodiduNimbusAuthentication>(),
        LaunchStep.Wake<RodiduAppStoreAuthentication>(),
        LaunchStep.Wake<RodiduNimbusServices>(),
    ];

    /// <summary>Replaces the step that wakes <typeparamref name="TFramework"/> with one that wakes the game's subclass in its place.</summary>
    protected static void UseGameClass<TFramework, TGame>(List<LaunchStep> steps, Action<TGame>? giveData = null)
        where TFramework : Behaviour where TGame : TFramework
    {
        var index = steps.FindIndex(static s => s.Controller == typeof(TFramework));
        if (index >= 0) steps[index] = LaunchStep.Wake(giveData);
        else RodiduDebug.LogError("RodiduLaunchSceneController.UseGameClass(): ERROR! No step wakes " + typeof(TFramework).Name + "!");
    }

    public virtual void GamePreloaderFinished(IGamePreloader preloader)
    {
        _preloadersLoaded++;
        CheckIfAllPreloadersFinished();
    }

    public virtual bool CheckIfAllPreloadersFinished()
    {
        if (_isInitialized || !_controllersInitialized || _preloadersLoaded < _totalPreloaders) return false;
        OnPreloadersFinished();
        return true;
    }

    public virtual void OnPreloadersFinished()
    {
        _isInitializing = false;
        _isInitialized = true;
        new LaunchPreloadersFinished().Dispatch();
        RodiduGDPRController.Instance?.FindPlayerRegion(ShowConsentDialogIfNeeded);
    }

    public virtual void ShowConsentDialogIfNeeded(bool showConsentDialog)
    {
        if (_analyticsConsentDialog.IsAlive()) return;
        var settings = RodiduSettingsController.Instance;
        if (!showConsentDialog)
        {
            if (settings.AnalyticsEnabled == AnalyticsSetting.Unset) settings.SetAnalyticsEnabled(AnalyticsSetting.Enabled);
            if (settings.AnalyticsEnabled != AnalyticsSetting.Unset)
            {
                StartGame();
                return;
            }
        }
        _analyticsConsentDialog = OpenConsentDialog();
        if (_analyticsConsentDialog.IsNull())
        {
            // Without the question the game would never start; analytics stays as the player last chose.
            RodiduDebug.LogError("RodiduLaunchSceneController.ShowConsentDialogIfNeeded(bool): ERROR! The consent dialog could not be made; starting without it!");
            StartGame();
            return;
        }
        _analyticsConsentDialog.AddCloseListener(_consentClosed ??= StartGame);
    }

    protected virtual RodiduConfirmationDialog? OpenConsentDialog() => RodiduDialogFactory.Instance.DisplayAnalyticsConfirmation();

    private static void StartGame() => SceneStateController.Instance.StateMachine?.SetGameStartingState();

    private void OnPreloaderTimeout()
    {
        if (_isInitialized) return;
        RodiduDebug.LogWarning(TimeoutWarning);
        OnPreloadersFinished();
    }
}
