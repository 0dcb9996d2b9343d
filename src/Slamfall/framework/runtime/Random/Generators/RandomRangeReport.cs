using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Debug;

namespace Rodidu.Utils.Random.Generators;

/// <summary>Reports a range draw that fell outside its bounds and was clamped: to analytics with the call stack, and to the log.</summary>
internal static class RandomRangeReport
{
    public static void BelowRange(string error, object minInclusive, object upperBound, object value, object returned) =>
        Report(error, string.Format("RodiduMTRandom.Range({0}, {1}): WARNING! Random Value {2} less than minimum of {3}!", minInclusive, upperBound, value, returned));

    public static void AboveRange(string error, object minInclusive, object upperBound, object value, object returned) =>
        Report(error, string.Format("RodiduMTRandom.Range({0}, {1}): WARNING! Random Value {2} greater than maximum of {3}!", minInclusive, upperBound, value, returned));

    private static void Report(string error, string message)
    {
        RodiduAnalyticsController.Instance.SendErrorEvent(error, EngineLog.CurrentStackTrace());
        RodiduDebug.LogWarning(message, LogLevel.None);
    }
}
