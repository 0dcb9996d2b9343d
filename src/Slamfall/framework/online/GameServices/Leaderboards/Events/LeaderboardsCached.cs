using Rodidu.Events;

namespace Rodidu.GameServices.Leaderboards.Events;

/// <summary>Raised after every load of the leaderboard caches, failed loads included.</summary>
public class LeaderboardsCached : AGameEvent<LeaderboardsCached>
{
    public LeaderboardsCached() => Name = nameof(LeaderboardsCached);
}
