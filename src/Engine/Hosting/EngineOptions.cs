using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Start-up settings of a host. <see cref="FromCommandLine"/> reads the automation options
/// "--data-dir PATH", "--frames N", "--screenshot PATH" (which needs "--frames"), "--offline", "--dev" and "--help", and the
/// environment variable PRODUCT_DATA_DIR (the product name upper-cased), which tests use to redirect the data folder.
/// </summary>
public sealed record EngineOptions
{
    public string ProductName { get; init; } = "Game";
    public string Version { get; init; } = "0.1.0";
    public string DataPath { get; init; } = "";
    public string AssetsRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Quit after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; init; }
    /// <summary>Where to save the last frame as PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }
    public NetworkReachability? Reachability { get; init; }
    public SystemLanguage? Language { get; init; }
    /// <summary>"--dev" was given: the game's developer tools exist in this run, and only then.</summary>
    public bool DeveloperTools { get; init; }
    /// <summary>"--help" was given: print <see cref="Usage"/> and start nothing.</summary>
    public bool HelpRequested { get; init; }

    public string DataPathEnvironmentVariable => ProductName.ToUpperInvariant().Replace(' ', '_') + "_DATA_DIR";

    /// <summary>The options, one per line, for "--help".</summary>
    public static string Usage(string productName) =>
        $"Usage: {productName} [--data-dir PATH] [--frames N [--screenshot PATH]] [--offline] [--dev]\n"
        + "  --data-dir PATH     keep saves and Player.log in PATH (created when missing)\n"
        + "  --frames N          quit after N frames\n"
        + "  --screenshot PATH   save the last of those frames as a PNG picture (needs --frames)\n"
        + "  --offline           play as if there were no network\n"
        + "  --dev               developer console (tilde key): it can change saves and quit without asking\n"
        + "  --help              show this and quit\n";

    public static EngineOptions FromCommandLine(string productName, string version, IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new EngineOptions { ProductName = productName, Version = version };
        // Help wins over anything else on the line, a bad option included.
        if (args.Any(static a => a is "--help" or "-h")) return options with { HelpRequested = true };
        string? dataDir = Environment.GetEnvironmentVariable(options.DataPathEnvironmentVariable);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A second value would silently win over the first: which one was meant is the user's to say.
            if (arg.StartsWith("--", StringComparison.Ordinal) && !seen.Add(arg))
            {
                error = $"{arg} is given more than once.";
                return options;
            }
            // An option's value never starts with "--": "--data-dir --frames 5" lacks the folder, not names it "--frames".
            string? Next() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Next();
                    if (string.IsNullOrWhiteSpace(dataDir)) error = "--data-dir needs a folder.";
                    break;
                case "--frames":
                    var n = Next();
                    if (!int.TryParse(n, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        error = $"--frames needs a positive whole number, not '{n}'.";
                    else options = options with { MaxFrames = frames };
                    break;
                case "--screenshot":
                    var shot = Next();
                    if (string.IsNullOrWhiteSpace(shot)) error = "--screenshot needs a file path.";
                    else options = options with { ScreenshotPath = Path.GetFullPath(shot) };
                    break;
                case "--dev":
                    options = options with { DeveloperTools = true };
                    break;
                case "--offline":
                    options = options with { Reachability = NetworkReachability.NotReachable };
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    break;
            }
            if (error is not null) return options;
        }
        // Without a frame count the program never quits by itself, so the picture would never be taken.
        if (options.ScreenshotPath is not null && options.MaxFrames == 0)
        {
            error = "--screenshot needs --frames N: the picture is of the last frame before the program quits.";
            return options;
        }
        var path = string.IsNullOrWhiteSpace(dataDir) ? ApplicationState.DefaultDataPath(productName) : Path.GetFullPath(dataDir);
        return options with { DataPath = path };
    }

    /// <summary>Creates the data folder when missing; null when it is usable, else one line saying why not.</summary>
    public string? PrepareDataFolder()
    {
        var path = string.IsNullOrEmpty(DataPath) ? ApplicationState.DefaultDataPath(ProductName) : DataPath;
        if (File.Exists(path)) return $"The data folder {path} is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"The data folder {path} cannot be created: {e.Message}";
        }
        // A folder that is there but takes no file would start a run in which every save fails: a file is made and removed.
        var probe = Path.Combine(path, ".write-probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder {path} cannot be written: {e.Message}";
        }
    }

    internal ApplicationState CreateApplicationState()
    {
        var state = new ApplicationState
        {
            ProductName = ProductName,
            Version = Version,
            DataPath = string.IsNullOrEmpty(DataPath) ? ApplicationState.DefaultDataPath(ProductName) : DataPath,
            DeveloperTools = DeveloperTools,
        };
        if (Reachability is { } r) state.InternetReachability = r;
        if (Language is { } l) state.SystemLanguage = l;
        return state;
    }
}
