using System.Text.Json;
using Engine.Core;

namespace Engine.Services.Online;

/// <summary>
/// "online_player.json" in the data folder: the local player's id and name, so the next run resumes the same
/// player. A file that cannot be read counts as none; one that cannot be written is logged and the run goes on.
/// </summary>
internal sealed class LocalPlayerFile
{
    public const string FileName = "online_player.json";

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public bool Exists => File.Exists(FilePath);

    public StoredPlayer? Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return null;
        try
        {
            var player = JsonSerializer.Deserialize<StoredPlayer>(File.ReadAllText(path));
            if (player is not null && !string.IsNullOrWhiteSpace(player.PlayerId)) return player;
            EngineLog.LogWarning($"Player service: {path} holds no player id; a new player is made.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.LogWarning($"Player service: {path} could not be read ({e.Message}); a new player is made.");
        }
        return null;
    }

    public void Save(StoredPlayer player) => Guard("written", path =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(player));
    });

    public void Delete() => Guard("removed", File.Delete);

    private static void Guard(string what, Action<string> action)
    {
        var path = FilePath;
        try
        {
            action(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"Player service: {path} could not be {what} ({e.Message}).");
        }
    }
}
