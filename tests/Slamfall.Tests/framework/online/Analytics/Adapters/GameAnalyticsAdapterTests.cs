/*
 * Tests when the GameAnalytics adapter sends, keeps or drops reports, and whether the service's
 * collection switches follow the player's choice. Each test starts the hub in a fresh OnlineWorld
 * and calls Settle before judging the result. Reports then go through the hub, and the outcome is
 * read from the service's events and switches, the adapters' caches and the log.
 */
using Engine.Core;
using Engine.Services.GameAnalytics;
using Rodidu.Analytics.Adapters;
using Rodidu.Storage.Settings;

namespace Slamfall.Tests.Framework.Online.Analytics.Adapters;

public sealed class GameAnalyticsAdapterTests : IDisposable
{
    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    private RodiduGameAnalyticsAdapter Adapter => _online.Adapter<RodiduGameAnalyticsAdapter>();

    /// <summary>
    /// Gathers the five switches into one array so that a single Assert.All fails if any one of
    /// them differs from the rest.
    /// </summary>
    private bool[] Switches()
    {
        var service = _online.GameAnalytics;
        return [service.EventSubmissionEnabled, service.FpsHistogramEnabled, service.MemoryHistogramEnabled,
            service.HealthHardwareInfoEnabled, service.AdvertisingIdTrackingEnabled];
    }

    [Fact]
    public void On_a_platform_the_service_does_not_support_every_report_waits_and_none_is_sent()
    {
        _online.GameAnalytics.StartAnswer = false;
        var hub = _online.StartAnalytics();
        _online.Settle();

        hub.SendLevelFailedEvent("Dummy", 1);

        Assert.Contains("RodiduAnalytics: [GameAnalytics] This platform is not supported by the GameAnalytics SDK; no events will be sent.", _online.Lines(LogKind.Error));
        Assert.Empty(_online.GameAnalytics.Events);
        // Assert.Single also shows that the unsupported start left no other report in this
        // adapter's cache.
        Assert.Equal("level_failed", Assert.Single(Adapter.CachedAnalyticsEvents).Name);
    }

    [Fact]
    public void Submission_and_tracking_stay_off_until_the_player_agrees_and_go_off_again_when_analytics_is_turned_off()
    {
        var hub = _online.StartAnalytics(enabled: false);
        _online.Settle();
        Assert.All(Switches(), Assert.False);

        hub.AnalyticsEnabled = true;
        Assert.All(Switches(), Assert.True);

        hub.AnalyticsEnabled = false;
        Assert.All(Switches(), Assert.False);
    }

    [Fact]
    public void Reports_made_after_the_player_declined_are_dropped_by_every_adapter()
    {
        var hub = _online.StartAnalytics(enabled: false);
        _online.Settle();
        RodiduSettingsController.Instance.AnalyticsEnabled = AnalyticsSetting.DoNotShare;
        // The counts are taken after the player declines, so they already include any effect
        // declining has on the caches. Equal counts afterwards mean that the three reports below
        // were dropped, not cached as they would be with the switch merely off.
        var waiting = hub.AnalyticsAdapters.Select(a => a.CachedAnalyticsEvents.Count).ToArray();

        hub.SendLevelStartEvent("Dummy", 6, 1, []);
        hub.SendScreenView("TitleScene");
        hub.SendErrorEvent("save_file_invalid", "at Load");

        Assert.Equal(waiting, hub.AnalyticsAdapters.Select(a => a.CachedAnalyticsEvents.Count));
        Assert.Contains(_online.AllLines, l => l.StartsWith("RodiduAnalytics: [GameAnalytics] AnalyticsEvent dropped, analytics declined: category: level_start", StringComparison.Ordinal));
        Assert.All(Switches(), Assert.False);
        Assert.False(_online.Cloud.Analytics.IsCollectionEnabled);
        Assert.Empty(_online.GameAnalytics.Events);
    }
}
