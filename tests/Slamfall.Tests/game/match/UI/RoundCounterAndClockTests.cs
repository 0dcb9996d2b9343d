/*
 * Checks the text of the match clock and the two HUD components that write the clock and the round
 * number into a label. The format tests call MatchClockText directly. The others build a label
 * through Hud, which attaches the component and hands it the shared HudMatch, then change that
 * HudMatch and run the world so the component can pick the change up.
 */
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.GUI.GameScene;
using Slamfall.Tests.Framework.Text;

namespace Slamfall.Tests.Game.Match.UI;

public sealed class RoundCounterAndClockTests : IDisposable
{
    private readonly LabelWorld _world = new(("round_counter", "ROUND {count}", "ASALTO {count}"));
    private readonly HudMatch _match = HudMatch.Create();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Seconds are rounded down, so 179.9 reads 2:59. Minutes do not roll over into hours: 3725 =
    /// 62 × 60 + 5 gives 62:05. Negative times and NaN read 0:00.
    /// </summary>
    [Theory]
    [InlineData(180f, "3:00")]
    [InlineData(179.9f, "2:59")]
    [InlineData(60f, "1:00")]
    [InlineData(5.2f, "0:05")]
    [InlineData(0.4f, "0:00")]
    [InlineData(-0.3f, "0:00")]
    [InlineData(3725f, "62:05")]
    [InlineData(float.NaN, "0:00")]
    public void The_clock_reads_whole_minutes_and_two_digit_seconds(float secondsLeft, string text) =>
        Assert.Equal(text, MatchClockText.Format(secondsLeft));

    [Fact]
    public void A_clocks_first_text_makes_the_shorter_ones_so_its_later_seconds_make_no_garbage()
    {
        // Formatting the longest time first must also prepare every shorter one, or the loop below
        // would allocate.
        Assert.Equal("59:59", MatchClockText.Format(3599.5f));

        // The counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The half second keeps each value well inside its second, away from rounding at the edge.
        for (var second = 3598; second >= 0; second--) MatchClockText.Format(second + 0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("12:05", MatchClockText.Format(725.9f));
    }

    [Fact]
    public void The_clock_follows_the_match_time_second_by_second()
    {
        var clock = Hud<GameSceneTimer>("");
        _world.Run(0.1f);
        Assert.Equal("3:00", clock.BuiltText);

        _match.MatchTime = 59.99f;
        _world.Run(0.1f);
        Assert.Equal("0:59", clock.BuiltText);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_round_counter_rewrites_its_text_only_when_the_round_changes()
    {
        var counter = Hud<GameSceneRoundCounter>("round_counter");
        _world.Run(0.1f);
        Assert.Equal("ROUND 1", counter.BuiltText);

        // A text written by hand serves as a marker: if it survives 0.2 s of frames, the counter
        // did not write again for the same round.
        counter.Text!.Text = "scribbled";
        _world.Run(0.2f);
        Assert.Equal("scribbled", counter.BuiltText);

        _match.RoundCount = 2;
        _world.Run(0.1f);
        Assert.Equal("ROUND 2", counter.BuiltText);
    }

    [Fact]
    public void Without_a_game_controller_both_report_their_missing_parts()
    {
        // A HudMatch exists here too, but it is not assigned as Controller, and the components do
        // not find it by themselves. The timer reports from Start and the counter from Update, so
        // frames must run first.
        var clock = _world.Literal("", "Clock").GameObject.AddComponent<GameSceneTimer>();
        _world.Literal("", "Counter").GameObject.AddComponent<GameSceneRoundCounter>();
        _world.Run(0.2f);

        Assert.Contains("GameSceneTimer.Start(): ERROR! Missing components!", _world.Errors);
        Assert.Contains("GameSceneRoundCounter.Update(): ERROR! Missing components!", _world.Errors);
        Assert.Equal("", clock.GetComponent<RodiduText>()!.BuiltText);
    }

    private RodiduText Hud<T>(string key) where T : Engine.Core.Behaviour, new()
    {
        // An empty key becomes a literal empty text, so no localized string is looked up for the
        // clock.
        var label = _world.Label<RodiduText>(key.Length > 0 ? new DynamicString(key) : new DynamicString("", false, (DynamicStringSwap[]?)null));
        var hud = label.GameObject.AddComponent<T>();
        // The controller is set before the first frame, because the timer checks its parts in
        // Start.
        switch (hud)
        {
            case GameSceneTimer timer: timer.Controller = _match; break;
            case GameSceneRoundCounter counter: counter.Controller = _match; break;
        }
        return label;
    }
}
