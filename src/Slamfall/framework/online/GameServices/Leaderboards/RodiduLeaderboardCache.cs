namespace Rodidu.GameServices.Leaderboards;

/// <summary>The cached rows of one leaderboard and when they were fetched (local clock).</summary>
public class RodiduLeaderboardCache
{
    public string LeaderboardName { get; set; } = "highscores";

    public DateTime LastCacheTime { get; set; } = DateTime.MinValue;

    public List<RodiduLeaderboardEntry> GlobalLeaderboardCache { get; set; } = new();

    public List<RodiduLeaderboardEntry> LocalLeaderboardCache { get; set; } = new();

    public RodiduLeaderboardEntry? PlayerCachedEntry { get; set; }

    public int GlobalLeaderboardEntryCount { get; set; } = -1;
}
