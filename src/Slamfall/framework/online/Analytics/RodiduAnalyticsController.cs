/*
 * Fans analytics reports out to a list of adapters that is filled once, when the singleton first
 * initializes. Initialize calls StartAnalytics, which creates the adapters by reflection, adds the
 * usable ones to the list and starts them. Generic reports are first made into one
 * RodiduAnalyticsEvent, while typed reports call the matching typed method of each adapter, so
 * that an adapter can override it. Both routes go through Forward, which walks the list in order
 * on the caller's thread. The controller also holds the analytics switch and works out whether the
 * player has refused, which adapters consult when caching.
 */
using Rodidu.Storage.Settings;
using Rodidu.Utils.Reflection;
using Rodidu.Utils.Singleton;

namespace Rodidu.Analytics;

/// <summary>
/// The one door for analytics. At its first wake it makes one adapter per concrete subclass of
/// <see cref="RodiduAnalyticsAdapter"/> (in declaration order, the fan-out order), starts each and reports to the
/// launch at once. Every report is then passed unchanged, synchronously, to every adapter; the hub never filters,
/// caches or delays, and each adapter decides whether it sends, caches or drops.
/// </summary>
public class RodiduAnalyticsController : RodiduSingletonPersistent<RodiduAnalyticsController>, IGamePreloader
{
    /// <summary>
    /// As the default of an optional parameter this text is compiled into the calling code, so
    /// callers in other assemblies need rebuilding after a change.
    /// </summary>
    public const string DefaultCurrencyName = "in_game_currency";

    /// <summary>
    /// Filled by StartAnalytics. Until then it is empty, and a report made that early reaches
    /// nobody and is not kept.
    /// </summary>
    private readonly List<RodiduAnalyticsAdapter> _analyticsAdapters = new();
    private bool _analyticsEnabled;

    /// <summary>
    /// A live view of the list, not a copy: adapters added later show up in a reference taken
    /// earlier.
    /// </summary>
    public IReadOnlyList<RodiduAnalyticsAdapter> AnalyticsAdapters => _analyticsAdapters;

    /// <summary>The player's analytics switch; every write reaches every adapter, also when the value is unchanged.</summary>
    public bool AnalyticsEnabled
    {
        get => _analyticsEnabled;
        set
        {
            // Stored before the fan-out, so an adapter that checks AnalyticsAvailable inside its
            // EnableAnalytics already sees the new value.
            _analyticsEnabled = value;
            // These calls have nothing to pass on; the 0 only fills the state argument that
            // Forward requires.
            if (value) Forward(0, static (a, _) => a.EnableAnalytics());
            else Forward(0, static (a, _) => a.DisableAnalytics());
        }
    }

    /// <summary>
    /// The player has chosen not to share analytics: what is reported now is dropped instead of being kept until
    /// the services can take it. An unanswered choice is not a refusal.
    /// </summary>
    public bool AnalyticsDeclined
    {
        get
        {
            // Reading the setting may load the settings file, whose load is itself reported; the storage controller
            // answers that nested read with the default, so that report is kept.
            if (_analyticsEnabled) return false;
            // With no settings controller there is no answer to read, and the result is false:
            // events are kept rather than dropped.
            var settings = RodiduSettingsController.GetInstanceAllowNull();
            // Only an explicit DoNotShare counts as a refusal. So analytics can be disabled and
            // still not declined, and that is the state in which adapters go on caching.
            return settings != null && settings.AnalyticsEnabled == AnalyticsSetting.DoNotShare;
        }
    }

    public override bool Initialize()
    {
        // The base call comes first, and its result decides whether the adapters are created. A
        // repeated initialization that returns false must not reach StartAnalytics, or the list
        // would hold a second set and each report would go out twice.
        var first = base.Initialize();
        if (first) StartAnalytics();
        return first;
    }

