namespace Rodidu.Analytics.Adapters;

/// <summary>
/// Base of the adapters whose service collects data by switches of its own. The switches follow the player's
/// analytics choice: on once the service has started and the player agreed, off whenever analytics is turned off,
/// so a player who declines is not measured by the service either.
/// </summary>
public abstract class RodiduCollectingAnalyticsAdapter : RodiduAnalyticsAdapter
{
    protected RodiduCollectingAnalyticsAdapter(RodiduAnalyticsController controller) : base(controller)
    {
    }

    public override void EnableAnalytics()
    {
        base.EnableAnalytics();
        if (AdapterReady) SetCollection(AnalyticsAvailable);
    }

    public override void DisableAnalytics()
    {
        base.DisableAnalytics();
        SetCollection(false);
    }

    /// <summary>Takes a start answer: readiness, then the switches as the player's choice allows.</summary>
    protected void TakeStartAnswer(bool wasSuccess)
    {
        AdapterReady = wasSuccess;
        SetCollection(AnalyticsAvailable);
    }

    /// <summary>Sets every collection switch of the service, inside the adapter's guard.</summary>
    protected abstract void SetCollection(bool enabled);
}
