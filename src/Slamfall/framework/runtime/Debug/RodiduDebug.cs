using Engine.Core;
using Rodidu.Debug;

/// <summary>The game's one logging entry point. (Provisional body: prints forced messages only.)</summary>
public class RodiduDebug
{
    public static void Log(object? message, EngineObject? context = null) => Print(LogLevel.Default, LogKind.Log, message, context);
    public static void Log(object? message, LogLevel analyticLogLevel, EngineObject? context = null) => Print(LogLevel.Default, LogKind.Log, message, context);
    public static void Log(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) => Print(logLevel, LogKind.Log, message, context);
    public static void LogWarning(object? message, EngineObject? context = null) => Print(LogLevel.Default, LogKind.Warning, message, context);
    public static void LogWarning(object? message, LogLevel analyticLogLevel, EngineObject? context = null) => Print(LogLevel.Default, LogKind.Warning, message, context);
    public static void LogWarning(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) => Print(logLevel, LogKind.Warning, message, context);
    public static void LogError(object? message, EngineObject? context = null) => Print(LogLevel.Default, LogKind.Error, message, context);
    public static void LogError(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) => Print(logLevel, LogKind.Error, message, context);
    public static void ForceLogError(object? message, EngineObject? context = null) => Print(LogLevel.Forced, LogKind.Error, message, context);

    private static void Print(LogLevel level, LogKind kind, object? message, EngineObject? context)
    {
        if (level != LogLevel.Forced) return;
        if (kind == LogKind.Error) EngineLog.LogError(message, context);
        else if (kind == LogKind.Warning) EngineLog.LogWarning(message, context);
        else EngineLog.Log(message, context);
    }
}