    /// <summary>
    /// Has no guard of its own against a second call, since it only appends to the list. Initialize
    /// provides that guard.
    /// </summary>
    public void StartAnalytics()
    {
        RodiduDebug.Log("RodiduAnalyticsController.StartAnalytics Checking for Analytics Adapters...");
        // The controller passes itself along as the argument for the adapters' creation, which is
        // how each one gets its Controller.
        if (RodiduReflection.TryCreateAllSubclassesOf<RodiduAnalyticsAdapter>(out var adapters, this))
        {
            foreach (var adapter in adapters!)
            {
                // An adapter skipped here stays out of the list for good, so it also misses later
                // changes of the analytics switch.
                if (adapter is null || !adapter.UseAdapter) continue;
                RodiduDebug.Log("RodiduAnalyticsController.StartAnalytics Found Analytics Adapter: " + adapter.AdapterName);
                // Added before it is started, so that a report made during its own Initialize
                // already reaches it. Adapters later in the order are not in the list at that
                // moment and do not get that report.
                _analyticsAdapters.Add(adapter);
                // No callback is given, so the outcome of the start is not awaited here. An
                // adapter learns it by itself and shows it through AdapterReady.
                adapter.Initialize(null);
            }
        }
        // Counting the list covers both cases: no adapter class was found, or each one found was
        // skipped.
        if (_analyticsAdapters.Count == 0) RodiduDebug.LogWarning("RodiduAnalyticsController.StartAnalytics WARNING: No Analytics Adapters found.");
        // Also reached when there are no adapters, so the preloader reports itself finished with
        // analytics absent too.
        IGamePreloader.NotifyGamePreloaderFinished(this);
    }

    /// <summary>
    /// The generic overloads below end here, so the event is built once and not once per adapter.
    /// </summary>
    public void SendEvent(RodiduAnalyticsEvent logEvent) => Forward(logEvent, static (a, e) => a.SendEvent(e));

    public void SendEvent(string name, RodiduAnalyticsParameter[] parameters) => SendEvent(new RodiduAnalyticsEvent(name, parameters));

    public void SendEvent(AnalyticsCategories category, RodiduAnalyticsParameter[] parameters) => SendEvent(category.ToString(), parameters);

