/*
 * Pins down timing and ordering rules of the animation state, mostly without a host: the tests
 * call Update by hand and compare the journal of notices with an exact list. The same skeleton
 * data serves the state tests, the test of per-skeleton slots and the one test that runs real
 * frames. Entries are watched as they are set or queued, so an entry missing from the journal
 * means its notices were never delivered.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Engine.Tweening;

namespace Engine.Tests.Skeleton;

/// <summary>The runtime rules a fighter builds on: replacing, polling starts by hand, discarding notices, per-skeleton looks.</summary>
public sealed class FighterRuntimeRulesTests
{
    /// <summary>
    /// The lengths drive the sums below: windup lasts 0.5 s, jab 0.3 s with its event at 0.1 s,
    /// idle 1 s.
    /// </summary>
    private readonly SkeletonData _data = TestFigures.WithClips(("windup", 0.5f, []), ("jab", 0.3f, [("jab_hit", 0.1f)]), ("idle", 1f, []));

    [Fact]
    public void Setting_a_clip_ends_the_current_entry_without_completing_it_and_drops_the_chain_behind_it_with_its_handlers()
    {
        var state = new AnimationState(_data);
        var journal = new StateJournal();
        journal.Watch(state.SetAnimation(0, "windup", false)!);
        journal.Watch(state.AddAnimation(0, "jab", false, 0f)!);
        state.Update(0.2f);

        journal.Watch(state.SetAnimation(0, "idle", true)!);
        StateJournal.Run(state, 1.5f);

        // Windup stopped at 0.2 of 0.5 s, so it ends without a complete. The queued jab leaves no
        // line at all, and the looping idle completes once in 1.5 s, at 1 s.
        Assert.Equal(["windup.start", "windup.end", "idle.start", "idle.complete"], journal.Lines);
    }

    [Fact]
    public void A_timeline_event_fires_inside_the_update_that_crosses_it_and_what_its_handler_sets_starts_at_the_next()
    {
        var state = new AnimationState(_data);
        var journal = new StateJournal();
        var jab = journal.Watch(state.SetAnimation(0, "jab", false)!);
        // The handler replaces the very entry whose event is being delivered, which the update
        // must survive.
        jab.Event += (_, _) => journal.Watch(state.SetAnimation(0, "idle", true)!);
        state.Update(0f);

        state.Update(0.15f);
        // Going from 0 to 0.15 s crosses the event at 0.1 s. Idle is already current but has no
        // start line, since it is first applied by the next update.
        Assert.Equal(["jab.start", "jab.jab_hit", "jab.end"], journal.Lines);
        Assert.Equal("idle", state.GetCurrent(0)!.AnimationName);
        Assert.False(state.GetCurrent(0)!.WasApplied);

        state.Update(0.01f);
        Assert.Equal("idle.start", journal.Lines[^1]);
    }

    /// <summary>
    /// The first update brings windup to 0.1 s in every row. With 0.3 the rest adds 0.2 and stops
    /// at 0.3 of 0.5 s; with 0.5 it adds 0.4 and just reaches the end. At double speed 0.2 counts
    /// as 0.4, so the third row reaches it too.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f, false)]
    [InlineData(0.5f, 1f, true)]
    [InlineData(0.3f, 2f, true)]
    public void Polling_tells_whether_the_queued_entry_becomes_current_within_the_next_update(float deltaTime, float stateSpeed, bool expected)
    {
        var state = new AnimationState(_data) { TimeScale = stateSpeed };
        var windup = state.SetAnimation(0, "windup", false)!;
        state.AddAnimation(0, "jab", false, 0f);
        Assert.False(windup.WasApplied);
        // Dividing by the speed cancels the state's own scaling, so the entry moves the same 0.1 s
        // in each row.
        state.Update(0.1f / stateSpeed);
        Assert.True(windup.WasApplied);

        // The poll comes before the update and must agree with what that update then does.
        Assert.Equal(expected, state.NextBecomesCurrent(0, deltaTime - 0.1f));
        state.Update(deltaTime - 0.1f);
        Assert.Equal(expected ? "jab" : "windup", state.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void Nothing_is_queued_to_become_current_on_an_empty_track_or_behind_a_lone_entry()
    {
        var state = new AnimationState(_data);
        // Track 3 has never held an entry; asking about it must give false rather than fail.
        Assert.False(state.NextBecomesCurrent(3, 10f));
        state.SetAnimation(0, "idle", true);
        Assert.False(state.NextBecomesCurrent(0, 10f));
    }

    [Fact]
    public void Discarding_inside_a_handler_drops_the_notifications_still_waiting_behind_it_and_no_later_ones()
    {
        var state = new AnimationState(_data);
        var journal = new StateJournal();
        journal.WatchState(state);
        var windup = journal.Watch(state.SetAnimation(0, "windup", false)!);
        journal.Watch(state.AddAnimation(0, "jab", false, 0f)!);
        windup.End += _ => state.DiscardNotifications();
        // Windup stands at 0.4 of 0.5 s, and clearing the journal leaves just the notices of the
        // next update.
        state.Update(0.4f);
        journal.Lines.Clear();

        // The take-over queues the windup's end, then the jab's start; the end's handler discards the start.
        state.Update(0.2f);

        // The 0.2 s step finishes windup and carries 0.1 s into the jab, which reaches its event.
        // The state-wide windup.end still arrives because that notice was already being delivered;
        // jab.start is gone, yet the later jab_hit comes through.
        Assert.Equal(["windup.complete", "global:windup.complete", "windup.end", "global:windup.end", "jab.jab_hit", "global:jab.jab_hit"],
            journal.Lines);
        Assert.Equal("jab", state.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void Slot_colours_and_attachments_belong_to_each_skeleton_of_the_same_data()
    {
        var first = new Engine.Skeleton.Skeleton(_data);
        var second = new Engine.Skeleton.Skeleton(_data);

        first.FindSlot("glove")!.Color = Color.Blue.WithAlpha(0.5f);
        Assert.True(first.SetAttachment("glove", null));

        Assert.Null(first.FindSlot("glove")!.Attachment);
        Assert.Equal(Color.White, second.FindSlot("glove")!.Color);
        Assert.NotNull(second.FindSlot("glove")!.Attachment);
        // The shared data must stay white as well, or skeletons built later would inherit the
        // change.
        Assert.Equal(_data.FindSlot("glove")!.Color, Color.White);
    }

    [Fact]
    public void Frame_systems_run_tweens_before_skeletons_even_when_the_skeletons_were_used_first()
    {
        using var host = new HeadlessHost();
        var figure = new GameObject("figure").AddComponent<SkeletonAnimation>();
        figure.SkeletonData = _data;
        // Touching the skeleton before any tween exists sets up the unfavourable order of first
        // use.
        var entry = figure.AnimationState!.SetAnimation(0, "idle", true)!;
        host.Step(0.1f);
        // At speed 0 the entry would stand still, so any progress below has to come from the
        // tween.
        entry.TimeScale = 0f;
        var before = entry.TrackTime;

        // A tween that restores the speed at once: seen by this frame's skeleton update only if tweens go first.
        Tweens.To(() => entry.TimeScale, v => entry.TimeScale = v, 1f, 0.001f);
        host.Step(0.1f);

        // The tween lasts 0.001 s, well within the 0.1 s frame. Run first, it restores speed 1 and
        // the track gains the full 0.1; run second, the time would equal before.
        Assert.Equal(before + 0.1f, entry.TrackTime, 0.001f);
    }
}
