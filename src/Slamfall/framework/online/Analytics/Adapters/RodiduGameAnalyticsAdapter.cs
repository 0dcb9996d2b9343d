/*
 * Turns the game's analytics calls into progression, resource, error and ad calls on the
 * game-analytics client. Level and tutorial overrides lead to SendProgressionEvent, currency and
 * error overrides to their own senders. Each sender either stores itself as a CachedCall or makes
 * the guarded client call at once. InitializeGameAnalytics subscribes to the client's answer and
 * starts it; AfterGameAnalyticsInitialization then sets readiness and collection and, on success,
 * releases the cached calls, which return through SendEvent and Replay to the sender they began
 * in.
 */
using System.Globalization;
using Engine.Services;
using Engine.Services.GameAnalytics;

namespace Rodidu.Analytics.Adapters;

/// <summary>
/// Passes the game's progress to the game-analytics service: levels and tutorials as progression events, currency
/// as resource events, errors as error events. It sends no generic events. Each call carries a descriptive event
/// in the generic form whose parameters become the call's custom fields; a call made before the service can take
/// it is cached with that event and made once the service has started. The service's submission and collection
/// switches follow the player's analytics choice like the cloud platform's.
/// </summary>
public class RodiduGameAnalyticsAdapter : RodiduCollectingAnalyticsAdapter, ITrackingAuthorizationListener
{
    /// <summary>
    /// These event names go into the descriptive event, which is logged or cached; the client call
    /// itself gets only a status, a progression name and the custom fields.
    /// </summary>
    private const string LevelStart = "level_start";
    private const string LevelRestart = "level_restart";
    private const string LevelEnd = "level_end";
    private const string LevelFailed = "level_failed";
    private const string LevelUp = "level_up";
    /// <summary>
    /// Progression name for level calls that give neither an id nor a name.
    /// </summary>
    private const string UnknownLevel = "level_unknown";
    private const string Tutorial = "tutorial";
    private const string Unknown = "unknown";

    /// <summary>
    /// The client instance the handler was attached to, kept because the Client property is looked
    /// up anew on each use and a later start must unsubscribe from this one.
    /// </summary>
    private IGameAnalyticsClient? _startClient;
    /// <summary>
    /// Kept in a field because a lambda can only be unsubscribed through an equal delegate, and
    /// writing the lambda out again would make a different one.
    /// </summary>
    private Action<bool>? _startHandler;

    public RodiduGameAnalyticsAdapter(RodiduAnalyticsController controller) : base(controller)
    {
    }

    public override string AdapterName => "GameAnalytics";

    private static IGameAnalyticsClient Client => PlatformServices.GameAnalytics;

    public override void Initialize(Action<RodiduAnalyticsAdapter, bool>? afterInitialization) => InitializeGameAnalytics(afterInitialization);

    /// <summary>Generic events never reach this service; only the calls cached before its start come back through here.</summary>
    public override void SendEvent(RodiduAnalyticsEvent analyticsEvent)
    {
        // No availability check is needed here: the replayed call goes back to its sender, which
        // makes that check itself and would cache the call again. Any other event has no effect.
        if (analyticsEvent is CachedCall cached) cached.Replay(this);
    }

    public override void SendLevelStartEvent(RodiduAnalyticsParameter[] parameters) => Progress(LevelStart, ProgressionStatus.Start, UnknownLevel, parameters);
    public override void SendLevelStartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithId(LevelStart, ProgressionStatus.Start, levelId, attemptNumber, parameters);
    public override void SendLevelStartEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithName(LevelStart, ProgressionStatus.Start, levelName, attemptNumber, parameters);
    /// <summary>
    /// With both a name and an id, the name becomes the progression and the id only a field. For
    /// "Cave", id 7 and attempt 2, WithLevel first appends level = 7, then the name overload
    /// appends level_name = "Cave" and level_attempt = 2.
    /// </summary>
    public override void SendLevelStartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelStartEvent(levelName, attemptNumber, WithLevel(parameters, levelId));

