using System.Collections.Concurrent;
using Rodidu.Utils.Singleton;

namespace Rodidu.Debug.Console;

/// <summary>Hands log lines to the developer console: any thread may queue one, the main thread shows them each frame.</summary>
public class RodiduDevConsoleHelper : RodiduSingleton<RodiduDevConsoleHelper>
{
    private readonly ConcurrentQueue<Action> _debugLogQueue = new();
    private RodiduDevConsole? _devConsole;

    /// <summary>The console window this helper serves (set by the scene that places both).</summary>
    public RodiduDevConsole? DevConsole
    {
        get => _devConsole;
        set => _devConsole = value;
    }

    public void DisplayLogMessage(string logLevel, string logMessage) =>
        _debugLogQueue.Enqueue(() => ShowLogMessage(logLevel, logMessage));

    protected override void Update()
    {
        while (_debugLogQueue.TryDequeue(out var show)) show();
    }

    // A helper built on demand has no console; its lines are dropped.
    private void ShowLogMessage(string logLevel, string logMessage)
    {
        if (_devConsole != null) _devConsole.DisplayLogMessage(logLevel, logMessage);
    }
}
