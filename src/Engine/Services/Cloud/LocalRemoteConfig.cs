/*
 * Moves configuration values through two stages: a fetch loads them into a waiting table, and
 * activation makes that table the one lookups read. Until then GetValue keeps answering from the
 * earlier active values, then from the defaults. The changes run through MainThreadTask, so a
 * caller must await each task before relying on its result.
 */
namespace Engine.Services.Cloud;

/// <summary>
/// Remote configuration kept on this machine: the defaults, the values of the last successful fetch and the
/// active ones. Subclasses say where remote values come from.
/// </summary>
public abstract class LocalRemoteConfig : IRemoteConfig
{
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private DateTime? _lastSuccessfulFetch;
    /// <summary>
    /// True from a successful load until the next activation; a fetch answered from the cache
    /// leaves it alone.
    /// </summary>
    private bool _fetchedSinceActivation;

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.NoFetchYet, DateTime.UnixEpoch);

    public virtual Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Converted at the call, so changes the caller makes to its dictionary afterwards do not
        // reach the defaults.
        var texts = ConfigText.FromTable(defaults);
        return MainThreadTask.Later(() => _defaults = texts);
    }

    public virtual Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Set before the work is queued, so Info shows Pending at once while FetchTime keeps its
        // earlier value.
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        return MainThreadTask.Later(() => Fetch(cacheExpiration));
    }

    public virtual Task<bool> ActivateAsync() => MainThreadTask.Later(() =>
    {
        if (!_fetchedSinceActivation) return false;
        // Both fields now share one dictionary, which works because Fetch replaces _fetched and
        // never edits it.
        _active = _fetched;
        _fetchedSinceActivation = false;
        return true;
    });

    public ConfigValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var remote)) return new ConfigValue(key, remote, ValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new ConfigValue(key, fallback, ValueSource.Default);
        return new ConfigValue(key, "", ValueSource.None);
    }

    /// <summary>Reads the remote values; false when they cannot be had (the subclass logs why).</summary>
    protected abstract bool TryLoadRemoteValues(out Dictionary<string, string> values);

    private void Fetch(TimeSpan cacheExpiration)
    {
        var now = DateTime.UtcNow;
        // With an expiration of one hour, a success 20 minutes ago skips the load and still
        // reports Success with the old FetchTime; one 60 minutes old loads again.
        if (_lastSuccessfulFetch is { } last && now - last < cacheExpiration)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Success };
            return;
        }
        if (!TryLoadRemoteValues(out var values))
        {
            // The waiting values and the last success time stay as they were, so a failure does
            // not start a new cache period.
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
            return;
        }
        _fetched = values;
        _fetchedSinceActivation = true;
        _lastSuccessfulFetch = now;
        Info = new ConfigInfo(LastFetchStatus.Success, now);
    }
}