    /// <summary>
    /// The event's constructor decides how action, label and value become parameters, so the
    /// overloads that take them differ only in which constructor they select.
    /// </summary>
    public virtual void SendEvent(AnalyticsCategories category, string action) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action));

    public virtual void SendEvent(AnalyticsCategories category, string action, string label) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, label));

    public virtual void SendEvent(AnalyticsCategories category, string action, double value) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, value));

    /// <summary>
    /// A whole-number argument such as 3 binds to this overload and 3.0 to the double one, so the
    /// literal's type decides how the value is reported.
    /// </summary>
    public virtual void SendEvent(AnalyticsCategories category, string action, long value) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, value));

    public virtual void SendEvent(AnalyticsCategories category, string action, string label, string value) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, label, value));

    public virtual void SendEvent(AnalyticsCategories category, string action, string label, long value) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, label, value));

    public virtual void SendEvent(AnalyticsCategories category, string action, string label, double value) =>
        SendEvent(new RodiduAnalyticsEvent(category.ToString(), action, label, value));

    /// <summary>
    /// Forwarded as a typed call and not as a finished event, which leaves the event's name and
    /// parameters to each adapter.
    /// </summary>
    public virtual void SendScreenView(string screenName) => Forward(screenName, static (a, s) => a.SendScreenView(s));

    public virtual void SendFirstAppStartup() => Forward(0, static (a, _) => a.SendFirstAppStartup());

    public virtual void SendAppStartup() => Forward(0, static (a, _) => a.SendAppStartup());

    public virtual void SendAppStartup(long startupCount) => Forward(startupCount, static (a, n) => a.SendAppStartup(n));

    /// <summary>
    /// Forward carries a single state value, so several arguments travel as a tuple and are
    /// unpacked in the callback.
    /// </summary>
    public virtual void SendPostLeaderboard(double score, string leaderboardId) =>
        Forward((score, leaderboardId), static (a, s) => a.SendPostLeaderboard(s.score, s.leaderboardId));

    /// <summary>
    /// The empty array stands for no extra parameters; the adapter adds the attempt number to it,
    /// giving level_attempt alone.
    /// </summary>
    public virtual void SendLevelStartEvent(long attemptNumber) => Forward(attemptNumber, static (a, n) => a.SendLevelStartEvent(n, []));
    public virtual void SendLevelStartEvent(int levelId, long attemptNumber) => Forward((levelId, attemptNumber), static (a, s) => a.SendLevelStartEvent(s.levelId, s.attemptNumber, []));
    public virtual void SendLevelStartEvent(string levelName, long attemptNumber) => Forward((levelName, attemptNumber), static (a, s) => a.SendLevelStartEvent(s.levelName, s.attemptNumber, []));
    public virtual void SendLevelStartEvent(string levelName, int levelId, long attemptNumber) =>
        Forward((levelName, levelId, attemptNumber), static (a, s) => a.SendLevelStartEvent(s.levelName, s.levelId, s.attemptNumber, []));
    /// <summary>
    /// The same array goes to each adapter, so an adapter must not write into it. The caller's
    /// parameters come first, followed by level_name, level and level_attempt unless an adapter
    /// overrides the chain.
    /// </summary>
    public virtual void SendLevelStartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Forward((levelName, levelId, attemptNumber, parameters), static (a, s) => a.SendLevelStartEvent(s.levelName, s.levelId, s.attemptNumber, s.parameters));

    /// <summary>
    /// The restart, end, failed and level-up groups mirror the level-start group. A new overload in
    /// one needs a matching method on the adapter base class.
    /// </summary>
    public virtual void SendLevelRestartEvent(long attemptNumber) => Forward(attemptNumber, static (a, n) => a.SendLevelRestartEvent(n, []));
    public virtual void SendLevelRestartEvent(int levelId, long attemptNumber) => Forward((levelId, attemptNumber), static (a, s) => a.SendLevelRestartEvent(s.levelId, s.attemptNumber, []));
    public virtual void SendLevelRestartEvent(string levelName, long attemptNumber) => Forward((levelName, attemptNumber), static (a, s) => a.SendLevelRestartEvent(s.levelName, s.attemptNumber, []));
    public virtual void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber) =>
        Forward((levelName, levelId, attemptNumber), static (a, s) => a.SendLevelRestartEvent(s.levelName, s.levelId, s.attemptNumber, []));
    public virtual void SendLevelRestartEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Forward((levelName, levelId, attemptNumber, parameters), static (a, s) => a.SendLevelRestartEvent(s.levelName, s.levelId, s.attemptNumber, s.parameters));

    public virtual void SendLevelEndEvent(long attemptNumber) => Forward(attemptNumber, static (a, n) => a.SendLevelEndEvent(n, []));
    public virtual void SendLevelEndEvent(int levelId, long attemptNumber) => Forward((levelId, attemptNumber), static (a, s) => a.SendLevelEndEvent(s.levelId, s.attemptNumber, []));
    public virtual void SendLevelEndEvent(string levelName, long attemptNumber) => Forward((levelName, attemptNumber), static (a, s) => a.SendLevelEndEvent(s.levelName, s.attemptNumber, []));
    public virtual void SendLevelEndEvent(string levelName, int levelId, long attemptNumber) =>
        Forward((levelName, levelId, attemptNumber), static (a, s) => a.SendLevelEndEvent(s.levelName, s.levelId, s.attemptNumber, []));
    public virtual void SendLevelEndEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Forward((levelName, levelId, attemptNumber, parameters), static (a, s) => a.SendLevelEndEvent(s.levelName, s.levelId, s.attemptNumber, s.parameters));

    public virtual void SendLevelFailedEvent(long attemptNumber) => Forward(attemptNumber, static (a, n) => a.SendLevelFailedEvent(n, []));
    public virtual void SendLevelFailedEvent(int levelId, long attemptNumber) => Forward((levelId, attemptNumber), static (a, s) => a.SendLevelFailedEvent(s.levelId, s.attemptNumber, []));
    public virtual void SendLevelFailedEvent(string levelName, long attemptNumber) => Forward((levelName, attemptNumber), static (a, s) => a.SendLevelFailedEvent(s.levelName, s.attemptNumber, []));
    public virtual void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber) =>
        Forward((levelName, levelId, attemptNumber), static (a, s) => a.SendLevelFailedEvent(s.levelName, s.levelId, s.attemptNumber, []));
    public virtual void SendLevelFailedEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Forward((levelName, levelId, attemptNumber, parameters), static (a, s) => a.SendLevelFailedEvent(s.levelName, s.levelId, s.attemptNumber, s.parameters));

    public virtual void SendLevelUpEvent(long attemptNumber) => Forward(attemptNumber, static (a, n) => a.SendLevelUpEvent(n, []));
    public virtual void SendLevelUpEvent(int levelId, long attemptNumber) => Forward((levelId, attemptNumber), static (a, s) => a.SendLevelUpEvent(s.levelId, s.attemptNumber, []));
    public virtual void SendLevelUpEvent(string levelName, long attemptNumber) => Forward((levelName, attemptNumber), static (a, s) => a.SendLevelUpEvent(s.levelName, s.attemptNumber, []));
    public virtual void SendLevelUpEvent(string levelName, int levelId, long attemptNumber) =>
        Forward((levelName, levelId, attemptNumber), static (a, s) => a.SendLevelUpEvent(s.levelName, s.levelId, s.attemptNumber, []));
    public virtual void SendLevelUpEvent(string levelName, int levelId, long attemptNumber, RodiduAnalyticsParameter[] parameters) =>
        Forward((levelName, levelId, attemptNumber, parameters), static (a, s) => a.SendLevelUpEvent(s.levelName, s.levelId, s.attemptNumber, s.parameters));

    public virtual void SendTutorialStartEvent() => Forward(0, static (a, _) => a.SendTutorialStartEvent());

    public virtual void SendTutorialCompleteEvent() => Forward(0, static (a, _) => a.SendTutorialCompleteEvent());

    /// <summary>
    /// Takes the adapters' tutorial method, which names the parameters "action" and "label" itself.
    /// The generic SendEvent with the Tutorials category leaves that naming to the event's
    /// constructor instead.
    /// </summary>
    public virtual void SendTutorialEvent(string action, string label) =>
        Forward((action, label), static (a, s) => a.SendTutorialEvent(s.action, s.label));

    public virtual void SendTutorialEvent(string action, string label, long value) =>
        Forward((action, label, value), static (a, s) => a.SendTutorialEvent(s.action, s.label, s.value));

    /// <summary>
    /// The amount comes first and the name is optional, so a call with 50 alone reports 50 of
    /// in_game_currency.
    /// </summary>
    public virtual void SendEarnCurrencyEvent(long earnedCurrency, string currencyName = DefaultCurrencyName) =>
        Forward((earnedCurrency, currencyName), static (a, s) => a.SendEarnCurrencyEvent(s.earnedCurrency, s.currencyName));

    public virtual void SendSpendCurrencyEvent(long spentCurrency, string currencyName = DefaultCurrencyName) =>
        Forward((spentCurrency, currencyName), static (a, s) => a.SendSpendCurrencyEvent(s.spentCurrency, s.currencyName));

    /// <summary>
    /// A call with two unnamed arguments, such as (50, "gold"), binds to the shorter overload and
    /// treats "gold" as the currency. To report an item, pass all three arguments or name
    /// purchasedItemName.
    /// </summary>
    public virtual void SendSpendCurrencyEvent(long spentCurrency, string purchasedItemName, string currencyName = DefaultCurrencyName) =>
        Forward((spentCurrency, purchasedItemName, currencyName), static (a, s) => a.SendSpendCurrencyEvent(s.spentCurrency, s.purchasedItemName, s.currencyName));

    public virtual void SendErrorEvent(string error, string stacktrace) =>
        Forward((error, stacktrace), static (a, s) => a.SendErrorEvent(s.error, s.stacktrace));

    /// <summary>
    /// A user property is not an event and does not pass through SendEvent. What happens to one set
    /// before the service is ready is up to each adapter's own implementation.
    /// </summary>
    public virtual void SetUserProperty(string propertyKey, string propertyValue) =>
        Forward((propertyKey, propertyValue), static (a, s) => a.SetUserProperty(s.propertyKey, s.propertyValue));

    // Static callbacks with the arguments passed as state keep the fan-out free of closures.
    private void Forward<TState>(TState state, Action<RodiduAnalyticsAdapter, TState> send)
    {
        // Adapters are called one after another, so a slow one delays the caller and those behind
        // it. An exception from one ends the loop and reaches the caller. The list must not change
        // during the walk, because the enumerator would throw.
        foreach (var adapter in _analyticsAdapters)
            if (adapter is not null) send(adapter, state);
    }
}
