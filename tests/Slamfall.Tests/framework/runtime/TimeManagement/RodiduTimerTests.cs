/*
 * Checks the countdown of RodiduTimer by stepping a hosted game world by hand. Each test gets its
 * own world and owner, and the constructor runs one frame before the test body. Timers tick
 * through their owner, so a test creates one, advances frames and compares its state with the
 * number of finish calls. CountFinish or a test's own lambda raises the shared _finished counter.
 */
using Engine.Core;
using Rodidu.Utils.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.TimeManagement;

public sealed class RodiduTimerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly OwnerBehaviour _owner = OwnerBehaviour.Create();
    private int _finished;

    public RodiduTimerTests() => _world.Host.Step();

    public void Dispose() => _world.Dispose();

    private void CountFinish() => _finished++;

    [Fact]
    public void A_timer_of_zero_is_finished_at_once_and_never_calls_its_finish()
    {
        var idle = new RodiduTimer(_owner, CountFinish);
        var running = new RodiduTimer(_owner, CountFinish, 5f);
        _world.Host.RunFrames(10);

        // Cuts a running 5 s timer down to zero. The ten frames after it would expose a finish
        // call that arrives late.
        running.Reset(0f);
        _world.Host.RunFrames(10);

        Assert.True(idle.IsFinished);
        Assert.Equal(0f, running.TimeRemaining);
        Assert.Equal(0, _finished);
    }

    [Theory]
    [InlineData(false, 100)]
    // Paused and resumed within the frame as well: three of its routines are listed at once, and a resumed pump ticks at once.
    [InlineData(true, 120)]
    public void A_timer_restarted_from_its_own_finish_keeps_its_period_and_makes_no_garbage(bool pausedAndResumedThere, int periods)
    {
        RodiduTimer? timer = null;
        // The callback reaches the timer through the captured variable, which is set only once the
        // constructor returns. The 0.1 s duration must therefore outlast the tick made inside the
        // constructor.
        timer = new RodiduTimer(_owner, () =>
        {
            _finished++;
            timer!.Reset(0.1f);
            if (!pausedAndResumedThere) return;
            timer.IsPaused = true;
            timer.IsPaused = false;
        }, 0.1f);
        // Warm-up: first-use allocations happen here, so the byte count below covers steady
        // restarts only.
        _world.Host.RunFrames(60);
        var warm = _finished;

        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 600 frames in 100 periods are six frames each. The extra tick on resuming shortens a
        // period to five, hence 120.
        Assert.InRange(_finished - warm, periods - 2, periods + 2);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_one_second_timer_takes_ten_seconds_at_a_time_scale_of_a_tenth()
    {
        Time.TimeScale = 0.1f;
        _world.Host.Step(0.1f);
        var timer = new RodiduTimer(_owner, CountFinish, 1f);

        var frames = 0;
        // The cap ends the loop if the timer never finishes. Each step counts 0.1 s * 0.1 = 0.01
        // s, so 1 s needs 100 ticks.
        while (!timer.IsFinished && frames < 1000)
        {
            _world.Host.Step(0.1f);
            frames++;
        }

        // The first tick comes inside the constructor, so 100 ticks of 0.1 s of real time in all.
        Assert.InRange(frames, 98, 100);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void Finishing_early_calls_the_finish_once_unless_silent()
    {
        var loud = new RodiduTimer(_owner, CountFinish, 5f);
        var quiet = new RodiduTimer(_owner, CountFinish, 5f);

        // Both timers share one counter, so a total of 1 shows that the second early finish and
        // the silent one added nothing.
        loud.FinishEarly();
        loud.FinishEarly();
        quiet.FinishEarly(silently: true);
        _world.Host.RunFrames(3);

        Assert.Equal(1, _finished);
        Assert.True(quiet.IsFinished);
    }

    [Fact]
    public void The_countdown_holds_while_its_owner_is_disabled_or_the_timer_paused()
    {
        var updates = 0;
        var timer = new RodiduTimer(_owner, CountFinish, 1f);
        timer.OnUpdate += () => updates++;
        // Read after the constructor's own tick, so it is the value that has to stand still.
        var remaining = timer.TimeRemaining;

        _owner.Enabled = false;
        _world.Host.RunFrames(5);
        Assert.Equal((remaining, 0), (timer.TimeRemaining, updates));

        _owner.Enabled = true;
        timer.IsPaused = true;
        _world.Host.RunFrames(5);
        Assert.Equal((remaining, 0), (timer.TimeRemaining, updates));

        timer.IsPaused = false;
        // No frame has run since the resume: the update came from setting IsPaused itself.
        Assert.Equal(1, updates);
        Assert.True(timer.TimeRemaining < remaining);
    }

    [Fact]
    public void Creating_into_a_field_that_holds_a_timer_reuses_it_without_its_old_callbacks()
    {
        RodiduTimer? field = null;
        // The old callback adds 100, so a single call of it would show in the total.
        var first = RodiduTimer.CreateTimer(ref field, _owner, () => _finished += 100, 1f);

        var second = RodiduTimer.CreateTimer(ref field, _owner, CountFinish, 0.5f);
        _world.Host.RunFrames(60);

        Assert.Same(first, second);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_duration_shorter_than_the_first_tick_still_calls_the_finish()
    {
        // The tick inside the constructor uses up the 1 ms, so the finish has been called before
        // any frame runs.
        var timer = new RodiduTimer(_owner, CountFinish, 0.001f);

        Assert.True(timer.IsFinished);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_negative_duration_is_reported_and_counts_as_zero()
    {
        var timer = new RodiduTimer(_owner, CountFinish, -1f);

        Assert.Equal(0f, timer.Duration);
        Assert.Contains("RodiduTimeout: Cannot use a negative duration", _world.Lines(LogKind.Warning));
        Assert.Equal(0, _finished);
    }
}
