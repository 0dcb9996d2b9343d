/*
 * Checks that an AnimationState recycles its TrackEntry objects, and when it may. An entry can be
 * handed out again once it has ended, is no longer faded out under another entry, and an Update
 * has passed since. By then its settings and handlers must be gone and a KeptTrackEntry on it must
 * read null. The last test measures the purpose of this: steady play allocates nothing.
 */
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class TrackEntryReuseTests
{
    [Fact]
    public void An_ended_entry_is_reused_only_after_its_fade_and_an_update_and_comes_back_as_new()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("jab", 1f), ("idle", 1f)));
        var jab = state.SetAnimation(0, "jab", false)!;
        // The handle gives the entry as long as it stands for the same use, and null once the
        // object is handed out again.
        var kept = new KeptTrackEntry(jab);
        var jabHandlers = 0;
        jab.Complete += _ => jabHandlers++;
        jab.Event += (_, _) => jabHandlers++;
        // A setting that differs from the default, so that the comparison with a reused entry can
        // show it was reset.
        jab.TimeScale = 3f;
        state.Update(0.1f);

        var idle = state.SetAnimation(0, "idle", true)!;
        idle.MixDuration = 0.2f;
        state.Update(0.1f);
        // Ended, but still faded out under the idle: neither handed out again nor forgotten by its handle.
        Assert.Same(jab, state.GetCurrent(0)!.MixingFrom);
        Assert.Same(jab, kept.Entry);
        Assert.NotSame(jab, state.SetAnimation(1, "jab", false));

        // Brings the fade to 0.3, past its 0.2. The entry is now detached, but it takes one more
        // Update before it is handed out again.
        state.Update(0.2f);
        Assert.Null(idle.MixingFrom);
        Assert.Same(jab, kept.Entry);
        state.Update(0.01f);
        var reused = state.SetAnimation(0, "jab", true)!;

        Assert.Same(jab, reused);
        Assert.Null(kept.Entry);
        Assert.Equal((1f, 0f, 0f, true, false), (reused.TimeScale, reused.TrackTime, reused.MixDuration, reused.Loop, reused.WasApplied));
        // Lets the looping clip pass two loop ends, at 1 and 2 seconds; handlers left over from
        // the first use would count them.
        StateJournal.Run(state, 2.5f);
        Assert.Equal(0, jabHandlers);
    }

    [Fact]
    public void Entries_dropped_from_a_queue_or_cleared_are_reused_too()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("jab", 1f), ("idle", 1f)));
        state.SetAnimation(0, "jab", false);
        var queued = state.AddAnimation(0, "idle", true, 0f)!;
        var cleared = state.SetAnimation(1, "idle", true)!;
        // Replaces the current clip and thereby drops the queued idle, which never played.
        state.SetAnimation(0, "idle", true);
        state.ClearTrack(1);
        state.Update(0.1f);

        // Uses tracks that are still empty. Which of the two calls gets which object is left open,
        // so both are looked for in the array.
        var again = new[] { state.SetAnimation(2, "jab", false), state.SetAnimation(3, "jab", false) };

        Assert.Contains(queued, again);
        Assert.Contains(cleared, again);
    }

    [Fact]
    public void A_fighter_like_loop_of_punches_makes_no_garbage_once_warm()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("jab", 0.3f), ("idle", 1f)));
        // One round is 30 frames of 1/60, or 0.5 seconds: the jab of 0.3 ends and the queued idle
        // takes over, so setting, fading and queueing are all exercised.
        void Punch()
        {
            var jab = state.SetAnimation(0, "jab", false)!;
            jab.MixDuration = 0.05f;
            state.AddAnimation(0, "idle", true, 0f);
            for (var i = 0; i < 30; i++) state.Update(1f / 60f);
        }
        // The first rounds may allocate while the state builds up its reusable objects, so they
        // are left out of the measurement.
        for (var i = 0; i < 10; i++) Punch();

        // Counts this thread's allocations only, so tests running in parallel don't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Punch();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
