/*
 * Checks the adapter for the Facebook SDK: when it finds the SDK up, what it does otherwise, how a
 * hidden game pauses the match, and what becomes of an event it cannot convert. StartAnalytics
 * starts the hub's adapter; time is then moved on with Step or Settle, because the adapter looks
 * at the SDK after a delay.
 */
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Analytics.Adapters;
using Slamfall.Match.Events;

namespace Slamfall.Tests.Framework.Online.Analytics.Adapters;

public sealed class FacebookAnalyticsAdapterTests : IDisposable
{
    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    private RodiduFacebookAnalyticsAdapter Adapter => _online.Adapter<RodiduFacebookAnalyticsAdapter>();

    [Fact]
    public void The_adapter_looks_once_for_the_platforms_start_a_tenth_of_a_second_after_its_latest_start()
    {
        var hub = _online.StartAnalytics();
        hub.SendScreenView("TitleScene");
        // A second start with no time in between; the single success line below shows that the two
        // starts led to one check. The check falls at 0.1 s, between 0.05 and 0.05 + 0.06 = 0.11.
        Adapter.Initialize(null);

        _online.Step(0.05f);
        Assert.False(Adapter.AdapterReady);
        _online.Step(0.06f);

        Assert.True(Adapter.AdapterReady);
        Assert.True(_online.AppEvents.LimitAppEventUsage);
        Assert.Equal(["fb_mobile_content_view"], _online.AppEvents.Events.Select(e => e.Name));
        Assert.Single(_online.Lines(LogKind.Log), l => l == "RodiduAnalytics: [FacebookAnalytics] Facebook SDK initialized successfully!");
    }

    [Fact]
    public void An_sdk_that_is_not_up_at_the_one_check_leaves_the_adapter_waiting_for_the_run()
    {
        _online.AppEvents.IsInitialized = false;
        var hub = _online.StartAnalytics();
        _online.Settle();

        // The one check has already passed, so bringing the SDK up now changes nothing and the
        // next report stays in the cache.
        _online.AppEvents.IsInitialized = true;
        _online.Settle();
        hub.SendScreenView("TitleScene");

        Assert.False(Adapter.AdapterReady);
        Assert.Empty(_online.AppEvents.Events);
        Assert.Single(Adapter.CachedAnalyticsEvents);
        Assert.DoesNotContain(_online.AllLines, l => l.Contains("Facebook SDK was not initialized"));
    }

    [Fact]
    public void A_manually_started_sdk_that_hides_the_game_pauses_the_match()
    {
        var hub = _online.StartAnalytics();
        var pauses = new List<PauseMatch>();
        PauseMatch.Listeners += pauses.Add;
        _online.AppEvents.IsInitialized = false;
        var adapter = new RodiduFacebookAnalyticsAdapter(hub) { ShouldManuallyInitialize = true };
        bool? outcome = null;

        adapter.Initialize((_, success) => outcome = success);
        _online.Step();
        _online.AppEvents.RaiseVisibilityChanged(false);
        _online.AppEvents.RaiseVisibilityChanged(true);

        // A null outcome, meaning the callback never ran, fails here too. Showing the game again
        // sends no second PauseMatch.
        Assert.True(outcome);
        Assert.Equal(1, _online.AppEvents.InitializeCount);
        var pause = Assert.Single(pauses);
        Assert.True(pause.Pause);
        Assert.Equal("PauseMatch", pause.Name);
        Assert.True(pause.Controller == null);
    }

    [Fact]
    public void An_event_whose_parameters_cannot_form_a_table_is_logged_as_failed_and_lost()
    {
        var hub = _online.StartAnalytics();
        _online.Settle();

        // The repeated name "action" is what keeps the parameters from forming a table. The event
        // is not cached for another try, and the next one, which has no parameters, still gets
        // through.
        hub.SendEvent("Game", [new("action", "ko"), new("action", "again")]);
        hub.SendEvent(new RodiduAnalyticsEvent("Scenes"));

        Assert.Equal(["Scenes()"], _online.AppEvents.Events.Select(OnlineWorld.Describe));
        Assert.Contains(_online.Lines(LogKind.Error), l => l.StartsWith("RodiduAnalytics: [FacebookAnalytics] ERROR: Failed to Log Event!", StringComparison.Ordinal));
        Assert.Empty(Adapter.CachedAnalyticsEvents);
    }
}
