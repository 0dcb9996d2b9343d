using Engine.Services;
using Engine.Services.Online;
using Rodidu.Analytics;
using Rodidu.GameServices.Nimbus.Events;
using Rodidu.Utils.Singleton;

namespace Rodidu.GameServices.Nimbus;

/// <summary>Starts the engine vendor's online services when it wakes and announces when they are ready.</summary>
public class RodiduNimbusServices : RodiduSingletonPersistent<RodiduNimbusServices>
{
    public const string DefaultEnvironment = "production";

    /// <summary>The online-services environment; a blank one becomes <see cref="DefaultEnvironment"/> when the component wakes.</summary>
    public string CurrentEnvironment { get; set; } = "";

    public bool ServicesReady { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // A second copy has just destroyed itself; the services start once.
        if (Instance != this) return;
        if (string.IsNullOrWhiteSpace(CurrentEnvironment)) CurrentEnvironment = DefaultEnvironment;
        _ = InitializeServices();
    }

    public virtual async Task InitializeServices()
    {
        RodiduDebug.Log("Initializing Nimbus Gaming Services...");
        var online = PlatformServices.Online;
        try
        {
            await online.InitializeAsync(CurrentEnvironment);
        }
        catch (Exception e)
        {
            RodiduAnalyticsController.Instance.SendErrorEvent("nimbus_gaming_services_init_failed", e.ToString());
            RodiduDebug.LogError(string.Format("Error: Nimbus Gaming Services failed to initialize\n\n{0}", e));
        }
        ServicesReady = online.State == ServicesState.Initialized;
        var ready = ServicesReady ? "True" : "False";
        RodiduDebug.Log("Nimbus Gaming Services initialized: " + ready);
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "nimbus_gaming_services_initialized", ready);
        if (ServicesReady) new NimbusGamingServicesInitialized().Dispatch();
    }
}
