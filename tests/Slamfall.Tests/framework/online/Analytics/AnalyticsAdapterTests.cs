/*
 * Tests the behaviour that analytics adapters inherit from their base class, using a
 * RecordingAdapter whose service start is answered by the test. Reports made before AnswerStart
 * wait in the cache, and the answer pushes them through SendEvent again, where they are either
 * recorded in Sent or cached once more. The tests set the hub's switch themselves, since
 * availability depends on it as well as on the adapter.
 */
using Engine.Core;
using Rodidu.Analytics;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Analytics;

public sealed class AnalyticsAdapterTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Field initializers run in textual order, so the world exists before the hub's instance is
    /// first asked for here.
    /// </summary>
    private readonly RodiduAnalyticsController _hub = RodiduAnalyticsController.Instance;
    private readonly RecordingAdapter _adapter;

    public AnalyticsAdapterTests()
    {
        _adapter = new RecordingAdapter(_hub);
        // Drops the lines logged during setup, because the order test compares the whole list of
        // log lines.
        _world.Log.Clear();
    }

    public void Dispose() => _world.Dispose();

    private static RodiduAnalyticsParameter P(string name, string value) => new(name, value);

    /// <summary>
    /// Expects the event at this index to have parameters; a null list would throw here.
    /// </summary>
    private string[] Names(int index) => _adapter.Sent[index].Parameters!.Select(p => p.Name).ToArray();

    [Fact]
    public void Events_sent_before_the_service_is_ready_reach_it_in_order_after_the_start_answer()
    {
        _hub.AnalyticsEnabled = true;
        _adapter.SendScreenView("TitleScene");
        _adapter.SendEvent(AnalyticsCategories.UI, [P("action", "tap")]);
        _adapter.SendFirstAppStartup();

        _adapter.AnswerStart(success: true);

        Assert.Equal(new[] { "screen_view", "UI", "first_app_open" }, _adapter.Sent.Select(e => e.Name));
        Assert.Empty(_adapter.CachedAnalyticsEvents);
        Assert.Equal(new[]
        {
            "RodiduAnalytics: [Recorder] AnalyticsEvent cached for later: category: screen_view; params: [screen_name: TitleScene]",
            "RodiduAnalytics: [Recorder] AnalyticsEvent cached for later: category: UI; params: [action: tap]",
            "RodiduAnalytics: [Recorder] AnalyticsEvent cached for later: category: first_app_open; params: []",
            "RodiduAnalytics: [Recorder] Sending 3 cached AnalyticsEvents...",
            "RodiduAnalytics: [Recorder] AnalyticsEvent sent: category: screen_view; params: [screen_name: TitleScene]",
            "RodiduAnalytics: [Recorder] AnalyticsEvent sent: category: UI; params: [action: tap]",
            "RodiduAnalytics: [Recorder] AnalyticsEvent sent: category: first_app_open; params: []",
        }, _world.Lines(LogKind.Log));
    }

    [Fact]
    public void With_analytics_switched_off_the_start_answer_refills_the_cache_in_the_same_order()
    {
        _hub.AnalyticsEnabled = false;
        _adapter.SendAppStartup(2);
        _adapter.SendTutorialStartEvent();
        // Copied before the start answer, because the flush empties and refills the live cache.
        var cached = _adapter.CachedAnalyticsEvents.ToArray();

        // The adapter becomes ready but the hub's switch is off, so SendEvent puts both reports
        // back instead of recording them.
        _adapter.AnswerStart(success: true);

        Assert.Empty(_adapter.Sent);
        Assert.Equal(cached, _adapter.CachedAnalyticsEvents);
        Assert.Contains("RodiduAnalytics: [Recorder] Sending 2 cached AnalyticsEvents...", _world.Lines(LogKind.Log));
    }

    [Fact]
    public void Level_builders_add_their_parameters_behind_the_callers_in_chain_order()
    {
        _hub.AnalyticsEnabled = true;
        _adapter.AnswerStart(success: true);
        RodiduAnalyticsParameter[] own = [P("control_type", "touch"), P("level", "mine")];

        _adapter.SendLevelFailedEvent("Dummy", 6, 3, own);
        _adapter.SendLevelStartEvent("Dummy", 1, []);
        _adapter.SendSpendCurrencyEvent(50, "gloves", "coins");

        // The caller's two parameters come first and the builder's three follow. A repeated name
        // is not merged: "level" stands at index 1 with "mine" and at index 3 with the number 6.
        Assert.Equal(new[] { "control_type", "level", "level_name", "level", "level_attempt" }, Names(0));
        Assert.Equal("level_failed", _adapter.Sent[0].Name);
        Assert.Equal(6L, _adapter.Sent[0].Parameters![3].Value);
        Assert.Equal(2, own.Length);
        // This overload takes an attempt but no level number, so no "level" parameter appears.
        Assert.Equal(new[] { "level_name", "level_attempt" }, Names(1));
        Assert.Equal(new[] { "value", "virtual_currency_name", "item_name" }, Names(2));
    }

    [Fact]
    public void An_adapter_needs_readiness_its_own_switch_and_the_hubs_switch()
    {
        _adapter.AnswerStart(success: true);
        // Readiness alone is not enough; the hub's switch has not been turned on yet.
        Assert.False(_adapter.AnalyticsAvailable);

        _hub.AnalyticsEnabled = true;
        Assert.True(_adapter.AnalyticsAvailable);

        _adapter.DisableAnalytics();
        Assert.False(_adapter.AnalyticsAvailable);
    }
}