    /// <summary>
    /// A restart goes out as Undefined, not as a second Start, so only the start calls carry the
    /// Start status for a level.
    /// </summary>
    public override void SendLevelRestartEvent(RodiduAnalyticsParameter[] parameters) => Progress(LevelRestart, ProgressionStatus.Undefined, UnknownLevel, parameters);
    public override void SendLevelRestartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithId(LevelRestart, ProgressionStatus.Undefined, levelId, attemptNumber, parameters);
    public override void SendLevelRestartEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithName(LevelRestart, ProgressionStatus.Undefined, levelName, attemptNumber, parameters);
    public override void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelRestartEvent(levelName, attemptNumber, WithLevel(parameters, levelId));

    /// <summary>
    /// A plain end carries no outcome and goes out as Undefined; SendLevelFailedEvent reports Fail
    /// and SendLevelUpEvent reports Complete.
    /// </summary>
    public override void SendLevelEndEvent(RodiduAnalyticsParameter[] parameters) => Progress(LevelEnd, ProgressionStatus.Undefined, UnknownLevel, parameters);
    public override void SendLevelEndEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithId(LevelEnd, ProgressionStatus.Undefined, levelId, attemptNumber, parameters);
    public override void SendLevelEndEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithName(LevelEnd, ProgressionStatus.Undefined, levelName, attemptNumber, parameters);
    public override void SendLevelEndEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelEndEvent(levelName, attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelFailedEvent(RodiduAnalyticsParameter[] parameters) => Progress(LevelFailed, ProgressionStatus.Fail, UnknownLevel, parameters);
    public override void SendLevelFailedEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithId(LevelFailed, ProgressionStatus.Fail, levelId, attemptNumber, parameters);
    public override void SendLevelFailedEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithName(LevelFailed, ProgressionStatus.Fail, levelName, attemptNumber, parameters);
    public override void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelFailedEvent(levelName, attemptNumber, WithLevel(parameters, levelId));

    public override void SendLevelUpEvent(RodiduAnalyticsParameter[] parameters) => Progress(LevelUp, ProgressionStatus.Complete, UnknownLevel, parameters);
    public override void SendLevelUpEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithId(LevelUp, ProgressionStatus.Complete, levelId, attemptNumber, parameters);
    public override void SendLevelUpEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => ProgressWithName(LevelUp, ProgressionStatus.Complete, levelName, attemptNumber, parameters);
    public override void SendLevelUpEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelUpEvent(levelName, attemptNumber, WithLevel(parameters, levelId));

    /// <summary>
    /// Begin, completion and the steps between them share the progression name "tutorial", so their
    /// statuses all refer to one progression.
    /// </summary>
    public override void SendTutorialStartEvent() => Progress("tutorial_begin", ProgressionStatus.Start, Tutorial, []);

    public override void SendTutorialCompleteEvent() => Progress("tutorial_complete", ProgressionStatus.Complete, Tutorial, []);

    /// <summary>
    /// Action and label reach the client only through the descriptive event's parameters, as custom
    /// fields.
    /// </summary>
    public override void SendTutorialEvent(string action, string label) =>
        SendProgressionEvent(ProgressionStatus.Undefined, Tutorial, new RodiduAnalyticsEvent(nameof(AnalyticsCategories.Tutorials), action, label));

    public override void SendTutorialEvent(string action, string label, long value) =>
        SendProgressionEvent(ProgressionStatus.Undefined, Tutorial, new RodiduAnalyticsEvent(nameof(AnalyticsCategories.Tutorials), action, label, value));

    /// <summary>
    /// The flow type gives the direction, Source for earning and Sink for spending; the amount is
    /// passed on with the sign the caller gave it.
    /// </summary>
    public override void SendEarnCurrencyEvent(long earnedCurrency, string currencyName = RodiduAnalyticsController.DefaultCurrencyName) =>
        SendResourceEvent(ResourceFlowType.Source, currencyName, earnedCurrency, Unknown, Unknown,
            new RodiduAnalyticsEvent("earn_virtual_currency", CurrencyFields(earnedCurrency, currencyName)));

    public override void SendSpendCurrencyEvent(long spentCurrency, string currencyName = RodiduAnalyticsController.DefaultCurrencyName) =>
        SendResourceEvent(ResourceFlowType.Sink, currencyName, spentCurrency, Unknown, Unknown,
            new RodiduAnalyticsEvent("spend_virtual_currency", CurrencyFields(spentCurrency, currencyName)));

    /// <summary>
    /// A call with a single string binds to the overload above, where that string is the currency.
    /// To name an item, pass both strings or use the argument name purchasedItemName. The item name
    /// travels in the purchased_item field.
    /// </summary>
    public override void SendSpendCurrencyEvent(long spentCurrency, string purchasedItemName, string currencyName = RodiduAnalyticsController.DefaultCurrencyName) =>
        SendResourceEvent(ResourceFlowType.Sink, currencyName, spentCurrency, Unknown, Unknown,
            new RodiduAnalyticsEvent("spend_virtual_currency", [.. CurrencyFields(spentCurrency, currencyName), new("purchased_item", purchasedItemName)]));

    /// <summary>
    /// The error text is used twice, as the client's message and as the action field, while the
    /// stack trace goes out only as a custom field.
    /// </summary>
    public override void SendErrorEvent(string error, string stacktrace) =>
        SendErrorEvent(ErrorSeverity.Error, error, new RodiduAnalyticsEvent("Error", [new(RodiduAnalyticsEvent.ActionKey, error), new("stack_trace", stacktrace)]));

    /// <summary>The service has no user properties.</summary>
    public override void SetUserProperty(string propertyKey, string propertyValue)
    {
    }

    /// <summary>
    /// All four tracking answers lead to the same start request. Whether data is then collected is
    /// decided separately, by the player's analytics choice through SetCollection.
    /// </summary>
    public void GameAnalyticsATTListenerNotDetermined() => RequestStart();

    public void GameAnalyticsATTListenerRestricted() => RequestStart();

    public void GameAnalyticsATTListenerDenied() => RequestStart();

    public void GameAnalyticsATTListenerAuthorized() => RequestStart();

    void ITrackingAuthorizationListener.TrackingNotDetermined() => GameAnalyticsATTListenerNotDetermined();

    void ITrackingAuthorizationListener.TrackingRestricted() => GameAnalyticsATTListenerRestricted();

    void ITrackingAuthorizationListener.TrackingDenied() => GameAnalyticsATTListenerDenied();

    void ITrackingAuthorizationListener.TrackingAuthorized() => GameAnalyticsATTListenerAuthorized();

    public void InitializeGameAnalytics(Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] Initializing the GameAnalytics SDK...");
        var asked = AnalyticsAdapterCalls.Guard(this, "initialize the GameAnalytics SDK!", () =>
        {
            // A second start must not answer through the first start's handler as well.
            if (_startClient is not null) _startClient.StartCompleted -= _startHandler;
            _startClient = Client;
            // The handler stays subscribed after the first answer, so if the client answers again,
            // afterInitialization runs again too.
            _startHandler = wasSuccess => AfterGameAnalyticsInitialization(wasSuccess, afterInitialization);
            // Subscribing comes before Start so that an answer given during the Start call is not
            // missed.
            _startClient.StartCompleted += _startHandler;
            _startClient.Start();
        });
        // When the block threw, the client may never answer, so the failure is answered here and
        // the caller's callback still runs.
        if (!asked) AfterGameAnalyticsInitialization(false, afterInitialization);
    }

