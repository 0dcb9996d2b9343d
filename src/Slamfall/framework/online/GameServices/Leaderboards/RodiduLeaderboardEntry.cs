namespace Rodidu.GameServices.Leaderboards;

/// <summary>One row of a cached leaderboard. The phone build has no leaderboard back end, so a row carries nothing yet.</summary>
public class RodiduLeaderboardEntry
{
}
