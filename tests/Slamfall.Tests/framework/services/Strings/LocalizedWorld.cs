using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Hosting;
using Rodidu.Audio;
using Rodidu.Debug.Constants;
using Rodidu.Scenes.States;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Storage.Settings;

namespace Slamfall.Tests.Framework.Strings;

/// <summary>
/// A headless game world for texts and settings: its own assets folder (the string tables a test writes, or the
/// shipped ones), a data folder that may be shared by two worlds to play a restart, a chosen device language, the
/// logger's messages captured and analytics recorded. The cultures in force before it are restored when it ends.
/// </summary>
public sealed class LocalizedWorld : IDisposable
{
    private readonly string? _assets;
    private readonly CultureInfo?[] _cultures =
        [CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture];

    /// <param name="shippedTables">True: the game's own string tables; false: only the tables the test writes.</param>
    public LocalizedWorld(bool shippedTables = false, SystemLanguage language = SystemLanguage.English, string? dataPath = null)
    {
        var options = new EngineOptions { Language = language, DataPath = dataPath ?? "" };
        if (!shippedTables)
        {
            _assets = Path.Combine(Path.GetTempPath(), "strings-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_assets, "Strings"));
            options = options with { AssetsRoot = _assets };
        }
        Host = new HeadlessHost(options);
        DebugConstants.ForcePrintDebugLogs = true;
        Log = new LogCapture();
        _ = SceneStateController.Instance;
        Analytics = RecordedAnalytics.Install();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public RecordedAnalytics Analytics { get; }

    public IEnumerable<string> Warnings => Log.Messages(LogKind.Warning);

    public IEnumerable<string> Errors => Log.Messages(LogKind.Error);

    /// <summary>Writes the table "Strings/<paramref name="name"/>", entries in the given order.</summary>
    public void WriteTable(string name, params (string Key, string Text)[] entries)
    {
        var table = new JsonObject();
        foreach (var (key, text) in entries) table[key] = text;
        WriteTableText(name, table.ToJsonString());
    }

    public void WriteTableText(string name, string text) => File.WriteAllText(Path.Combine(_assets!, "Strings", name + ".json"), text);

    /// <summary>The string table woken as the launch wakes it: it loads the English table.</summary>
    public StringLoader StartStrings() => new GameObject("Strings").AddComponent<StringLoader>();

    /// <summary>The launch's order up to the settings: the controllers the settings reach, then the settings, which initialise as they wake.</summary>
    public SlamfallSettingsController LaunchSettings()
    {
        StartStrings();
        new GameObject("Localization").AddComponent<RodiduLocalizationController>();
        new GameObject("Sounds").AddComponent<SoundController>();
        new GameObject("Music").AddComponent<MusicController>();
        return new GameObject("Settings").AddComponent<SlamfallSettingsController>();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        CultureInfo.CurrentCulture = _cultures[0]!;
        CultureInfo.CurrentUICulture = _cultures[1]!;
        CultureInfo.DefaultThreadCurrentCulture = _cultures[2];
        CultureInfo.DefaultThreadCurrentUICulture = _cultures[3];
        if (_assets is not null) Directory.Delete(_assets, recursive: true);
    }
}
