using System.Globalization;
using Rodidu.Analytics;
using Rodidu.GameServices.Leaderboards.Events;
using Rodidu.Storage;
using Rodidu.Utils.Singleton;

namespace Rodidu.GameServices.Leaderboards;

/// <summary>
/// Keeps a cache per named leaderboard and decides when one is stale. The server operations complete at once
/// without data, as the phone build has no leaderboard back end; every load still ends with
/// <see cref="LeaderboardsCached"/>.
/// </summary>
public class RodiduLeaderboardController : RodiduSingletonPersistent<RodiduLeaderboardController>
{
    public const string LeaderboardsFileName = "leaderboards";
    public const string LeaderboardsCacheKey = "leaderboards_cache";

    /// <summary>Age in minutes from which a cache is fetched again.</summary>
    public double MinutesBetweenLeaderboardCache { get; set; } = 120;

    /// <summary>The leaderboards that <see cref="LoadAndCacheData"/> loads.</summary>
    public List<string> LeaderboardNames { get; set; } = new();

    public Dictionary<string, RodiduLeaderboardCache> LeaderboardCache { get; set; } = new();

    /// <summary>The local clock that cache ages are measured on; handed in so that ages can be tested.</summary>
    public Func<DateTime> LocalClock { get; set; } = static () => DateTime.UtcNow.ToLocalTime();

    protected override void Awake()
    {
        base.Awake();
        LeaderboardCache = RodiduStorageController.Instance.GetObject(LeaderboardsFileName, LeaderboardsCacheKey,
            new Dictionary<string, RodiduLeaderboardCache>()) ?? new Dictionary<string, RodiduLeaderboardCache>();
    }

    /// <summary>The fresh cache of that leaderboard; a stale or missing one is reloaded first, without waiting.</summary>
    public virtual RodiduLeaderboardCache? GetLeaderboard(string leaderboardName)
    {
        if (LeaderboardCache.TryGetValue(leaderboardName, out var cached) && !ShouldReloadLeaderboard(cached)) return cached;
        _ = LoadAndCacheData(true);
        return Found(leaderboardName);
    }

    public virtual async Task<RodiduLeaderboardCache?> GetLeaderboardAsync(string leaderboardName)
    {
        if (LeaderboardCache.TryGetValue(leaderboardName, out var cached) && !ShouldReloadLeaderboard(cached)) return cached;
        await LoadAndCacheData(true);
        return Found(leaderboardName);
    }

    /// <summary>Loads every leaderboard of <see cref="LeaderboardNames"/> together; a failure is reported, and the caches are announced in every case.</summary>
    public virtual async Task LoadAndCacheData(bool forceReload = false)
    {
        try
        {
            var loads = new List<Task>(LeaderboardNames.Count);
            foreach (var name in LeaderboardNames) loads.Add(LoadLeaderboards(name, forceReload));
            await Task.WhenAll(loads);
        }
        catch (Exception e)
        {
            RodiduAnalyticsController.Instance.SendErrorEvent("nimbus_leaderboards_get_failed", e.ToString());
            RodiduDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Error: Nimbus Leaderboards, failed to get leaderboards!\n\n{0}", e));
        }
        CacheLeaderboards();
    }

    /// <summary>Makes the leaderboard's cache at once when it has none, then loads what it lacks or what has gone stale.</summary>
    public async Task LoadLeaderboards(string leaderboardName, bool forceReload = false)
    {
        if (!LeaderboardCache.TryGetValue(leaderboardName, out var cache))
        {
            cache = new RodiduLeaderboardCache { LeaderboardName = leaderboardName };
            LeaderboardCache.Add(leaderboardName, cache);
        }
        if (cache.PlayerCachedEntry is null && !forceReload)
        {
            await LoadGlobalLeaderboard(leaderboardName, cache);
            return;
        }
        if (forceReload || ShouldReloadLeaderboard(cache))
            await Task.WhenAll(LoadLocalLeaderboard(leaderboardName, cache), LoadGlobalLeaderboard(leaderboardName, cache));
    }

    /// <summary>True when there is no cache or it is at least <see cref="MinutesBetweenLeaderboardCache"/> minutes old.</summary>
    public bool ShouldReloadLeaderboard(RodiduLeaderboardCache? cachedLeaderboard)
    {
        if (cachedLeaderboard is null) return true;
        var minutes = (LocalClock() - cachedLeaderboard.LastCacheTime).TotalMinutes;
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "Time between last leaderboard cache for {0}: {1} minutes", cachedLeaderboard.LeaderboardName, minutes));
        if (minutes < MinutesBetweenLeaderboardCache)
        {
            RodiduDebug.Log("Loading leaderboard cache from Storage...");
            return false;
        }
        RodiduDebug.Log("Reloading leaderboard cache from Server...");
        return true;
    }

    public void CacheLeaderboards() => new LeaderboardsCached().Dispatch();

    public Task LoadGlobalLeaderboard(string leaderboardName, RodiduLeaderboardCache cachedLeaderboard) => Task.CompletedTask;

    public Task LoadLocalLeaderboard(string leaderboardName, RodiduLeaderboardCache cachedLeaderboard) => Task.CompletedTask;

    public virtual Task LoadMoreLeaderboard(string leaderboardName, List<RodiduLeaderboardEntry> leaderboardEntryCache, int rankIndex, int limit, int offset) =>
        Task.CompletedTask;

    public virtual void SetHighscore(string leaderboardName, double score)
    {
    }

    public virtual void LoadMoreAboveLocalLeaderboard(string leaderboardName)
    {
    }

    public virtual void LoadMoreBelowLocalLeaderboard(string leaderboardName)
    {
    }

    public virtual void LoadMoreBelowGlobalLeaderboard(string leaderboardName)
    {
    }

    private RodiduLeaderboardCache? Found(string leaderboardName)
    {
        if (LeaderboardCache.TryGetValue(leaderboardName, out var cached)) return cached;
        RodiduAnalyticsController.Instance.SendErrorEvent("nimbus_leaderboards_get_leaderboard_failed", leaderboardName + " not found");
        RodiduDebug.LogError("Error: Nimbus Leaderboards, " + leaderboardName + " not found!");
        return null;
    }
}
