using Rodidu.Debug;

namespace Rodidu.Analytics.Adapters;

/// <summary>
/// The guard every adapter puts around its service's calls: a failure is logged with the adapter's name and the
/// adapter carries on in the state it was in. A failed event is not cached or retried.
/// </summary>
internal static class AnalyticsAdapterCalls
{
    /// <summary>Runs <paramref name="call"/>; a failure logs "Failed to " + <paramref name="failure"/>. True when it ran through.</summary>
    public static bool Guard(RodiduAnalyticsAdapter adapter, string failure, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            RodiduDebug.LogError(string.Format("RodiduAnalytics: [{0}] ERROR: Failed to {1}\n\n{2}\n\n{3}", adapter.AdapterName, failure, e.Message, e.StackTrace));
            return false;
        }
    }

    /// <summary>Logs "Analytics{kind} sent" for <paramref name="analyticsEvent"/>, then makes the guarded service call.</summary>
    public static void Send(RodiduAnalyticsAdapter adapter, string kind, RodiduAnalyticsEvent analyticsEvent, Action call)
    {
        RodiduDebug.Log(string.Format("RodiduAnalytics: [{0}] Analytics{1} sent: {2}", adapter.AdapterName, kind, analyticsEvent), LogLevel.None);
        Guard(adapter, "Log " + kind + "!", call);
    }
}
