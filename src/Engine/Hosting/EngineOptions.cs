using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Start-up settings of a host. <see cref="FromCommandLine"/> reads the automation options
/// "--data-dir PATH", "--frames N", "--screenshot PATH" and "--offline", and the environment variable
/// PRODUCT_DATA_DIR (the product name upper-cased), which tests use to redirect the data folder.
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

    public string DataPathEnvironmentVariable => ProductName.ToUpperInvariant().Replace(' ', '_') + "_DATA_DIR";

    public static EngineOptions FromCommandLine(string productName, string version, IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new EngineOptions { ProductName = productName, Version = version };
        string? dataDir = Environment.GetEnvironmentVariable(options.DataPathEnvironmentVariable);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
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
                case "--offline":
                    options = options with { Reachability = NetworkReachability.NotReachable };
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    break;
            }
            if (error is not null) return options;
        }
        var path = string.IsNullOrWhiteSpace(dataDir) ? ApplicationState.DefaultDataPath(productName) : Path.GetFullPath(dataDir);
        return options with { DataPath = path };
    }

    internal ApplicationState CreateApplicationState()
    {
        var state = new ApplicationState
        {
            ProductName = ProductName,
            Version = Version,
            DataPath = string.IsNullOrEmpty(DataPath) ? ApplicationState.DefaultDataPath(ProductName) : DataPath,
        };
        if (Reachability is { } r) state.InternetReachability = r;
        if (Language is { } l) state.SystemLanguage = l;
        return state;
    }
}
