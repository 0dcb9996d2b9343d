using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Authentication;
using Rodidu.GameServices.Firebase;
using Rodidu.GameServices.Nimbus;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.GameServices.RemoteConfig;

namespace Slamfall.Scenes;

/// <summary>
/// A stand-in for the launch sequence's share in the online services until the launch controller exists: it wakes
/// the scene-state, storage and settings controllers and the analytics hub in the launch's order, holds the cloud
/// SDK controller, the game's remote configuration and the online-services components, starts the region search,
/// and once the region is settled asks the analytics consent question where it is needed, or turns an unanswered
/// consent on where it is not.
/// </summary>
public sealed class OnlineServicesStartup : Behaviour
{
    public const string ServicesObjectName = "OnlineServices";

    private bool _consentAsked;

    protected override void Awake()
    {
        // The persistent controllers add their listeners only once a scene-state controller exists.
        _ = SceneStateController.Instance;
        var services = new GameObject(ServicesObjectName);
        services.AddComponent<RodiduFirebaseController>();
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = RodiduAnalyticsController.Instance;
        // The UI input first (it loads the UI bindings), then the controls manager that listens to it.
        _ = EventSystemHandler.Instance;
        _ = RodiduControlsManager.Instance;
        services.AddComponent<SlamfallFirebaseRemoteConfig>();
        RodiduGDPRController.Instance?.FindPlayerRegion(null);
        services.AddComponent<RodiduNimbusAuthentication>();
        services.AddComponent<RodiduAppStoreAuthentication>();
        services.AddComponent<RodiduNimbusServices>();
    }

    protected override void Start() => RodiduGDPRController.Instance?.FindPlayerRegion(SettleConsent);

    private static void OpenConsentDialog()
    {
        var dialogs = RodiduDialogController.Instance;
        // The consent question must stay readable over the transition veil.
        dialogs.SortingOrderOffset = TransitionSceneBuilder.SortingOrder;
        RodiduDialogFactory.Instance.DisplayAnalyticsConfirmation();
    }

    private void SettleConsent(bool consentDialogNeeded)
    {
        var settings = RodiduSettingsController.Instance;
        if (consentDialogNeeded)
        {
            // Analytics stays as the player last chose until the question is answered.
            if (_consentAsked) return;
            _consentAsked = true;
            OpenConsentDialog();
            return;
        }
        if (settings.AnalyticsEnabled == AnalyticsSetting.Unset) settings.AnalyticsEnabled = AnalyticsSetting.Enabled;
    }
}
