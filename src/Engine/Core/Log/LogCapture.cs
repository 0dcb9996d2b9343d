/*
 * Listens to the log's immediate event from construction until disposal, so entries arrive on
 * whichever thread logged them; the list doubles as its own lock, and readers get a snapshot array
 * that neither later entries nor a clear can change.
 */
namespace Engine.Core;

/// <summary>Collects engine log entries while alive (for tests and tools).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public LogCapture() => EngineLog.MessageLogged += OnLogged;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries) return _entries.ToArray();
        }
    }

    public IEnumerable<string> Messages(LogKind kind) => Entries.Where(e => e.Kind == kind).Select(e => e.Message);

    public bool Contains(LogKind kind, string fragment) => Messages(kind).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    private void OnLogged(LogEntry e)
    {
        lock (_entries) _entries.Add(e);
    }
}
