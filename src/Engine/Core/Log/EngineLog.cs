using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The engine log: plain, warning, error and exception entries, written to standard error (when enabled) and to
/// "Player.log" in the data folder (once a host opens it), and raised twice: <see cref="MessageLogged"/> at once on
/// the thread that logged, <see cref="MainThreadMessageLogged"/> on the main thread at the start of the next frame.
/// Safe to call from any thread.
/// </summary>
public static class EngineLog
{
    private static readonly object s_lock = new();
    private static readonly ConcurrentQueue<LogEntry> s_mainThreadQueue = new();
    private static StreamWriter? s_file;
    private static string s_filePath = "";
    private static Action<LogEntry>? s_mainThreadListeners;

    /// <summary>Raised for every entry, on the thread that logged it (for captures that must see a line at once).</summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>
    /// Raised for every entry on the main thread, in the order logged, when the frame loop delivers the queue at the
    /// start of the frame after the entry was written. Game objects listen here: their code never runs on another
    /// thread. Entries logged while nothing listens are not kept.
    /// </summary>
    public static event Action<LogEntry>? MainThreadMessageLogged
    {
        add
        {
            lock (s_lock) s_mainThreadListeners += value;
        }
        remove
        {
            lock (s_lock) s_mainThreadListeners -= value;
        }
    }

    public static bool EchoToStandardError { get; set; } = true;

    public static void Log(object? message, EngineObject? context = null) => Write(LogKind.Log, message?.ToString() ?? "Null", context, null);

    public static void LogWarning(object? message, EngineObject? context = null) => Write(LogKind.Warning, message?.ToString() ?? "Null", context, null);

    public static void LogError(object? message, EngineObject? context = null) => Write(LogKind.Error, message?.ToString() ?? "Null", context, null);

    public static void LogException(Exception exception, EngineObject? context = null) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception.StackTrace ?? "");

    /// <summary>The current call stack as text.</summary>
    public static string CurrentStackTrace() => new StackTrace(1, true).ToString();

    /// <summary>
    /// Starts writing every entry to <paramref name="path"/> (replacing an earlier file). A file that is not a regular
    /// one, or a link leading out of its folder, is not written: said once on standard error, as is a file that fails.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (s_lock)
        {
            CloseFileLocked();
            try
            {
                var folder = Path.GetDirectoryName(path)!;
                Directory.CreateDirectory(folder);
                if (!FileGuard.MayOpen(path, folder, out var reason))
                {
                    Notice($"The log file {path} is not written: {reason}.");
                    return;
                }
                UseLocked(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Notice($"Could not open the log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Writes every entry to <paramref name="stream"/> from now on, as if it were the file at <paramref name="path"/>.</summary>
    internal static void OpenStream(Stream stream, string path)
    {
        lock (s_lock)
        {
            CloseFileLocked();
            UseLocked(stream, path);
        }
    }

    public static void CloseFile()
    {
        lock (s_lock) CloseFileLocked();
    }

    private static void Write(LogKind kind, string message, EngineObject? context, string? stack)
    {
        stack ??= kind is LogKind.Error or LogKind.Exception ? new StackTrace(2, true).ToString() : "";
        var prefix = kind switch
        {
            LogKind.Warning => "Warning: ",
            LogKind.Error => "Error: ",
            LogKind.Exception => "Exception: ",
            _ => "",
        };
        lock (s_lock)
        {
            var line = prefix + message;
            if (EchoToStandardError) Console.Error.Write(line + "\n");
            if (s_file is not null)
            {
                try
                {
                    s_file.Write(line + "\n");
                    if (kind == LogKind.Exception && stack.Length > 0) s_file.Write(stack + "\n");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    // A full disk, say: the game plays on without its log.
                    CloseFileLocked();
                    Notice($"The log file {s_filePath} cannot be written ({e.Message}); it keeps no more lines in this run.");
                }
            }
        }
        var entry = new LogEntry(kind, message, stack, context);
        MessageLogged?.Invoke(entry);
        if (Volatile.Read(ref s_mainThreadListeners) is not null) s_mainThreadQueue.Enqueue(entry);
    }

    /// <summary>
    /// Raises <see cref="MainThreadMessageLogged"/> for the entries queued before this call; the frame loop calls it
    /// on the main thread. An entry a listener logs waits for the next delivery, so a listener that logs cannot loop.
    /// </summary>
    internal static void DeliverMainThreadMessages()
    {
        var count = s_mainThreadQueue.Count;
        if (count == 0) return;
        Action<LogEntry>? listeners;
        lock (s_lock) listeners = s_mainThreadListeners;
        for (var i = 0; i < count && s_mainThreadQueue.TryDequeue(out var entry); i++)
        {
            if (listeners is null) continue;
            // One listener that throws must not keep the entry from the others.
            foreach (var listener in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<LogEntry>)listener)(entry);
                }
                catch (Exception e)
                {
                    LogException(e);
                }
            }
        }
    }

    private static void UseLocked(Stream stream, string path)
    {
        s_file = new StreamWriter(stream) { AutoFlush = true };
        s_filePath = path;
    }

    private static void CloseFileLocked()
    {
        var file = s_file;
        s_file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every line is flushed as it is written: only a failed write leaves bytes behind, and it has said so.
        }
    }

    private static void Notice(string line)
    {
        if (EchoToStandardError) Console.Error.Write(line + "\n");
    }
}
