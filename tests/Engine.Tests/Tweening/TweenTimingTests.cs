/*
 * Checks when tweens move: under a changed time scale, after a delay, across loops, and in
 * relation to the other phases of a frame. The tests set up a tween on a box, run a known number
 * of frames and compare the value with the share of the duration that has passed. Completion and
 * play callbacks only count or log, so a test can see both that they fired and how often.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Box _box = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 2.5f, 8)]
    [InlineData(true, 5f, 4)]
    public void At_half_speed_a_tween_takes_twice_as_long_unless_it_counts_real_time(bool realTime, float afterTwoFrames, int framesToEnd)
    {
        Time.TimeScale = 0.5f;
        var completed = 0;
        _box.Tween(10f, 1f).SetRealTime(realTime).OnComplete(() => completed++);

        _host.RunFrames(2, 0.25f);
        Assert.Equal(afterTwoFrames, _box.Value, 3);

        // Two frames have run and one is kept for the end: at half speed 2 + 5 + 1 = 8 frames of
        // 0.125 s, in real time 2 + 1 + 1 = 4 frames of 0.25 s. The count must still be 0 one
        // frame before the end.
        _host.RunFrames(framesToEnd - 3, 0.25f);
        Assert.Equal(0, completed);
        _host.RunFrames(1, 0.25f);
        Assert.Equal(1, completed);
        Assert.Equal(10f, _box.Value);
    }

    [Fact]
    public void A_stopped_clock_holds_a_game_time_tween_still()
    {
        var tween = _box.Tween(10f, 1f);
        _host.Step(0.25f);
        Time.TimeScale = 0f;
        _host.RunFrames(10, 0.25f);
        // Ten stopped frames add nothing, so the one frame after the restart takes the value from
        // 2.5 to 5.
        Assert.Equal(2.5f, _box.Value, 3);
        Time.TimeScale = 1f;
        _host.Step(0.25f);
        Assert.Equal(5f, _box.Value, 3);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        var played = 0;
        _box.Tween(10f, 1f).SetDelay(0.5f).OnPlay(() => played++);

        _host.Step(0.25f);
        Assert.Equal(0, played);
        // Written while the tween still waits. The next frame ends the delay and takes 6 as the
        // start, so half the duration later the value is 6 + 4 * 0.5 = 8.
        _box.Value = 6f;
        _host.Step(0.25f);
        Assert.Equal(1, played);
        Assert.Equal(6f, _box.Value);

        _host.RunFrames(2, 0.25f);
        Assert.Equal(8f, _box.Value, 3);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    public void Two_loops_play_again_from_the_start_or_back_again(LoopType type, float seconds, float expected)
    {
        var completed = 0;
        _box.Tween(10f, 1f).SetLoops(2, type).OnComplete(() => completed++);

        _host.RunFrames((int)(seconds / 0.25f), 0.25f);

        // At 1.25 s the second loop is a quarter done: 7.5 on the way back, 2.5 when started over.
        // At 2 s yoyo ends where it began, restart at the end value.
        Assert.Equal(expected, _box.Value, 3);
        Assert.Equal(seconds >= 2f ? 1 : 0, completed);
    }

    [Fact]
    public void Endless_yoyo_loops_never_complete()
    {
        var completed = 0;
        var tween = _box.Tween(10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);

        // 40 frames are 10 whole loops, an even number, so the value is back at its start.
        _host.RunFrames(40, 0.25f);
        Assert.Equal(0f, _box.Value, 3);
        _host.RunFrames(3, 0.25f);
        Assert.Equal(7.5f, _box.Value, 3);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Tweens_advance_after_the_updates_and_before_the_late_updates()
    {
        var seen = new List<string>();
        var owner = new GameObject("Watcher").AddComponent<ActionBehaviour>();
        owner.OnUpdate = () => seen.Add($"update {_box.Value}");
        var watcher = owner.GameObject.AddComponent<LateWatcher>();
        watcher.Seen = () => seen.Add($"late {_box.Value}");
        // The runner joins the world with the first tween, not before.
        Assert.Null(_host.World.GetSystem<TweenRunner>());

        _box.Tween(4f, 1f);
        Assert.NotNull(_host.World.GetSystem<TweenRunner>());
        _host.Step(0.25f);

        Assert.Equal(new[] { "update 0", "late 1" }, seen);
    }

    [Fact]
    public void A_zero_length_tween_reaches_its_end_on_the_next_frame()
    {
        var tween = _box.Tween(3f, 0f);
        // Creating the tween writes nothing, even with no duration; the value changes when a frame
        // runs.
        Assert.Equal(0f, _box.Value);
        _host.Step();
        Assert.Equal(3f, _box.Value);
        Assert.False(tween.IsActive);
    }

    private sealed class LateWatcher : Behaviour
    {
        public Action? Seen { get; set; }

        protected override void LateUpdate() => Seen?.Invoke();
    }
}
