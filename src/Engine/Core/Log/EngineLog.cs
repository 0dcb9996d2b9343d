using System.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The engine log: plain, warning, error and exception entries, written to standard error (when enabled) and to
/// "Player.log" in the data folder (once a host opens it), and raised as <see cref="MessageLogged"/>. Safe to call
/// from any thread; listeners run on the calling thread.
/// </summary>
public static class EngineLog
{
    private static readonly object s_lock = new();
    private static StreamWriter? s_file;

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static bool EchoToStandardError { get; set; } = true;

    public static void Log(object? message, EngineObject? context = null) => Write(LogKind.Log, message?.ToString() ?? "Null", context, null);

    public static void LogWarning(object? message, EngineObject? context = null) => Write(LogKind.Warning, message?.ToString() ?? "Null", context, null);

    public static void LogError(object? message, EngineObject? context = null) => Write(LogKind.Error, message?.ToString() ?? "Null", context, null);

    public static void LogException(Exception exception, EngineObject? context = null) =>
        Write(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception.StackTrace ?? "");

    /// <summary>The current call stack as text.</summary>
    public static string CurrentStackTrace() => new StackTrace(1, true).ToString();

    /// <summary>Starts writing every entry to <paramref name="path"/> (replacing an earlier file).</summary>
    public static void OpenFile(string path)
    {
        lock (s_lock)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                s_file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                s_file = null;
                if (EchoToStandardError) Console.Error.Write($"Could not open the log file {path}: {e.Message}\n");
            }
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
                s_file.Write(line + "\n");
                if (kind == LogKind.Exception && stack.Length > 0) s_file.Write(stack + "\n");
            }
        }
        MessageLogged?.Invoke(new LogEntry(kind, message, stack, context));
    }

    private static void CloseFileLocked()
    {
        s_file?.Dispose();
        s_file = null;
    }
}