    public void AfterGameAnalyticsInitialization(bool wasSuccess, Action<RodiduAnalyticsAdapter, bool>? afterInitialization)
    {
        // This has to come before the cached calls are sent: each one checks AnalyticsAvailable
        // again and would go back to the cache while the adapter is not ready.
        TakeStartAnswer(wasSuccess);
        if (wasSuccess)
        {
            RodiduDebug.Log("RodiduAnalytics: [" + AdapterName + "] GameAnalytics SDK initialized successfully!");
            SendCachedAnalyticsEvents();
        }
        else
        {
            RodiduDebug.LogError("RodiduAnalytics: [" + AdapterName + "] This platform is not supported by the GameAnalytics SDK; no events will be sent.");
        }
        afterInitialization?.Invoke(this, wasSuccess);
    }

    public void SendProgressionEvent(ProgressionStatus status, string levelName, RodiduAnalyticsEvent analyticsEvent)
    {
        // The lambda calls this same method with the same arguments, so a replay takes the normal
        // path, and the custom fields are built only when the call is really made.
        if (CacheUnlessAvailable(analyticsEvent, a => a.SendProgressionEvent(status, levelName, analyticsEvent))) return;
        // The fields are built inside the guarded call, so a repeated parameter name is logged as
        // a failed send and does not throw into the game code.
        AnalyticsAdapterCalls.Send(this, "ProgressionEvent", analyticsEvent,
            () => Client.NewProgressionEvent(status, levelName, BuildParameters(analyticsEvent.Parameters)));
    }

