/*
 * Pins down when routines step, wait, nest, stop and give their handles back for reuse. Routines
 * are started on an ActionBehaviour and a HeadlessHost is stepped by hand, so the expected counts
 * follow from the number of frames run. The test runner builds a new instance for each case, which
 * gives it a fresh host and owner, and Dispose ends that host. Most routines here loop for ever on
 * purpose: they end only by being stopped, by their object being deactivated or with the host.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ActionBehaviour _owner;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// owner's GameObject is created.
    /// </summary>
    public RoutineTests() => _owner = new GameObject("Owner").AddComponent<ActionBehaviour>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_later_steps_once_per_frame()
    {
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        _owner.StartRoutine(Count());
        Assert.Equal(1, steps);
        _host.RunFrames(3);
        // One step inside StartRoutine plus one for each of three frames makes 4.
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// At scale 0.1 a frame of 0.01 real seconds adds 0.001 game seconds, so a 1 second game wait
    /// takes about 1000 frames, or 10 real seconds. The real-time rows ignore the scale, and the
    /// row with scale 0 shows that such a wait ends even while game time stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, false, 10f)]
    [InlineData(1f, 0.5f, false, 2f)]
    [InlineData(1f, 0.1f, true, 1f)]
    [InlineData(2f, 0f, true, 2f)]
    public void A_wait_counts_game_time_or_real_time(float seconds, float timeScale, bool realTime, float expectedRealSeconds)
    {
        Time.TimeScale = timeScale;
        var done = false;
        IEnumerator Wait()
        {
            yield return realTime ? new WaitForRealSeconds(seconds) : new WaitForSeconds(seconds);
            done = true;
        }

        _owner.StartRoutine(Wait());
        var frames = 0;
        // The frame limit turns a wait that does not end into a failed range check instead of an
        // endless loop.
        while (!done && frames < 10_000)
        {
            _host.Step(0.01f);
            frames++;
        }
        // The tolerance is just over one 0.01 second frame, since a wait can only end on a frame
        // boundary.
        Assert.InRange(frames * 0.01f, expectedRealSeconds - 0.011f, expectedRealSeconds + 0.011f);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_but_disabling_the_behaviour_does_not()
    {
        var a = 0;
        var b = 0;
        IEnumerator Tick(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }

        var other = new GameObject("Other").AddComponent<ActionBehaviour>();
        _owner.StartRoutine(Tick(() => a++));
        other.StartRoutine(Tick(() => b++));
        other.Enabled = false;
        // Both routines have taken their first step by now, so a and b are 1 before either switch
        // takes effect.
        _owner.GameObject.SetActive(false);
        _host.RunFrames(2);
        _owner.GameObject.SetActive(true);
        _host.RunFrames(2);

        // Reactivating the object does not revive its routine, so a stays at 1. The disabled
        // behaviour's routine steps in all four frames, giving 1 + 4 = 5.
        Assert.Equal(1, a);
        Assert.Equal(5, b);
    }

    [Fact]
    public void Waits_until_a_condition_end_of_frame_and_nested_routines_resume_in_order()
    {
        var journal = new List<string>();
        var open = false;
        IEnumerator Inner()
        {
            journal.Add("inner");
            yield return null;
            journal.Add("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine, and Outer goes on in the same
            // frame in which Inner ends, without losing a frame.
            yield return Inner();
            journal.Add("after inner");
            yield return new WaitUntil(() => open);
            journal.Add("opened");
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end of frame");
        }

        _owner.OnUpdate = () => journal.Add("update");
        // Runs as far as Inner's first yield, so "inner" is logged before any update.
        _owner.StartRoutine(Outer());
        _host.Step();
        // The first frame ended with Outer waiting on the closed condition. From here the second
        // frame logs "update", "opened" and "end of frame", and the third only "update".
        open = true;
        _host.Step();
        _host.Step();

        Assert.Equal(new[] { "inner", "update", "inner done", "after inner", "update", "opened", "end of frame", "update" }, journal);
    }

    [Fact]
    public void Stop_ends_one_routine_and_stop_all_ends_every_routine_of_the_owner()
    {
        var count = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }

        var first = _owner.StartRoutine(Forever());
        _owner.StartRoutine(Forever());
        _owner.StopRoutine(first);
        _host.Step();
        // Two first steps plus one frame of the surviving routine make 3.
        Assert.Equal(3, count);
        _owner.StopAllRoutines();
        _host.Step();
        Assert.Equal(3, count);
        Assert.False(first!.IsRunning);
    }

    [Fact]
    public void A_delayed_call_of_zero_seconds_runs_on_a_later_frame_and_a_stopped_one_never()
    {
        var calls = 0;
        _owner.Invoke(() => calls++, 0f);
        // Adds 100 so that a stopped call that ran anyway would show up clearly in the total.
        var cancelled = _owner.Invoke(() => calls += 100, 0f);
        cancelled!.Stop();
        // A delay of zero still does not run the action inside the Invoke call.
        Assert.Equal(0, calls);
        // Several frames are run to show that the call happens once and does not repeat.
        _host.RunFrames(3);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_call_made_during_a_frame_never_runs_in_that_frame(bool fromLateWork)
    {
        var calledOnFrame = -1;
        var madeOnFrame = -1;
        void Schedule()
        {
            // OnUpdate runs Schedule every frame, so only the first pass may schedule; otherwise
            // later calls would overwrite the recorded frames.
            if (madeOnFrame >= 0) return;
            madeOnFrame = Time.FrameCount;
            _owner.Invoke(() => calledOnFrame = Time.FrameCount, 0f);
        }

        if (fromLateWork)
        {
            // Made from a routine step, the pass that resumes the delayed calls themselves.
            IEnumerator Later()
            {
                // Without this yield Schedule would run inside StartRoutine, before any frame, and
                // the case would not test a call made during the routine pass.
                yield return null;
                Schedule();
            }
            _owner.StartRoutine(Later());
        }
        else
        {
            _owner.OnUpdate = Schedule;
        }
        _host.RunFrames(3);

        // Shows that the call really was made inside a frame; the starting value of -1 would fail
        // here.
        Assert.True(madeOnFrame > 0);
        Assert.True(calledOnFrame > madeOnFrame, $"made on frame {madeOnFrame}, called on frame {calledOnFrame}");
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        _owner.GameObject.SetActive(false);
        // A refused start returns null rather than a handle, so callers have to allow for null,
        // and it leaves exactly one warning in the log.
        Assert.Null(_owner.StartRoutine(Enumerable.Empty<object>().GetEnumerator()));
        Assert.Single(log.Messages(LogKind.Warning));
    }
    [Fact]
    public void A_spent_handle_is_reused_only_once_the_list_dropped_it_and_its_routine_runs_last()
    {
        var order = new List<string>();
        IEnumerator Tick(string name)
        {
            while (true)
            {
                order.Add(name);
                yield return null;
            }
        }

        var first = _owner.StartRoutine(Tick("a"))!;
        _owner.StartRoutine(Tick("b"));
        first.Stop();
        // Still listed until the pass ends: a new handle.
        var again = _owner.StartRoutine(Tick("a"), first);
        Assert.NotSame(first, again);
        // The frame lets the pass drop stopped routines from the list. The same stop and frame are
        // repeated for "again", which makes its handle free for the reuse below.
        _host.RunFrames(1);
        again!.Stop();
        _host.RunFrames(1);

        var reused = _owner.StartRoutine(Tick("c"), again);
        Assert.Same(again, reused);
        Assert.True(reused!.IsRunning);
        // Drops the entries from the first steps and earlier frames, so that only the order within
        // the next two frames is compared.
        order.Clear();
        _host.RunFrames(2);
        // The reused handle does not get its old place back: "b" started earlier, so it steps
        // before "c" in both frames.
        Assert.Equal(["b", "c", "b", "c"], order);

        // A running handle or another owner's is never taken.
        var other = new GameObject("Other").AddComponent<ActionBehaviour>();
        Assert.NotSame(reused, _owner.StartRoutine(Tick("d"), reused));
        // Stopped and dropped, the handle is now free, so the different owner is the only thing
        // left that can prevent its reuse.
        reused.Stop();
        _host.RunFrames(1);
        Assert.NotSame(reused, other.StartRoutine(Tick("e"), reused));
    }
}
