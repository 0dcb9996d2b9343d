/*
 * Turns the game's analytics reports into named events with parameter lists and funnels them into
 * one abstract SendEvent that a concrete adapter implements. The typed methods only pick a name
 * and arrange parameters; no service is contacted here. An event the service cannot take yet goes
 * through CacheAnalyticsEvent into a bounded list, and SendCachedAnalyticsEvents later replays
 * that list through the same SendEvent. The controller owns the analytics switch and the player's
 * refusal, which this class reads back through its Controller property. A concrete adapter sets
 * AdapterReady and decides when to cache and when to replay.
 */
using Rodidu.Debug;

namespace Rodidu.Analytics;

/// <summary>
/// Base of the adapters of the outside analytics services. It keeps the adapter's readiness and enabled flags and
/// the events that came before the service could take them, and builds every typed event in its generic form. Each
/// level builder adds its own parameter behind those it was given and calls the next shorter form through its
/// virtual slot, so an adapter that overrides one form changes the chain from there.
/// </summary>
public abstract class RodiduAnalyticsAdapter
{
    /// <summary>
    /// Each name is used by the parameters-only form of its event, where the longer overloads of
    /// that event end.
    /// </summary>
    private const string LevelStart = "level_start";
    private const string LevelRestart = "level_restart";
    private const string LevelEnd = "level_end";
    private const string LevelFailed = "level_failed";
    private const string LevelUp = "level_up";

    /// <summary>
    /// Events kept for a service that has not answered. A service that never starts would otherwise hold every
    /// event of the run; past this count the oldest go first.
    /// </summary>
    public const int MaxCachedAnalyticsEvents = 512;

    /// <summary>
    /// Set at the first overflow and not cleared here, so an adapter warns once however many events
    /// it later drops.
    /// </summary>
    private bool _cacheOverflowReported;

    protected RodiduAnalyticsAdapter(RodiduAnalyticsController controller)
    {
        // The adapter's own switch starts on while the controller's starts off, so
        // AnalyticsAvailable stays false until the controller is switched on as well.
        AdapterEnabled = true;
        CachedAnalyticsEvents = new List<RodiduAnalyticsEvent>();
        Controller = controller;
    }

    /// <summary>
    /// Source of the global switch and of the player's refusal. Both are read at the moment of use,
    /// so a change in the controller takes effect here without being copied.
    /// </summary>
    public RodiduAnalyticsController Controller { get; }

    public bool AdapterEnabled { get; protected set; }

    /// <summary>Set by the concrete adapter once its service's start has answered.</summary>
    public bool AdapterReady { get; protected set; }

    /// <summary>Events waiting for the service, oldest first; kept in memory only.</summary>
    public List<RodiduAnalyticsEvent> CachedAnalyticsEvents { get; }

    /// <summary>
    /// Labels this adapter's log lines, here and in the controller's start.
    /// </summary>
    public abstract string AdapterName { get; }

    /// <summary>
    /// The controller asks this after construction and before Initialize. An adapter answering
    /// false is neither started nor added to the fan-out.
    /// </summary>
    public virtual bool UseAdapter => true;

    public virtual bool SendGenericEvents => false;

    /// <summary>
    /// Needs the service's answer, the adapter's own switch and the controller's switch together.
    /// For example, a ready adapter whose controller is switched off gives false.
    /// </summary>
    public virtual bool AnalyticsAvailable => AdapterReady && AdapterEnabled && Controller != null && Controller.AnalyticsEnabled;

    /// <summary>Starts the service; <paramref name="afterInitialization"/> hears the outcome (sender, success).</summary>
    public abstract void Initialize(Action<RodiduAnalyticsAdapter, bool>? afterInitialization);

    /// <summary>
    /// Flips the flag only. Events already cached stay where they are until
    /// SendCachedAnalyticsEvents is called, so an adapter that wants them sent at this point has to
    /// override this.
    /// </summary>
    public virtual void EnableAnalytics() => AdapterEnabled = true;

    public virtual void DisableAnalytics() => AdapterEnabled = false;

    /// <summary>Hands one event to the service, or caches it while the service cannot take it.</summary>
    public abstract void SendEvent(RodiduAnalyticsEvent analyticsEvent);

    /// <summary>
    /// Both convenience overloads end in the abstract SendEvent, so an adapter sees these events at
    /// that one place too.
    /// </summary>
    public void SendEvent(string name, RodiduAnalyticsParameter[] parameters) => SendEvent(new RodiduAnalyticsEvent(name, parameters));

    /// <summary>
    /// The enum member's name becomes the event name, so Tutorials is sent as "Tutorials". Renaming
    /// a member therefore changes what the service receives.
    /// </summary>
    public void SendEvent(AnalyticsCategories category, RodiduAnalyticsParameter[] parameters) => SendEvent(category.ToString(), parameters);

