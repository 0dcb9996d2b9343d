/*
 * Tests how the Firebase analytics adapter holds back, releases and filters reports, and how it
 * passes the player's analytics switch on to the cloud platform. The hub tests choose the
 * platform's answers or the switch first, start analytics, and call Settle so that the start has
 * finished before they read the adapter's cache and the platform's recorded events. The parameter
 * test needs no start and calls the adapter's static builder directly. A nested platform forwards
 * to a recording one but can be told to throw from its crash-report switch.
 */
using Engine.Core;
using Engine.Services;
using Engine.Services.Cloud;
using Rodidu.Analytics;
using Rodidu.Analytics.Adapters;
using Rodidu.GameServices.Firebase;

namespace Slamfall.Tests.Framework.Online.Analytics.Adapters;

public sealed class FirebaseAnalyticsAdapterTests : IDisposable
{
    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    private RodiduFirebaseAnalyticsAdapter Adapter => _online.Adapter<RodiduFirebaseAnalyticsAdapter>();

    private (bool Analytics, bool CrashReports) Collection(ICloudPlatform platform) =>
        (platform.Analytics.IsCollectionEnabled, platform.CrashReports.IsCollectionEnabled);

    [Fact]
    public void A_failed_start_keeps_the_waiting_reports_for_a_later_successful_one()
    {
        // The dependency answer has to be in place before StartAnalytics, because the adapter's
        // start depends on it.
        _online.Cloud.CheckAnswer = DependencyStatus.Unavailable;
        var hub = _online.StartAnalytics();
        hub.SendScreenView("TitleScene");
        _online.Settle();
        Assert.False(Adapter.AdapterReady);
        Assert.Single(Adapter.CachedAnalyticsEvents);

        _online.Cloud.CheckAnswer = DependencyStatus.Available;
        // A second initialization, here without a callback, is enough for the adapter to become
        // ready and send the waiting report exactly once.
        RodiduFirebaseController.Instance.InitializeFirebase(null);
        _online.Settle();

        Assert.True(Adapter.AdapterReady);
        Assert.Equal(["screen_view"], _online.Cloud.Analytics.Events.Select(e => e.Name));
        Assert.Empty(Adapter.CachedAnalyticsEvents);
    }

    [Fact]
    public void Collection_and_crash_reports_follow_the_players_analytics_switch()
    {
        var hub = _online.StartAnalytics(enabled: false);
        hub.SendScreenView("TitleScene");
        _online.Settle();
        Assert.Equal((false, false), Collection(_online.Cloud));
        Assert.Single(Adapter.CachedAnalyticsEvents);

        hub.AnalyticsEnabled = true;
        Assert.Equal((true, true), Collection(_online.Cloud));
        // Turning the switch on opens collection but does not release the report cached earlier.
        Assert.Empty(_online.Cloud.Analytics.Events);

        hub.AnalyticsEnabled = false;
        hub.SendScreenView("MatchSelectScene");
        Assert.Equal((false, false), Collection(_online.Cloud));
        // The two entries are the TitleScene report, still waiting from the start, and the
        // MatchSelectScene report made after the switch went off.
        Assert.Equal(2, Adapter.CachedAnalyticsEvents.Count);
    }

    [Fact]
    public void A_collection_switch_that_throws_when_analytics_is_turned_on_is_logged_and_reaches_no_caller()
    {
        var platform = new RefusingCloudPlatform();
        PlatformServices.Cloud = platform;
        var hub = _online.StartAnalytics(enabled: false);
        _online.Settle();
        // Refusal begins after the start has settled, so the exception can come only from turning
        // analytics on below.
        platform.Refuse = true;

        hub.AnalyticsEnabled = true;

        Assert.True(hub.AnalyticsEnabled);
        Assert.Contains(_online.Lines(LogKind.Error), l => l.StartsWith("RodiduAnalytics: [FirebaseAnalytics] ERROR: Failed to enable Analytics Collection!", StringComparison.Ordinal));
    }

    [Fact]
    public void Parameters_without_a_value_kind_are_left_out_and_null_texts_are_kept()
    {
        // The cast selects the text constructor for a null value. That entry has a kind and is
        // kept, while "empty" has no kind and the last element is null, so two of the four
        // survive.
        RodiduAnalyticsParameter[] parameters = [new("action", "ko"), new("empty"), new("label", (string?)null), null!];

        var built = RodiduFirebaseAnalyticsAdapter.BuildParameters(parameters);

        Assert.Equal(["action Text ko", "label Text null"], built.Select(p => $"{p.Name} {p.Kind} {p.Value ?? "null"}"));
        Assert.Empty(RodiduFirebaseAnalyticsAdapter.BuildParameters(null));
    }

    /// <summary>A cloud platform whose crash-report switch throws on demand.</summary>
    private sealed class RefusingCloudPlatform : ICloudPlatform, ICrashReports
    {
        private readonly RecordingCloudPlatform _inner = new();

        public bool Refuse { get; set; }

        public CloudApp? DefaultApp => _inner.DefaultApp;
        public ICloudAnalytics Analytics => _inner.Analytics;
        /// <summary>
        /// Returning this object puts the throwing setter below in the adapter's path, while the
        /// other services stay those of the inner platform.
        /// </summary>
        public ICrashReports CrashReports => this;
        public IRemoteConfig RemoteConfig => _inner.RemoteConfig;

        public bool IsCollectionEnabled
        {
            get => false;
            set
            {
                if (Refuse) throw new InvalidOperationException("crash reports refused");
            }
        }

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _inner.CheckAndFixDependenciesAsync();
    }
}
