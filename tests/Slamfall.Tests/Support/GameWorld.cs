using Engine.Core;
using Engine.Hosting;
using Rodidu.Debug.Constants;
using Rodidu.Scenes.States;

namespace Slamfall.Tests.Support;

/// <summary>
/// A headless host for framework tests. Creating a host resets the framework's statics (event listeners, singleton
/// instances, test switches), so each test starts clean; this fixture then prints every logger message to the engine
/// log and captures it.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(bool printLogs = true)
    {
        Host = new HeadlessHost();
        DebugConstants.ForcePrintDebugLogs = printLogs;
        Log = new LogCapture();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    /// <summary>Brings the scene-state controller into being, which makes the singletons' listener hooks live.</summary>
    public SceneStateController StartSceneStates() => SceneStateController.Instance;

    public IEnumerable<string> Lines(LogKind kind) => Log.Messages(kind);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
