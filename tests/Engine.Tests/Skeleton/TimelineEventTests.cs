/*
 * Checks which notifications an AnimationState raises when one Update covers a lot of time, and in
 * what order. State builds clips with events through TestFigures, a StateJournal turns each
 * notification into a line of text, and the tests compare the list of lines. Setting a clip raises
 * no start by itself; the next Update does, so handlers attached right after SetAnimation still
 * hear it.
 */
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class TimelineEventTests
{
    private static AnimationState State(params (string Name, float Duration, (string, float)[] Events)[] clips) =>
        new(TestFigures.WithClips(clips));

    [Fact]
    public void One_long_frame_delivers_every_event_it_steps_over_once_in_time_order()
    {
        // The events are listed out of time order on purpose; delivery has to follow their times.
        var state = State(("windup", 1f, [("tell_end", 0.6f), ("tell_start", 0f), ("shake", 0.3f)]));
        var journal = new StateJournal();
        journal.Watch(state.SetAnimation(0, "windup", false)!);

        // Covers 0 to 0.7 and so passes all three events, including the one at exactly 0. The
        // second step, to 0.9, must repeat none of them.
        state.Update(0.7f);
        state.Update(0.2f);

        Assert.Equal(new[] { "windup.start", "windup.tell_start", "windup.shake", "windup.tell_end" }, journal.Lines);
    }

    [Fact]
    public void Stepping_over_a_loop_end_gives_the_late_events_then_complete_then_the_early_ones()
    {
        var state = State(("dazed", 1f, [("wobble", 0.2f), ("stars", 0.9f)]));
        var journal = new StateJournal();
        journal.Watch(state.SetAnimation(0, "dazed", true)!);
        state.Update(0.5f);
        // Drops the start and the first wobble, so that only the lines of the long step are
        // compared.
        journal.Lines.Clear();

        // Goes from 0.5 to 2.5 in one step: stars at 0.9, complete at 1.0, wobble at 1.2, then the
        // same again at 1.9, 2.0 and 2.2.
        state.Update(2.0f);

        Assert.Equal(new[] { "dazed.stars", "dazed.complete", "dazed.wobble", "dazed.stars", "dazed.complete", "dazed.wobble" }, journal.Lines);
    }

    [Fact]
    public void One_frame_over_a_queued_takeover_keeps_the_order_of_both_entries()
    {
        var state = State(("windup", 0.5f, [("tell", 0.4f)]), ("throw", 0.3f, [("hit", 0.1f)]));
        var journal = new StateJournal();
        journal.Watch(state.SetAnimation(0, "windup", false)!);
        journal.Watch(state.AddAnimation(0, "throw", false, 0f)!);

        // "windup" uses up 0.5 and the remaining 0.15 is carried over into "throw", far enough to
        // pass its hit at 0.1.
        state.Update(0.65f);

        Assert.Equal(new[] { "windup.start", "windup.tell", "windup.complete", "windup.end", "throw.start", "throw.hit" }, journal.Lines);
        Assert.InRange(state.GetCurrent(0)!.TrackTime, 0.149f, 0.151f);
    }

    [Fact]
    public void An_event_handler_may_set_a_clip_and_the_replaced_entry_raises_nothing_after_its_end()
    {
        var state = State(("throw", 1f, [("hit", 0.1f), ("recover", 0.5f)]), ("hit_reaction", 0.5f, []));
        var journal = new StateJournal();
        var thrown = journal.Watch(state.SetAnimation(0, "throw", false)!);
        TrackEntry? reaction = null;
        thrown.Event += (_, e) =>
        {
            // Replaces the playing clip from inside Update. The journal's own handler was added
            // earlier, so "throw.hit" is written before the "throw.end" this causes.
            if (e.Name == "hit") reaction = journal.Watch(state.SetAnimation(0, "hit_reaction", false)!);
        };
        var reactionTimeAtStart = -1f;

        state.Update(0.8f);
        // The step of 0.8 would also have passed "recover" at 0.5, but the ended entry stays
        // silent. The reaction has not reported its start yet, which is why a Start handler can
        // still be added below.
        Assert.Equal(new[] { "throw.start", "throw.hit", "throw.end" }, journal.Lines);
        Assert.Same(reaction, state.GetCurrent(0));

        reaction!.Start += e => reactionTimeAtStart = e.TrackTime;
        state.Update(0.1f);
        Assert.Equal("hit_reaction.start", journal.Lines[^1]);
        Assert.Equal(0f, reactionTimeAtStart);
        Assert.InRange(reaction.TrackTime, 0.099f, 0.101f);
    }

    [Fact]
    public void Handlers_run_in_the_order_added_entry_handlers_before_the_state_listeners()
    {
        var state = State(("jab", 0.2f, [("hit", 0.1f)]));
        var journal = new StateJournal();
        // The state's listener is attached first, yet must be heard last: the kind of handler
        // decides before the order of adding does.
        journal.WatchState(state);
        var entry = state.SetAnimation(0, "jab", false)!;
        journal.Watch(entry, "first:");
        journal.Watch(entry, "second:");

        state.Update(0.3f);

        Assert.Equal(new[]
        {
            "first:jab.start", "second:jab.start", "global:jab.start",
            "first:jab.hit", "second:jab.hit", "global:jab.hit",
            "first:jab.complete", "second:jab.complete", "global:jab.complete",
        }, journal.Lines);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var log = new Engine.Core.LogCapture();
        var state = State(("jab", 0.2f, [("hit", 0.1f)]));
        var entry = state.SetAnimation(0, "jab", false)!;
        var heardByState = 0;
        // Entry handlers run before the state's listeners, so the count of 1 below shows that the
        // exception did not stop the ones after it.
        entry.Event += (_, _) => throw new InvalidOperationException("boom");
        state.Event += (_, _) => heardByState++;

        state.Update(0.3f);

        Assert.Equal(1, heardByState);
        Assert.True(log.Contains(Engine.Core.LogKind.Exception, "boom"));
    }
}