    /// <summary>
    /// The currency overrides pass a long that converts to float here. Whole numbers up to
    /// 16,777,216 convert exactly, while 16,777,217 becomes 16,777,216; the value field in the
    /// descriptive event keeps the long.
    /// </summary>
    public void SendResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId, RodiduAnalyticsEvent analyticsEvent)
    {
        if (CacheUnlessAvailable(analyticsEvent, a => a.SendResourceEvent(flowType, currency, amount, itemType, itemId, analyticsEvent))) return;
        AnalyticsAdapterCalls.Send(this, "ResourceEvent", analyticsEvent,
            () => Client.NewResourceEvent(flowType, currency, amount, itemType, itemId, BuildParameters(analyticsEvent.Parameters)));
    }

    public void SendErrorEvent(ErrorSeverity severity, string message, RodiduAnalyticsEvent analyticsEvent)
    {
        if (CacheUnlessAvailable(analyticsEvent, a => a.SendErrorEvent(severity, message, analyticsEvent))) return;
        AnalyticsAdapterCalls.Send(this, "ErrorEvent", analyticsEvent,
            () => Client.NewErrorEvent(severity, message, BuildParameters(analyticsEvent.Parameters)));
    }

    /// <summary>
    /// Ad events have no shorter form in this class, so the caller supplies the descriptive event
    /// whose parameters become the custom fields.
    /// </summary>
    public void SendAdEvent(AdAction adAction, AdType adType, string adSdkName, string adPlacement, RodiduAnalyticsEvent analyticsEvent)
    {
        if (CacheUnlessAvailable(analyticsEvent, a => a.SendAdEvent(adAction, adType, adSdkName, adPlacement, analyticsEvent))) return;
        AnalyticsAdapterCalls.Send(this, "AdEvent", analyticsEvent,
            () => Client.NewAdEvent(adAction, adType, adSdkName, adPlacement, BuildParameters(analyticsEvent.Parameters)));
    }

    /// <summary>The custom fields: the parameters that hold a value; a missing element or a repeated name throws.</summary>
    public static Dictionary<string, object> BuildParameters(RodiduAnalyticsParameter[]? parameters) => AnalyticsParameterTable.Build(parameters);

    /// <summary>
    /// True means the call was stored and the sender must stop. The cache takes analytics events,
    /// so the pending call is wrapped in one.
    /// </summary>
    private bool CacheUnlessAvailable(RodiduAnalyticsEvent analyticsEvent, Action<RodiduGameAnalyticsAdapter> call)
    {
        if (AnalyticsAvailable) return false;
        CacheAnalyticsEvent(new CachedCall(analyticsEvent, call));
        return true;
    }

    /// <summary>
    /// Only starts the client and attaches no handler; the answer is taken by the one
    /// InitializeGameAnalytics subscribed, if it ran before on the same client.
    /// </summary>
    private void RequestStart() => AnalyticsAdapterCalls.Guard(this, "initialize the GameAnalytics SDK!", () => Client.Start());

    /// <summary>
    /// The base class calls this with AnalyticsAvailable after a start answer or when analytics is
    /// enabled on a ready adapter, and with false when analytics is disabled. All the switches take
    /// that one value.
    /// </summary>
    protected override void SetCollection(bool enabled) => AnalyticsAdapterCalls.Guard(this, "enable Analytics Collection!", () =>
    {
        Client.SetEventSubmission(enabled);
        Client.SetFpsHistogram(enabled);
        Client.SetMemoryHistogram(enabled);
        Client.SetHealthHardwareInfo(enabled);
        Client.SetAdvertisingIdTracking(enabled);
    });

    private void Progress(string eventName, ProgressionStatus status, string progression, RodiduAnalyticsParameter[] parameters) =>
        SendProgressionEvent(status, progression, new RodiduAnalyticsEvent(eventName, parameters));

    /// <summary>
    /// Level 7 at attempt 2 gives the progression "level_7" and the added fields level = 7 and
    /// level_attempt = 2. The caller's parameters must not already use those two names, since a
    /// repeated name makes the field table throw and the event is not sent.
    /// </summary>
    private void ProgressWithId(string eventName, ProgressionStatus status, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Progress(eventName, status, string.Format(CultureInfo.InvariantCulture, "level_{0}", levelId),
            [.. parameters, new("level", (long)levelId), new("level_attempt", attemptNumber)]);

    /// <summary>
    /// The name serves both as the progression and as the level_name field, so here level_name and
    /// level_attempt are the names a caller must leave free.
    /// </summary>
    private void ProgressWithName(string eventName, ProgressionStatus status, string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Progress(eventName, status, levelName, [.. parameters, new("level_name", levelName), new("level_attempt", attemptNumber)]);

    /// <summary>
    /// Builds a new array and leaves the caller's unchanged. A null array throws here, outside the
    /// adapter's guard, so a caller without parameters passes an empty one.
    /// </summary>
    private static RodiduAnalyticsParameter[] WithLevel(RodiduAnalyticsParameter[] parameters, int levelId) => [.. parameters, new("level", (long)levelId)];

    /// <summary>
    /// Earning 50 of "gems" gives virtual_currency_name = "gems", 50 under ValueKey, and "unknown"
    /// for both item_source and item_id.
    /// </summary>
    private static RodiduAnalyticsParameter[] CurrencyFields(long amount, string currencyName) =>
        [new("virtual_currency_name", currencyName), new(RodiduAnalyticsEvent.ValueKey, amount), new("item_source", Unknown), new("item_id", Unknown)];

    /// <summary>A service call made while the service could not take it: its descriptive event, and the call to make again.</summary>
    private sealed class CachedCall : RodiduAnalyticsEvent
    {
        private readonly Action<RodiduGameAnalyticsAdapter> _call;

        /// <summary>
        /// Taking over the name and parameters lets the cached entry describe the same event, while
        /// the delegate holds the remaining arguments, such as status or amount.
        /// </summary>
        public CachedCall(RodiduAnalyticsEvent analyticsEvent, Action<RodiduGameAnalyticsAdapter> call) : base(analyticsEvent.Name, analyticsEvent.Parameters) =>
            _call = call;

        public void Replay(RodiduGameAnalyticsAdapter adapter) => _call(adapter);
    }
}
