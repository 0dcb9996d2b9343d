using Engine.Core;
using Engine.Hosting;
using Rodidu.Debug.Constants;
using Slamfall.Scenes;

namespace Slamfall.Tests.Support;

/// <summary>The game launched headless over one data folder that outlives each run, so a test can stop it and start it again.</summary>
public sealed class RelaunchableGame : IDisposable
{
    public string DataPath { get; } = Path.Combine(Path.GetTempPath(), "relaunch-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost? Host { get; private set; }

    public LogCapture? Log { get; private set; }

    /// <summary>Starts a run: the host, then the game's scenes (plus <paramref name="registerMore"/>) and "LaunchScene".</summary>
    public void Start(Action? registerMore = null)
    {
        Host = new HeadlessHost(new EngineOptions { DataPath = DataPath });
        DebugConstants.ForcePrintDebugLogs = true;
        Log = new LogCapture();
        GameScenes.RegisterAll();
        registerMore?.Invoke();
        SceneManager.LoadScene(GameScenes.FirstScene);
    }

    public void Stop()
    {
        Log?.Dispose();
        Host?.Dispose();
        Host = null;
    }

    public string? ReadSaveFile(string name)
    {
        var path = Path.Combine(DataPath, name + ".sav");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void Dispose()
    {
        Stop();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, true);
    }
}
