/*
 * Checks how reports made on the analytics hub arrive at three services: a cloud platform, a
 * social network and a game analytics service. A report goes from the hub to the adapters, which
 * give it the names their service uses, or hold it in a cache until that service has started.
 * StartAnalytics builds the hub, Settle gives the adapters time to start, and the recorded events
 * are then read back from OnlineWorld. Sending before or after Settle decides whether a test
 * exercises the cache or direct delivery.
 */
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Analytics.Adapters;

namespace Slamfall.Tests.Framework.Online.Analytics.Adapters;

public sealed class AnalyticsServicesTests : IDisposable
{
    private readonly OnlineWorld _online = new();

    public void Dispose() => _online.Dispose();

    /// <summary>
    /// Extra parameters for the fight start and level up reports; the expected strings show them
    /// ahead of the level parameters in each service.
    /// </summary>
    private static readonly RodiduAnalyticsParameter[] FightParameters = [new("control_type", "touch"), new("difficulty", "normal")];

    /// <summary>
    /// Maps a readable case name to one call on the hub, because inline data cannot hold a
    /// delegate. The same name selects the call and labels the case in the test output.
    /// </summary>
    private static void Report(RodiduAnalyticsController hub, string report)
    {
        switch (report)
        {
            case "screen view": hub.SendScreenView("TitleScene"); break;
            case "first start": hub.SendFirstAppStartup(); break;
            case "later start": hub.SendAppStartup(2); break;
            case "fight start": hub.SendLevelStartEvent("Dummy", 6, 1, FightParameters); break;
            case "fight lost": hub.SendLevelFailedEvent("Dummy", 1); break;
            // A number and an attempt are given but no name, so the event has no level_name; the
            // game analytics service gets level_5, built from the number.
            case "level end by number": hub.SendLevelEndEvent(5, 2); break;
            case "level up": hub.SendLevelUpEvent("Dummy", 6, 3, FightParameters); break;
            case "tutorial prompt": hub.SendTutorialEvent("Display", "HasPunched (HardStop)", 3); break;
            case "tutorial complete": hub.SendTutorialCompleteEvent(); break;
            // No currency is named, yet the reports carry in_game_currency and, for the game
            // analytics service, an unknown item source and id.
            case "currency earned": hub.SendEarnCurrencyEvent(150); break;
            case "item bought": hub.SendSpendCurrencyEvent(50, "gloves", RodiduAnalyticsController.DefaultCurrencyName); break;
            case "error": hub.SendErrorEvent("save_file_invalid", "at Load"); break;
            case "button press": hub.SendEvent(AnalyticsCategories.UI, "button_pressed", "Play"); break;
            // A misspelt case name fails here with that name, rather than later as a missing
            // event.
            default: throw new ArgumentOutOfRangeException(nameof(report), report, null);
        }
    }

    [Theory]
    [InlineData("screen view", "screen_view(screen_name=TitleScene)", "fb_mobile_content_view(fb_content_id=TitleScene)", "")]
    [InlineData("first start", "first_app_open()", "first_app_open()", "")]
    [InlineData("later start", "app_open(value=2)", "fb_mobile_activate_app(value=2)", "")]
    [InlineData("fight start",
        "level_start(control_type=touch,difficulty=normal,level_name=Dummy,level=6,level_attempt=1)",
        "level_start(control_type=touch,difficulty=normal,level_name=Dummy,fb_level=6,level_attempt=1)",
        "progression Start Dummy(control_type=touch,difficulty=normal,level=6,level_name=Dummy,level_attempt=1)")]
    [InlineData("fight lost", "level_failed(level_name=Dummy,level_attempt=1)", "level_failed(level_name=Dummy,level_attempt=1)",
        "progression Fail Dummy(level_name=Dummy,level_attempt=1)")]
    [InlineData("level end by number", "level_end(level=5,level_attempt=2)", "level_end(fb_level=5,level_attempt=2)",
        "progression Undefined level_5(level=5,level_attempt=2)")]
    [InlineData("level up",
        "level_up(control_type=touch,difficulty=normal,level_name=Dummy,level=6,level_attempt=3)",
        "fb_mobile_level_achieved(control_type=touch,difficulty=normal,level_name=Dummy,fb_level=6,level_attempt=3)",
        "progression Complete Dummy(control_type=touch,difficulty=normal,level=6,level_name=Dummy,level_attempt=3)")]
    [InlineData("tutorial prompt", "Tutorials(action=Display,label=HasPunched (HardStop),value=3)",
        "Tutorials(action=Display,label=HasPunched (HardStop),value=3)", "progression Undefined tutorial(action=Display,label=HasPunched (HardStop),value=3)")]
    [InlineData("tutorial complete", "tutorial_complete()", "fb_mobile_tutorial_completion()", "progression Complete tutorial()")]
    [InlineData("currency earned", "earn_virtual_currency(virtual_currency_name=in_game_currency,value=150)",
        "earn_virtual_currency(virtual_currency_name=in_game_currency,value=150)",
        "resource Source in_game_currency 150 unknown unknown(virtual_currency_name=in_game_currency,value=150,item_source=unknown,item_id=unknown)")]
    [InlineData("item bought", "spend_virtual_currency(value=50,virtual_currency_name=in_game_currency,item_name=gloves)",
        "fb_mobile_spent_credits(value=50,virtual_currency_name=in_game_currency,fb_content_id=gloves)",
        "resource Sink in_game_currency 50 unknown unknown(virtual_currency_name=in_game_currency,value=50,item_source=unknown,item_id=unknown,purchased_item=gloves)")]
    [InlineData("error", "Error(action=save_file_invalid,stack_trace=at Load)", "Error(action=save_file_invalid,stack_trace=at Load)",
        "error Error save_file_invalid(action=save_file_invalid,stack_trace=at Load)")]
    [InlineData("button press", "UI(action=button_pressed,label=Play)", "UI(action=button_pressed,label=Play)", "")]
    public void Each_service_receives_one_report_under_its_own_names(string report, string cloud, string socialNetwork, string gameAnalytics)
    {
        var hub = _online.StartAnalytics();
        _online.Settle();
        // Start-up lines are removed so that the last assertion sees what the report itself
        // logged.
        _online.World.Log.Clear();

        Report(hub, report);

        // Single also fails on a second event, so starting the services must not send one of its
        // own. The third service may receive nothing, hence the join: no events give an empty
        // string, and two would show a " | ".
        Assert.Equal(cloud, OnlineWorld.Describe(_online.Cloud.Analytics.Events.Single()));
        Assert.Equal(socialNetwork, OnlineWorld.Describe(_online.AppEvents.Events.Single()));
        Assert.Equal(gameAnalytics, string.Join(" | ", _online.GameAnalytics.Events.Select(OnlineWorld.Describe)));
        // A report with no counterpart there is dropped without a log line, so an empty
        // expectation also means silence.
        if (gameAnalytics.Length == 0) Assert.DoesNotContain(_online.AllLines, l => l.Contains("[GameAnalytics]"));
    }

