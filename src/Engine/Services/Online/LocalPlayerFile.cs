using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;

namespace Engine.Services.Online;

/// <summary>
/// "online_player.json" in the data folder: the local player's id and name, so the next run resumes the same
/// player. A damaged file is copied aside as ".bad" (as the saves are) before a new player replaces it; a file that
/// cannot be read is left untouched and nothing is written over it in this run. Writes replace the file whole.
/// </summary>
internal sealed class LocalPlayerFile
{
    public const string FileName = "online_player.json";
    private const int DamagedCopiesKept = 3;

    private bool _writeBlocked;

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public bool Exists => File.Exists(FilePath);

    public StoredPlayer? Load()
    {
        var path = FilePath;
        if (!GuardedFileReader.AnythingAt(path)) return null;
        if (!GuardedFileReader.TryRead(path, GuardedFileReader.SideFileLimit, out var bytes, out var reason, Application.PersistentDataPath))
        {
            _writeBlocked = true;
            EngineLog.LogError($"{nameof(LocalPlayerFile)}: {path} cannot be read ({reason}); it is left untouched and this run plays as a new player.");
            return null;
        }
        string problem;
        try
        {
            var player = JsonSerializer.Deserialize(GuardedFileReader.Decode(bytes), StoredPlayerJson.Default.StoredPlayer);
            if (player is not null && !string.IsNullOrWhiteSpace(player.PlayerId)) return player;
            problem = "it holds no player id";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        KeepDamaged(path, bytes, problem);
        return null;
    }

    public void Save(StoredPlayer player) => Guard("written", path =>
    {
        if (_writeBlocked) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFileWriter.Replace(path, JsonSerializer.Serialize(player, StoredPlayerJson.Default.StoredPlayer));
    });

    public void Delete() => Guard("removed", File.Delete);

    private void KeepDamaged(string path, byte[] bytes, string problem)
    {
        try
        {
            AtomicFileWriter.KeepDamaged(path, bytes, DamagedCopiesKept);
            EngineLog.LogWarning($"{nameof(LocalPlayerFile)}: {path} is damaged ({problem}); it is kept as {path}{AtomicFileWriter.DamagedSuffix} and a new player is made.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = true;
            EngineLog.LogError($"{nameof(LocalPlayerFile)}: {path} is damaged ({problem}) and could not be copied aside ({e.Message}); it is left untouched and this run plays as a new player.");
        }
    }

    private static void Guard(string what, Action<string> action)
    {
        var path = FilePath;
        try
        {
            action(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"{nameof(LocalPlayerFile)}: {path} could not be {what} ({e.Message}).");
        }
    }
}

/// <summary>The player file's JSON shape, made at build time so the start reflects over no type.</summary>
[JsonSerializable(typeof(StoredPlayer))]
internal sealed partial class StoredPlayerJson : JsonSerializerContext;
