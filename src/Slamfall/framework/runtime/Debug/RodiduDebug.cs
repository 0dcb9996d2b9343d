using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Debug;
using Rodidu.Debug.Console;
using Rodidu.Debug.Constants;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Reflection;

/// <summary>
/// The game's one logging entry point. Each message may be printed to the engine log, echoed to analytics and shown
/// in the developer console. Handling is strictly serial: a message logged while another is being handled (by the
/// analytics hub or the console, which log themselves) is queued and handled right after it, in call order.
/// </summary>
public class RodiduDebug : Singleton<RodiduDebug>
{
    private static readonly Action<object?, EngineObject?> PlainLog = EngineLog.Log;
    private static readonly Action<object?, EngineObject?> WarningLog = EngineLog.LogWarning;
    private static readonly Action<object?, EngineObject?> ErrorLog = EngineLog.LogError;

    private readonly Queue<LogData> _cachedLogs = new();
    private bool _isLogging;

    public bool IsReleaseBuild { get; } = true;

    public bool ShouldDisplayLog { get; } = true;

    public bool ShouldSendAnalytics { get; set; }

    public bool IsPrintingLogs => DebugConstants.ForcePrintDebugLogs || (!IsReleaseBuild && ShouldDisplayLog);

    /// <summary>Whether log lines are printed now; callers that log every frame build their text only then.</summary>
    public static bool IsLogging => Instance is { IsPrintingLogs: true };

    /// <summary>
    /// Whether a plain <see cref="Log(object?, EngineObject?)"/> line would reach anyone now: printed, sent to analytics
    /// or shown in the console. Callers that log on every exchange build their text only then.
    /// </summary>
    public static bool IsHeard => HeardAt(DebugSetting.Verbose);

    /// <summary>Whether a <see cref="LogWarning(object?, EngineObject?)"/> line would reach anyone now (see <see cref="IsHeard"/>).</summary>
    public static bool WarningIsHeard => HeardAt(DebugSetting.Warning);

    /// <summary>Whether a <see cref="LogError(object?, EngineObject?)"/> line would reach anyone now (see <see cref="IsHeard"/>).</summary>
    public static bool ErrorIsHeard => HeardAt(DebugSetting.Error);

    private static bool HeardAt(DebugSetting consoleMinimum) =>
        Instance is { } debug && (debug._isLogging || debug.IsPrintingLogs || debug.ShouldSendAnalytics || ConsoleShows(consoleMinimum));

    public static void Log(object? message, EngineObject? context = null) =>
        Send(message, context, PlainLog, LogLevel.Default, LogLevel.Default, DebugSetting.Verbose);

    public static void Log(object? message, LogLevel analyticLogLevel, EngineObject? context = null) =>
        Send(message, context, PlainLog, LogLevel.Default, analyticLogLevel, DebugSetting.Verbose);

    public static void Log(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) =>
        Send(message, context, PlainLog, logLevel, analyticLogLevel, DebugSetting.Verbose);

    public static void LogWarning(object? message, EngineObject? context = null) =>
        Send(message, context, WarningLog, LogLevel.Default, LogLevel.Default, DebugSetting.Warning);

    public static void LogWarning(object? message, LogLevel analyticLogLevel, EngineObject? context = null) =>
        Send(message, context, WarningLog, LogLevel.Default, analyticLogLevel, DebugSetting.Warning);

    public static void LogWarning(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) =>
        Send(message, context, WarningLog, logLevel, analyticLogLevel, DebugSetting.Warning);

    public static void LogError(object? message, EngineObject? context = null) =>
        Send(message, context, ErrorLog, LogLevel.Default, LogLevel.Default, DebugSetting.Error);

    public static void LogError(object? message, LogLevel logLevel, LogLevel analyticLogLevel, EngineObject? context = null) =>
        Send(message, context, ErrorLog, logLevel, analyticLogLevel, DebugSetting.Error);

    public static void ForceLogError(object? message, EngineObject? context = null) =>
        Send(message, context, ErrorLog, LogLevel.Forced, LogLevel.Default, DebugSetting.Error);

