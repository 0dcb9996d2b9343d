/*
 * Checks how leaderboard caches are created, aged, reloaded and read back from storage.
 * StartLeaderboards builds a controller with chosen names and a fixed clock, and the constructor
 * counts LeaderboardsCached events, so a load or reload shows up as an announcement.
 */
using Engine.Core;
using Rodidu.GameServices.Leaderboards;
using Rodidu.GameServices.Leaderboards.Events;
using Rodidu.Storage;
using Slamfall.Tests.Framework.Storage;

namespace Slamfall.Tests.Framework.GameServices;

public sealed class LeaderboardCacheTests : IDisposable
{
    /// <summary>
    /// A fixed time keeps cache ages exact; with the real clock the 119.99 minute case could drift
    /// towards the limit while the test runs.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 20, 0, 0, DateTimeKind.Local);

    private readonly SaveFolder _folder = new();
    private int _announcements;

    public LeaderboardCacheTests() => LeaderboardsCached.AddListener(_ => _announcements++);

    public void Dispose() => _folder.Dispose();

    private static RodiduLeaderboardController StartLeaderboards(params string[] names)
    {
        var go = new GameObject("Leaderboards");
        // The object stays inactive while the component is added, so the controller wakes only at
        // SetActive(true), once its names and clock are set.
        go.SetActive(false);
        var leaderboards = go.AddComponent<RodiduLeaderboardController>();
        leaderboards.LeaderboardNames = [.. names];
        leaderboards.LocalClock = () => Now;
        go.SetActive(true);
        return leaderboards;
    }

    [Fact]
    public void A_named_leaderboard_is_made_on_first_request_and_announced()
    {
        var leaderboards = StartLeaderboards("highscores");

        var cache = leaderboards.GetLeaderboard("highscores");

        Assert.NotNull(cache);
        Assert.Equal(("highscores", -1), (cache.LeaderboardName, cache.GlobalLeaderboardEntryCount));
        Assert.Same(cache, leaderboards.LeaderboardCache["highscores"]);
        Assert.Equal(1, _announcements);
    }

    [Fact]
    public void A_leaderboard_that_is_not_listed_is_reported_as_not_found()
    {
        var leaderboards = StartLeaderboards("highscores");

        // "weekly" is not in LeaderboardNames, so the result is null and the failure is reported
        // twice, as an analytics error and as a logged error.
        Assert.Null(leaderboards.GetLeaderboard("weekly"));

        Assert.Equal(new[] { ("nimbus_leaderboards_get_leaderboard_failed", "weekly not found") }, _folder.Analytics.Errors);
        Assert.Contains("Error: Nimbus Leaderboards, weekly not found!", _folder.Errors);
    }

    [Theory]
    [InlineData(119.0, false)]
    [InlineData(119.99, false)]
    [InlineData(120.0, true)]
    [InlineData(1000.0, true)]
    public void A_cache_is_reloaded_once_it_is_two_hours_old(double ageInMinutes, bool reloads)
    {
        var leaderboards = StartLeaderboards("highscores");
        // The limit is inclusive: with Now at 20:00, an age of 120 minutes means 18:00:00 and
        // reloads, while 119.99 minutes means 18:00:00.6 and does not.
        var cache = new RodiduLeaderboardCache { LastCacheTime = Now.AddMinutes(-ageInMinutes) };
        leaderboards.LeaderboardCache["highscores"] = cache;

        Assert.Equal(reloads, leaderboards.ShouldReloadLeaderboard(cache));
        // A stale cache is still returned as the same object; the reload is visible only in the
        // announcement count.
        Assert.Same(cache, leaderboards.GetLeaderboard("highscores"));
        Assert.Equal(reloads ? 1 : 0, _announcements);
    }

    [Fact]
    public async Task The_stored_caches_are_read_when_the_controller_wakes()
    {
        // The cache must be stored before the controller wakes, since waking reads it. No names
        // are configured, so "weekly" can only come from storage, and at five minutes old it is
        // served without an announcement.
        RodiduStorageController.Instance.SetObject(RodiduLeaderboardController.LeaderboardsFileName, RodiduLeaderboardController.LeaderboardsCacheKey,
            new Dictionary<string, RodiduLeaderboardCache> { ["weekly"] = new() { LeaderboardName = "weekly", LastCacheTime = Now.AddMinutes(-5) } });

        var leaderboards = StartLeaderboards();

        Assert.Equal(Now.AddMinutes(-5), leaderboards.LeaderboardCache["weekly"].LastCacheTime);
        Assert.Same(leaderboards.LeaderboardCache["weekly"], await leaderboards.GetLeaderboardAsync("weekly"));
        Assert.Equal(0, _announcements);
    }
}
