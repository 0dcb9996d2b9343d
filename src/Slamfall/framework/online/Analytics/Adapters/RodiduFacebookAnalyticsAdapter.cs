using System.Collections;
using Engine.Core;
using Engine.Services;
using Engine.Services.Social;
using Slamfall.Match.Events;
using Rodidu.Utils.Reflection;

namespace Rodidu.Analytics.Adapters;

/// <summary>
/// Passes every event to the social network's app events. Several typed events go out under the network's own
/// "fb_" names; all others, category events included, under their generic names. The platform's set-up starts
/// the network's SDK, so the adapter only checks once, a tenth of a second after its start, whether the SDK is up,
/// and is ready from then on or not at all in this run.
/// </summary>
public class RodiduFacebookAnalyticsAdapter : RodiduAnalyticsAdapter
{
    private const string ContentView = "fb_mobile_content_view";
    private const string ContentId = "fb_content_id";
    private const string ActivateApp = "fb_mobile_activate_app";
    private const string Level = "fb_level";
    private const string LevelAchieved = "fb_mobile_level_achieved";
    private const string TutorialCompletion = "fb_mobile_tutorial_completion";
    private const string SpentCredits = "fb_mobile_spent_credits";
    private const float CheckDelaySeconds = 0.1f;

    /// <summary>When set, the adapter starts the SDK itself instead of checking for the platform's start.</summary>
    public bool ShouldManuallyInitialize;

    private RoutineHandle? _checkRoutine;

    public RodiduFacebookAnalyticsAdapter(RodiduAnalyticsController controller) : base(controller)
    {
    }

    public override string AdapterName => "FacebookAnalytics";

    private static IAppEventsClient Client => PlatformServices.AppEvents;

    public override void Initialize(Action<RodiduAnalyticsAdapter, bool>? afterInitialization) => InitializeFacebook(afterInitialization);

    public override void SendEvent(RodiduAnalyticsEvent analyticsEvent)
    {
        if (!AnalyticsAvailable)
        {
            CacheAnalyticsEvent(analyticsEvent);
            return;
        }
        AnalyticsAdapterCalls.Send(this, "Event", analyticsEvent,
            () => Client.LogAppEvent(analyticsEvent.Name, null, BuildParameters(analyticsEvent.Parameters)));
    }

    public override void SendScreenView(string screenName) => SendEvent(ContentView, [new(ContentId, screenName)]);

    public override void SendAppStartup() => SendEvent(ActivateApp, []);

    public override void SendAppStartup(long startupCount) => SendEvent(ActivateApp, [new(RodiduAnalyticsEvent.ValueKey, startupCount)]);

    public override void SendLevelStartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        SendLevelStartEvent(attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelRestartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        SendLevelRestartEvent(attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelEndEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        SendLevelEndEvent(attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelFailedEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        SendLevelFailedEvent(attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelUpEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelAchieved, parameters);

    public override void SendLevelUpEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        SendLevelUpEvent(attemptNumber, WithLevel(parameters, levelId));

    public override void SendTutorialCompleteEvent() => SendEvent(TutorialCompletion, []);

    public override void SendSpendCurrencyEvent(long spentCurrency, string currencyName = RodiduAnalyticsController.DefaultCurrencyName) =>
        SendEvent(SpentCredits, [new(RodiduAnalyticsEvent.ValueKey, spentCurrency), new("virtual_currency_name", currencyName)]);

    public override void SendSpendCurrencyEvent(long spentCurrency, string purchasedItemName, string currencyName = RodiduAnalyticsController.DefaultCurrencyName) =>
        SendEvent(SpentCredits, [new(RodiduAnalyticsEvent.ValueKey, spentCurrency), new("virtual_currency_name", currencyName), new(ContentId, purchasedItemName)]);

    /// <summary>The network has no user properties.</summary>
    public override void SetUserProperty(string propertyKey, string propertyValue)
    {
    }

    public void InitializeFacebook(Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        if (ShouldManuallyInitialize)
        {
            StartManually(afterInitialization);
            return;
        }
        RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] The platform initializes the Facebook SDK; a routine checks for it...");
        _checkRoutine?.Stop();
        _checkRoutine = null;
        // The hub is the engine object the check runs on.
        if (Controller != null) _checkRoutine = Controller.StartRoutine(CheckForFacebookInitialization());
    }

    public void AfterFacebookInitialization(Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        var isInitialized = false;
        AnalyticsAdapterCalls.Guard(this, "enable Analytics Collection...", () =>
        {
            isInitialized = Client.IsInitialized;
            Client.LimitAppEventUsage = isInitialized;
        });
        AdapterReady = isInitialized;
        if (isInitialized)
        {
            RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Facebook SDK initialized successfully!");
            SendCachedAnalyticsEvents();
        }
        else
        {
            RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Facebook SDK was not initialized.");
        }
        afterInitialization?.Invoke(this, isInitialized);
    }

    /// <summary>One check only: an SDK that is not up by then leaves the adapter not ready for the run.</summary>
    public IEnumerator CheckForFacebookInitialization()
    {
        yield return new WaitForRealSeconds(CheckDelaySeconds);
        AnalyticsAdapterCalls.Guard(this, "check for the Facebook SDK initialization...", () =>
        {
            if (!Client.IsInitialized) return;
            AfterFacebookInitialization(null);
            _checkRoutine = null;
        });
    }

    /// <summary>The network hid the game (false) or showed it again (true); a hidden game pauses its match.</summary>
    [CallsGame("the social network hiding the game pauses a running match")]
    public void OnHideShowNimbus(bool visible)
    {
        if (!visible) new PauseMatch(true).Dispatch();
    }

    /// <summary>The table of the parameters that hold a value; a missing element or a repeated name throws.</summary>
    public static Dictionary<string, object> BuildParameters(RodiduAnalyticsParameter[]? parameters) => AnalyticsParameterTable.Build(parameters);

    private void StartManually(Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Initializing the Facebook SDK...");
        AnalyticsAdapterCalls.Guard(this, "initialize the Facebook SDK!", () =>
        {
            if (Client.IsInitialized)
            {
                Client.ActivateApp();
                AfterFacebookInitialization(afterInitialization);
            }
            else
            {
                Client.Initialize(() => AfterFacebookInitialization(afterInitialization), OnHideShowNimbus);
            }
        });
    }

    // The network counts levels under its own key in place of "level".
    private static RodiduAnalyticsParameter[] WithLevel(RodiduAnalyticsParameter[] parameters, int levelId) => [.. parameters, new(Level, (long)levelId)];
}