    [Fact]
    public void The_hub_fans_out_to_the_social_network_the_cloud_platform_and_the_game_analytics_service_in_that_order()
    {
        var hub = _online.StartAnalytics();

        Assert.Equal(["FacebookAnalytics", "FirebaseAnalytics", "GameAnalytics"], hub.AnalyticsAdapters.Select(a => a.AdapterName));
    }

    [Fact]
    public void Reports_made_before_the_services_answer_reach_each_of_them_in_order_once_they_have_started()
    {
        var hub = _online.StartAnalytics();
        hub.SendLevelStartEvent("Dummy", 6, 1, FightParameters);
        hub.SendScreenView("TitleScene");
        hub.SendEarnCurrencyEvent(150);
        Assert.Empty(_online.Cloud.Analytics.Events);
        Assert.Empty(_online.GameAnalytics.Events);

        _online.Settle();

        Assert.Equal(["level_start", "screen_view", "earn_virtual_currency"], _online.Cloud.Analytics.Events.Select(e => e.Name));
        Assert.Equal(["level_start", "fb_mobile_content_view", "earn_virtual_currency"], _online.AppEvents.Events.Select(e => e.Name));
        Assert.Equal(["progression Start Dummy", "resource Source in_game_currency 150 unknown unknown"],
            _online.GameAnalytics.Events.Select(e => OnlineWorld.Describe(e).Split('(')[0]));
        // Two and not three: the screen view has no form in this service and was left out before
        // it reached the cache.
        Assert.Contains("RodiduAnalytics: [GameAnalytics] Sending 2 cached AnalyticsEvents...", _online.Lines(LogKind.Log));
        Assert.All(hub.AnalyticsAdapters, a => Assert.Empty(a.CachedAnalyticsEvents));
    }

    [Fact]
    public void A_service_that_never_starts_keeps_only_the_latest_reports_and_warns_once()
    {
        // Set before the hub starts, since the adapter looks at this flag while starting.
        _online.AppEvents.IsInitialized = false;
        var hub = _online.StartAnalytics();
        _online.Settle();
        var socialNetwork = _online.Adapter<RodiduFacebookAnalyticsAdapter>();

        // Ten more than the cache holds. With the cache full the oldest go first, so values 0 to 9
        // are lost and entry 0 carries 10; parameter 0 is the action and parameter 1 the value,
        // kept as a long by the cast.
        for (var i = 0; i < RodiduAnalyticsAdapter.MaxCachedAnalyticsEvents + 10; i++) hub.SendEvent(AnalyticsCategories.UI, "tap", (long)i);

        Assert.Equal(RodiduAnalyticsAdapter.MaxCachedAnalyticsEvents, socialNetwork.CachedAnalyticsEvents.Count);
        Assert.Equal(10L, socialNetwork.CachedAnalyticsEvents[0].Parameters![1].Value);
        // Ten reports are pushed out of the cache, yet a single warning line is logged.
        Assert.Single(_online.Lines(LogKind.Warning), l => l.StartsWith("RodiduAnalytics: [FacebookAnalytics] WARNING:", StringComparison.Ordinal));
    }
}
