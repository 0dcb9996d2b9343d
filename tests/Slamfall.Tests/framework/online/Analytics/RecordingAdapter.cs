/*
 * Records analytics events in a list in place of a real service, so that tests can decide when the
 * service becomes ready. Until AnswerStart is called with true, SendEvent caches what it receives.
 */
using Rodidu.Analytics;
using Rodidu.Debug;

namespace Slamfall.Tests.Framework.Analytics;

/// <summary>An adapter whose "service" is a list; the test decides when the service's start answers.</summary>
public sealed class RecordingAdapter : RodiduAnalyticsAdapter
{
    public RecordingAdapter(RodiduAnalyticsController controller) : base(controller) { }

    public List<RodiduAnalyticsEvent> Sent { get; } = new();

    public override string AdapterName => "Recorder";

    /// <summary>
    /// The callback is never invoked, so initializing does not make the adapter ready.
    /// </summary>
    public override void Initialize(Action<RodiduAnalyticsAdapter, bool>? afterInitialization) { }

    public void AnswerStart(bool success)
    {
        // Readiness must be set before the flush, or SendEvent would cache the waiting events
        // again.
        AdapterReady = success;
        if (success) SendCachedAnalyticsEvents();
    }

    public override void SendEvent(RodiduAnalyticsEvent analyticsEvent)
    {
        if (!AnalyticsAvailable)
        {
            CacheAnalyticsEvent(analyticsEvent);
            return;
        }
        RodiduDebug.Log(string.Format("RodiduAnalytics: [{0}] AnalyticsEvent sent: {1}", AdapterName, analyticsEvent), LogLevel.None);
        Sent.Add(analyticsEvent);
    }

    public override void SetUserProperty(string propertyKey, string propertyValue) { }
}
