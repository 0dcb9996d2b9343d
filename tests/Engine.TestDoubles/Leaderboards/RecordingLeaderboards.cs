namespace Engine.Services.Leaderboards;

/// <summary>Test double of the leaderboards: boards set by the test, and every name fetched.</summary>
public sealed class RecordingLeaderboards : ILeaderboardService
{
    public Dictionary<string, List<LeaderboardEntry>> Boards { get; } = new();

    public List<string> Fetches { get; } = new();

    public Task<Leaderboard> FetchAsync(string name)
    {
        Fetches.Add(name);
        return MainThreadTask.Later(() => LeaderboardLookup.Find(Boards, name));
    }
}
