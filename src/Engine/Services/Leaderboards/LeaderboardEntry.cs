/*
 * Holds one leaderboard row; properties absent from the JSON keep their defaults.
 */
namespace Engine.Services.Leaderboards;

public sealed record LeaderboardEntry
{
    public int Rank { get; init; }
    public string PlayerId { get; init; } = "";
    public string PlayerName { get; init; } = "";
    public double Score { get; init; }
}