    public virtual void SendScreenView(string screenName) => SendEvent("screen_view", [new("screen_name", screenName)]);

    public virtual void SendFirstAppStartup() => SendEvent("first_app_open", []);

    public virtual void SendAppStartup() => SendEvent("app_open", []);

    /// <summary>
    /// Shares the name app_open with the form without a count; only the "value" parameter tells the
    /// two apart.
    /// </summary>
    public virtual void SendAppStartup(long startupCount) => SendEvent("app_open", [new("value", startupCount)]);

    public virtual void SendPostLeaderboard(double score, string leaderboardId) =>
        SendEvent("post_score", [new("score", score), new("leaderboard_id", leaderboardId)]);

    /// <summary>
    /// End of the level-start chain, which every longer form reaches. Overriding this one form
    /// catches them all, with their parameters already complete.
    /// </summary>
    public virtual void SendLevelStartEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelStart, parameters);
    /// <summary>
    /// The attempt number is added last of the level details, because the other forms come through
    /// here after adding theirs.
    /// </summary>
    public virtual void SendLevelStartEvent(long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelStartEvent(WithAttempt(parameters, attemptNumber));
    public virtual void SendLevelStartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelStartEvent(attemptNumber, WithLevel(parameters, levelId));
    public virtual void SendLevelStartEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelStartEvent(attemptNumber, WithLevelName(parameters, levelName));
    /// <summary>
    /// For ("Cave", 3, 2, []) this adds level_name = Cave, the next form adds level = 3 and the one
    /// after adds level_attempt = 2. The service gets the three in that order, behind any
    /// parameters the caller supplied.
    /// </summary>
    public virtual void SendLevelStartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelStartEvent(levelId, attemptNumber, WithLevelName(parameters, levelName));

    /// <summary>
    /// Restart, end, failed and level-up repeat the level-start chain with their own event names. A
    /// change to the order or set of parameters has to be made in each group to keep them alike.
    /// </summary>
    public virtual void SendLevelRestartEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelRestart, parameters);
    public virtual void SendLevelRestartEvent(long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelRestartEvent(WithAttempt(parameters, attemptNumber));
    public virtual void SendLevelRestartEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelRestartEvent(attemptNumber, WithLevel(parameters, levelId));
    public virtual void SendLevelRestartEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelRestartEvent(attemptNumber, WithLevelName(parameters, levelName));
    public virtual void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelRestartEvent(levelId, attemptNumber, WithLevelName(parameters, levelName));

    public virtual void SendLevelEndEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelEnd, parameters);
    public virtual void SendLevelEndEvent(long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelEndEvent(WithAttempt(parameters, attemptNumber));
    public virtual void SendLevelEndEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelEndEvent(attemptNumber, WithLevel(parameters, levelId));
    public virtual void SendLevelEndEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelEndEvent(attemptNumber, WithLevelName(parameters, levelName));
    public virtual void SendLevelEndEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelEndEvent(levelId, attemptNumber, WithLevelName(parameters, levelName));

    public virtual void SendLevelFailedEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelFailed, parameters);
    public virtual void SendLevelFailedEvent(long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelFailedEvent(WithAttempt(parameters, attemptNumber));
    public virtual void SendLevelFailedEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelFailedEvent(attemptNumber, WithLevel(parameters, levelId));
    public virtual void SendLevelFailedEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelFailedEvent(attemptNumber, WithLevelName(parameters, levelName));
    public virtual void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelFailedEvent(levelId, attemptNumber, WithLevelName(parameters, levelName));

    public virtual void SendLevelUpEvent(RodiduAnalyticsParameter[] parameters) => SendEvent(LevelUp, parameters);
    public virtual void SendLevelUpEvent(long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelUpEvent(WithAttempt(parameters, attemptNumber));
    public virtual void SendLevelUpEvent(int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelUpEvent(attemptNumber, WithLevel(parameters, levelId));
    public virtual void SendLevelUpEvent(string levelName, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelUpEvent(attemptNumber, WithLevelName(parameters, levelName));
    public virtual void SendLevelUpEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) => SendLevelUpEvent(levelId, attemptNumber, WithLevelName(parameters, levelName));

    public virtual void SendTutorialStartEvent() => SendEvent("tutorial_begin", []);

    public virtual void SendTutorialCompleteEvent() => SendEvent("tutorial_complete", []);

    public virtual void SendTutorialEvent(string action, string label) => SendEvent(AnalyticsCategories.Tutorials, [new("action", action), new("label", label)]);

    /// <summary>
    /// Builds its own list instead of extending the two-argument form, so an override of that form
    /// does not affect this one.
    /// </summary>
    public virtual void SendTutorialEvent(string action, string label, long value) =>
        SendEvent(AnalyticsCategories.Tutorials, [new("action", action), new("label", label), new("value", value)]);

    /// <summary>
    /// Here the currency name precedes the amount, while the spend events put the amount first.
    /// That matters only to an adapter reading parameters by position.
    /// </summary>
    public virtual void SendEarnCurrencyEvent(long earnedCurrency, string currencyName) =>
        SendEvent("earn_virtual_currency", [new("virtual_currency_name", currencyName), new("value", earnedCurrency)]);

    public virtual void SendSpendCurrencyEvent(long spentCurrency, string currencyName) =>
        SendEvent("spend_virtual_currency", [new("value", spentCurrency), new("virtual_currency_name", currencyName)]);

    /// <summary>
    /// Item name and currency name are both strings, so swapping them still compiles. The argument
    /// order is item, then currency, but the parameters are built with the currency first.
    /// </summary>
    public virtual void SendSpendCurrencyEvent(long spentCurrency, string purchasedItemName, string currencyName) =>
        SendEvent("spend_virtual_currency", [new("value", spentCurrency), new("virtual_currency_name", currencyName), new("item_name", purchasedItemName)]);

    /// <summary>
    /// The name equals the text of AnalyticsCategories.Error, so these events share a name with
    /// events sent under that category.
    /// </summary>
    public virtual void SendErrorEvent(string error, string stacktrace) => SendEvent("Error", [new("action", error), new("stack_trace", stacktrace)]);

    public abstract void SetUserProperty(string propertyKey, string propertyValue);

    /// <summary>Keeps the event for the service's start, unless the player declined analytics: then it is dropped.</summary>
    public virtual void CacheAnalyticsEvent(RodiduAnalyticsEvent analyticsEvent)
    {
        // Asked for each event, so a refusal made during the run takes effect from the next event
        // on. Events cached before it are not removed here. Without a controller there is no
        // refusal to read and the event is kept.
        if (Controller != null && Controller.AnalyticsDeclined)
        {
            RodiduDebug.Log(string.Format("RodiduAnalytics: [{0}] AnalyticsEvent dropped, analytics declined: {1}", AdapterName, analyticsEvent), LogLevel.None);
            return;
        }
        RodiduDebug.Log(string.Format("RodiduAnalytics: [{0}] AnalyticsEvent cached for later: {1}", AdapterName, analyticsEvent), LogLevel.None);
        // Making room before adding keeps the count at or below the limit. With 512 waiting, the
        // next event pushes out the oldest and the count stays 512.
        if (CachedAnalyticsEvents.Count >= MaxCachedAnalyticsEvents)
        {
            if (!_cacheOverflowReported)
            {
                _cacheOverflowReported = true;
                RodiduDebug.LogWarning(string.Format("RodiduAnalytics: [{0}] WARNING: {1} AnalyticsEvents are waiting; the oldest are dropped from now on.",
                    AdapterName, MaxCachedAnalyticsEvents), LogLevel.None);
            }
            // Index 0 is the oldest because events are only appended. The removal shifts the rest
            // down and keeps their order.
            CachedAnalyticsEvents.RemoveAt(0);
        }
        CachedAnalyticsEvents.Add(analyticsEvent);
    }

    /// <summary>Sends the cache, oldest first; what still cannot be sent is cached again in the same order.</summary>
    public virtual void SendCachedAnalyticsEvents()
    {
        RodiduDebug.Log(string.Format("RodiduAnalytics: [{0}] Sending {1} cached AnalyticsEvents...", AdapterName, CachedAnalyticsEvents.Count));
        // SendEvent may put an event back through CacheAnalyticsEvent, and changing a list while
        // enumerating it throws. The loop therefore walks a copy, and the cache is emptied first
        // so that returned events do not sit behind their own duplicates or push others out at the
        // limit.
        var pending = new List<RodiduAnalyticsEvent>(CachedAnalyticsEvents);
        CachedAnalyticsEvents.Clear();
        foreach (var analyticsEvent in pending) SendEvent(analyticsEvent);
    }

    /// <summary>
    /// These three helpers build a new array and leave the given one untouched. That matters
    /// because the controller hands the same array to each adapter in turn. The given array must
    /// not be null; an empty one is fine.
    /// </summary>
    private static RodiduAnalyticsParameter[] WithLevelName(RodiduAnalyticsParameter[] parameters, string levelName) => [.. parameters, new("level_name", levelName)];

    /// <summary>
    /// The id is widened to long, so level and level_attempt carry the same numeric type.
    /// </summary>
    private static RodiduAnalyticsParameter[] WithLevel(RodiduAnalyticsParameter[] parameters, int levelId) => [.. parameters, new("level", (long)levelId)];

    private static RodiduAnalyticsParameter[] WithAttempt(RodiduAnalyticsParameter[] parameters, long attemptNumber) => [.. parameters, new("level_attempt", attemptNumber)];
}
