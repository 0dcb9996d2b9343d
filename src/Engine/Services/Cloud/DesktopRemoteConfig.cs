using System.Text.Json;
using Engine.Core;

namespace Engine.Services.Cloud;

/// <summary>
/// Remote configuration read from "remote_config.json" in the data folder (a JSON object of key to value), so a
/// tester can change remote values without code. No file is a successful fetch with no remote values; a file that
/// cannot be read is a failed fetch, logged.
/// </summary>
public sealed class DesktopRemoteConfig : LocalRemoteConfig
{
    public const string FileName = "remote_config.json";

    // The file is written by hand.
    private static readonly JsonDocumentOptions s_options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    protected override bool TryLoadRemoteValues(out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = FilePath;
        if (!GuardedFileReader.AnythingAt(path)) return true;
        if (!GuardedFileReader.TryRead(path, GuardedFileReader.SideFileLimit, out var bytes, out var reason, Application.PersistentDataPath))
        {
            EngineLog.LogError($"Remote configuration: the fetch failed, {path} is refused: {reason}.");
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(GuardedFileReader.Decode(bytes), s_options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"the file holds a JSON {document.RootElement.ValueKind}, not an object of key to value");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Null) continue;
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.LogError($"Remote configuration: the fetch failed, {path} could not be read: {e.Message}");
            return false;
        }
    }
}
