/*
 * Tests how sequences place tweens, callbacks and intervals on one time line, and how they loop,
 * restart, end and refuse changes. Each test builds a sequence, steps the host by fixed amounts
 * and compares box values or call counts with the time passed. The order test passes one journal
 * to its boxes, so events of different tweens land in a single list.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Appended_joined_and_inserted_items_play_in_time_order()
    {
        Box a = new(_journal), b = new(_journal), c = new(_journal), d = new(_journal);
        var sequence = Tweens.Sequence()
            .Append(a.Logged("a", 1f, 1f))
            .Join(b.Logged("b", 1f, 1f))
            .AppendCallback(() => _journal.Add("callback"))
            .Append(c.Logged("c", 1f, 1f))
            .Insert(0.5f, d.Logged("d", 1f, 0.25f));
        // `a` and `b` share 0 to 1, the callback stands at 1, `c` fills 1 to 2, and `d` at 0.5 to
        // 0.75 adds no length.
        Assert.Equal(2f, sequence.Duration);

        var frames = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            _host.Step(0.25f);
            frames.Add(string.Join(" ", _journal));
            _journal.Clear();
        }

        // One entry per frame of 0.25. At time 1 the ending tweens report before the callback, and
        // `c` starts after it. The kills at the end follow start time, not the order of adding:
        // `d` comes before `c`.
        Assert.Equal(new[]
        {
            "a.play b.play", "d.play", "d.complete", "a.complete b.complete callback c.play", "", "", "",
            "c.complete a.kill b.kill d.kill c.kill",
        }, frames);
    }

    [Fact]
    public void Two_tweens_of_one_value_hand_over_and_a_restart_puts_the_first_start_back()
    {
        var box = new Box { Value = 1f };
        // Auto-kill is off because `Restart` is called after completion. The second tween reads
        // its start when its turn comes: 11, so at 1.5 seconds the box is at 16.
        var sequence = Tweens.Sequence().Append(box.Tween(11f, 1f)).Append(box.Tween(21f, 1f)).SetAutoKill(false);

        _host.RunFrames(6, 0.25f);
        Assert.Equal(16f, box.Value, 3);
        _host.RunFrames(2, 0.25f);
        Assert.True(sequence.IsComplete);

        sequence.Restart();
        // The restart writes the first tween's start value at once, before any frame runs.
        Assert.Equal(1f, box.Value);
        _host.Step(0.25f);
        Assert.Equal(3.5f, box.Value, 3);
    }

    [Fact]
    public void Restart_loops_repeat_a_callback_at_the_start_and_yoyo_loops_play_it_only_forwards()
    {
        var restartBox = new Box();
        var restartCalls = 0;
        Tweens.Sequence().AppendCallback(() => restartCalls++).Append(restartBox.Tween(10f, 1f)).SetLoops(3);
        var yoyoBox = new Box();
        var yoyoCalls = 0;
        Tweens.Sequence().Append(yoyoBox.Tween(10f, 1f)).AppendCallback(() => yoyoCalls++).SetLoops(2, LoopType.Yoyo);

        // At 1.5 seconds both are halfway through their second loop: the restarting box climbs to
        // 5 again after a second call at the loop's start, while the yoyo box comes back down to 5
        // past its callback without calling it.
        _host.RunFrames(6, 0.25f);
        Assert.Equal((2, 5f), (restartCalls, restartBox.Value));
        Assert.Equal((1, 5f), (yoyoCalls, yoyoBox.Value));

        // By 4 seconds both have ended, the three restart loops at 3 seconds on 10 and the two
        // yoyo loops at 2 seconds on 0.
        _host.RunFrames(10, 0.25f);
        Assert.Equal((3, 10f), (restartCalls, restartBox.Value));
        Assert.Equal((1, 0f), (yoyoCalls, yoyoBox.Value));
    }

    [Theory]
    [InlineData(false, 2.5f, 0f, 0)]
    [InlineData(true, 10f, 20f, 1)]
    public void Killing_a_sequence_stops_its_items_or_runs_them_all_to_the_end(bool complete, float first, float second, int calls)
    {
        Box a = new(), b = new();
        var called = 0;
        var sequence = Tweens.Sequence().Append(a.Tween(10f, 1f)).AppendCallback(() => called++).Append(b.Tween(20f, 1f));
        _host.Step(0.25f);

        sequence.Kill(complete);
        // These two seconds would be enough to finish the sequence, so they show that nothing
        // moves or is called after the kill.
        _host.RunFrames(8, 0.25f);

        Assert.Equal((first, second, calls), (a.Value, b.Value, called));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1.3f)]
    public void A_callback_at_the_very_end_runs_also_when_the_sequence_waits_first(float delay)
    {
        var calls = 0;
        // The callback sits exactly at the sequence's end, at a float sum that frames of 1/60 need
        // not hit exactly. It must be neither missed nor run twice, with or without a delay.
        var sequence = Tweens.Sequence().InsertCallback(0.5f + 0.2f, () => calls++);
        sequence.SetDelay(delay);

        // 200 frames last about 3.3 seconds, more than the longest case of 1.3 + 0.7.
        for (var i = 0; i < 200; i++) _host.Step(1f / 60f);

        Assert.Equal(1, calls);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Intervals_add_empty_time_before_and_after()
    {
        var box = new Box();
        // Prepending shifts the tween to 0.5 to 1.5, so at 0.75 seconds it is a quarter done. The
        // last interval keeps the sequence active until 2.
        var sequence = Tweens.Sequence().Append(box.Tween(10f, 1f)).PrependInterval(0.5f).AppendInterval(0.5f);
        Assert.Equal(2f, sequence.Duration);

        _host.RunFrames(3, 0.25f);
        Assert.Equal(2.5f, box.Value, 3);
        _host.RunFrames(4, 0.25f);
        Assert.True(sequence.IsActive);
        _host.Step(0.25f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_started_sequence_and_a_nested_tween_refuse_changes()
    {
        using var log = new LogCapture();
        var box = new Box();
        var nested = box.Tween(10f, 1f);
        var sequence = Tweens.Sequence().Append(nested);
        // The tween already belongs to the first sequence; the second must not take it over.
        Tweens.Sequence().Append(nested);
        _host.Step(0.25f);

        sequence.Append(box.Tween(0f, 1f));
        nested.Kill();

        // The late append would have made the duration 2. The nested tween stays active because
        // its sequence owns its life, not the direct `Kill`.
        Assert.Equal(1f, sequence.Duration);
        Assert.True(nested.IsActive);
        Assert.Equal(2, log.Messages(LogKind.Warning).Count());
    }
}
