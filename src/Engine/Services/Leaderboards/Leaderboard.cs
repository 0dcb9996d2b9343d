namespace Engine.Services.Leaderboards;

/// <summary>A named leaderboard with its entries in the order the service gives them.</summary>
public sealed record Leaderboard(string Name, IReadOnlyList<LeaderboardEntry> Entries);
