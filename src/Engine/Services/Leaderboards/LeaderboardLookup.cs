using Engine.Services.Online;

namespace Engine.Services.Leaderboards;

internal static class LeaderboardLookup
{
    public static Leaderboard Find(IReadOnlyDictionary<string, List<LeaderboardEntry>> boards, string name) =>
        name is not null && boards.TryGetValue(name, out var entries)
            // A hand-written file may hold nulls where boards or entries belong.
            ? new Leaderboard(name, [.. (entries ?? []).Where(e => e is not null)])
            : throw new RequestFailedException(OnlineErrorCodes.LeaderboardNotFound, $"There is no leaderboard called \"{name}\".");
}
