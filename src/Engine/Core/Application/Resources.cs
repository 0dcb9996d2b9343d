namespace Engine.Core;

/// <summary>
/// Content loaded by path from the assets folder beside the program ("Strings/strings" finds
/// "assets/Strings/strings.json"). A missing asset logs a warning and gives null.
/// </summary>
public static class Resources
{
    private static readonly string[] s_textExtensions = ["", ".json", ".txt", ".bytes"];

    /// <summary>The folder assets are read from; defaults to "assets" beside the program.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TextAsset? LoadText(string path)
    {
        var full = Resolve(path, s_textExtensions);
        if (full is null)
        {
            EngineLog.LogWarning($"Resources.LoadText: no text asset at '{path}'.");
            return null;
        }
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(full), File.ReadAllText(full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"Resources.LoadText: could not read '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Full paths of the assets under a folder, sorted.</summary>
    public static string[] List(string folder, string pattern = "*")
    {
        if (!IsSafe(folder)) return [];
        var dir = Path.Combine(Root, folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal).ToArray() : [];
    }

    private static string? Resolve(string path, string[] extensions)
    {
        if (!IsSafe(path)) return null;
        foreach (var ext in extensions)
        {
            var candidate = Path.Combine(Root, path + ext);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    // Asset paths are relative and stay inside the assets folder.
    private static bool IsSafe(string path) =>
        !string.IsNullOrEmpty(path) && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
