using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Authentication;
using Rodidu.GameServices.Firebase;
using Rodidu.GameServices.Nimbus;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.GameServices.RemoteConfig;

namespace Slamfall.Scenes;

/// <summary>
/// A stand-in for the launch sequence's share in the online services until the launch controller exists: it wakes
/// the scene-state, storage and settings controllers and the analytics hub in the launch's order, holds the cloud
/// SDK controller, the game's remote configuration and the online-services components, starts the region search,
/// and once the region is settled turns an unanswered analytics consent on where no consent dialog is needed.
/// </summary>
public sealed class OnlineServicesStartup : Behaviour
{
    public const string ServicesObjectName = "OnlineServices";

    protected override void Awake()
    {
        // The persistent controllers add their listeners only once a scene-state controller exists.
        _ = SceneStateController.Instance;
        var services = new GameObject(ServicesObjectName);
        services.AddComponent<RodiduFirebaseController>();
        _ = RodiduStorageController.Instance;
        _ = RodiduSettingsController.Instance;
        _ = RodiduAnalyticsController.Instance;
        services.AddComponent<SlamfallFirebaseRemoteConfig>();
        RodiduGDPRController.Instance?.FindPlayerRegion(null);
        services.AddComponent<RodiduNimbusAuthentication>();
        services.AddComponent<RodiduAppStoreAuthentication>();
        services.AddComponent<RodiduNimbusServices>();
    }

    protected override void Start() => RodiduGDPRController.Instance?.FindPlayerRegion(SettleConsent);

    private static void SettleConsent(bool consentDialogNeeded)
    {
        var settings = RodiduSettingsController.Instance;
        if (consentDialogNeeded)
        {
            RodiduDebug.Log("OnlineServicesStartup: the analytics consent dialog is needed; analytics stays as the player last chose until it is answered.");
            return;
        }
        if (settings.AnalyticsEnabled == AnalyticsSetting.Unset) settings.AnalyticsEnabled = AnalyticsSetting.Enabled;
    }
}
