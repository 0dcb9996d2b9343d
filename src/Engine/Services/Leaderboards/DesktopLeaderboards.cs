/*
 * Serves leaderboards from a local JSON file that is read again for each fetch, so edits show
 * without a restart. FetchAsync posts the work to the next frame, where ReadBoards loads the whole
 * file and LeaderboardLookup picks one board. Read and parse failures are logged, then reach the
 * caller as a failed task.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Services.Online;

namespace Engine.Services.Leaderboards;

/// <summary>
/// Leaderboards read at each fetch from "leaderboards.json" in the data folder: a JSON object of leaderboard
/// name to an array of entries (rank, playerId, playerName, score). No file means no leaderboards.
/// </summary>
public sealed class DesktopLeaderboards : ILeaderboardService
{
    public const string FileName = "leaderboards.json";

    /// <summary>
    /// Case is ignored for entry properties such as playerId only; board names are dictionary keys
    /// and must match exactly.
    /// </summary>
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public Task<Leaderboard> FetchAsync(string name) => MainThreadTask.Later(() => LeaderboardLookup.Find(ReadBoards(), name));

    private static Dictionary<string, List<LeaderboardEntry>> ReadBoards()
    {
        var path = FilePath;
        // With nothing at the path the lookup fails as LeaderboardNotFound, which callers can tell
        // from LeaderboardsUnreadable.
        if (!GuardedFileReader.AnythingAt(path)) return new Dictionary<string, List<LeaderboardEntry>>();
        if (!GuardedFileReader.TryRead(path, GuardedFileReader.SideFileLimit, out var bytes, out var reason, Application.PersistentDataPath))
        {
            EngineLog.LogError($"Leaderboards: {path} is refused: {reason}.");
            throw new RequestFailedException(OnlineErrorCodes.LeaderboardsUnreadable, $"The leaderboards file could not be read: {reason}.");
        }
        try
        {
            // A file holding just the JSON literal null deserialises to null and counts as having
            // no boards.
            return JsonSerializer.Deserialize<Dictionary<string, List<LeaderboardEntry>>>(GuardedFileReader.Decode(bytes), s_options)
                ?? new Dictionary<string, List<LeaderboardEntry>>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.LogError($"Leaderboards: {path} could not be read: {e.Message}");
            throw new RequestFailedException(OnlineErrorCodes.LeaderboardsUnreadable, $"The leaderboards file could not be read: {e.Message}");
        }
    }
}