    public override bool Initialize()
    {
        Log(string.Format("RodiduDebug.Initialize IsReleaseBuild={0}; ShouldDisplayLog={1}; ShouldSendAnalytics={2} IsPrintingLogs={3}",
            IsReleaseBuild, ShouldDisplayLog, ShouldSendAnalytics, IsPrintingLogs));
        return true;
    }

    protected virtual void InternalLogger(object? message, EngineObject? context, Action<object?, EngineObject?>? logFunc,
        LogLevel logLevel, LogLevel analyticLogLevel, DebugSetting consoleLogMinimum) =>
        InternalLogger(new LogData(message, context, logFunc, logLevel, analyticLogLevel, consoleLogMinimum));

    protected virtual void InternalLogger(LogData logData)
    {
        if (_isLogging)
        {
            _cachedLogs.Enqueue(logData);
            return;
        }
        // Drained in a loop and on every path: messages queued behind one with null parameters are still handled.
        while (true)
        {
            _isLogging = true;
            try
            {
                Handle(logData);
            }
            finally
            {
                _isLogging = false;
            }
            if (!_cachedLogs.TryDequeue(out logData)) return;
        }
    }

    private static void Send(object? message, EngineObject? context, Action<object?, EngineObject?> logFunc,
        LogLevel logLevel, LogLevel analyticLogLevel, DebugSetting consoleLogMinimum) =>
        Instance?.InternalLogger(message, context, logFunc, logLevel, analyticLogLevel, consoleLogMinimum);

    private void Handle(LogData logData)
    {
        if (logData.message is null || logData.logFunc is null)
        {
            EngineLog.LogWarning("RodiduDebug.InternalLogger: parameters are null, message: " + logData.message + " logFunc: " + logData.logFunc);
            return;
        }
        try
        {
            Print(logData);
            EchoToAnalytics(logData);
            EchoToConsole(logData);
        }
        catch (Exception e)
        {
            EngineLog.LogError(logData.message, logData.context);
            EngineLog.LogException(e);
        }
    }

    private void Print(LogData logData)
    {
        if (logData.logLevel == LogLevel.Forced || (logData.logLevel == LogLevel.Default && IsPrintingLogs))
            logData.logFunc!(logData.message, logData.context);
    }

    private void EchoToAnalytics(LogData logData)
    {
        if (logData.analyticLogLevel != LogLevel.Forced && !(logData.analyticLogLevel == LogLevel.Default && ShouldSendAnalytics)) return;
        ShouldSendAnalytics = false;
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Debug, "Logger", TextOf(logData.message!));
        ShouldSendAnalytics = true;
    }

    // Only a run with the developer tools has a console helper; without one nothing is queued and none is made.
    [CallsGame("log lines echo to the game's developer console")]
    private static void EchoToConsole(LogData logData)
    {
        if (logData.logLevel != LogLevel.Forced && !ConsoleShows(logData.consoleLogMinimum)) return;
        var helper = RodiduDevConsoleHelper.GetInstanceAllowNull();
        if (helper == null) return;
        helper.DisplayLogMessage(logData.logFunc!.Method.Name, TextOf(logData.message!));
    }

    [CallsGame("log lines echo to the game's developer console")]
    private static bool ConsoleShows(DebugSetting minimum)
    {
        if (RodiduDevConsoleHelper.GetInstanceAllowNull() == null) return false;
        var settings = RodiduSettingsController.GetInstanceAllowNull();
        return settings != null && settings.DebugMode >= minimum;
    }

    private static string TextOf(object message) => message.ToString() ?? "";

    /// <summary>One pending message.</summary>
    public readonly struct LogData
    {
        public readonly object? message;
        public readonly EngineObject? context;
        public readonly Action<object?, EngineObject?>? logFunc;
        public readonly LogLevel logLevel;
        public readonly LogLevel analyticLogLevel;
        public readonly DebugSetting consoleLogMinimum;

        public LogData(object? message, EngineObject? context, Action<object?, EngineObject?>? logFunc,
            LogLevel logLevel, LogLevel analyticLogLevel, DebugSetting consoleLogMinimum)
        {
            this.message = message;
            this.context = context;
            this.logFunc = logFunc;
            this.logLevel = logLevel;
            this.analyticLogLevel = analyticLogLevel;
            this.consoleLogMinimum = consoleLogMinimum;
        }
    }
}
