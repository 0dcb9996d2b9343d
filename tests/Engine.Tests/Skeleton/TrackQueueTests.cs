/*
 * Checks the life of entries on the tracks of an AnimationState: set, queued, delayed, replaced,
 * faded out and cleared. A track has one current entry, and added entries wait behind it. Each
 * test drives one state with Update or StateJournal.Run and compares the journal's lines, where
 * silence matters as much as the lines themselves. Start is raised by an Update and not by the
 * call that sets the clip, while replacing or clearing a clip ends it without a complete.
 */
using Engine.Core;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class TrackQueueTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the state and the journal start out
    /// empty every time. The expected times below rest on these lengths.
    /// </summary>
    private readonly AnimationState _state = new(TestFigures.WithPlainClips(("idle", 1f), ("windup", 0.5f), ("throw", 0.3f), ("block", 0.4f)));
    private readonly StateJournal _journal = new();

    [Fact]
    public void Setting_a_clip_ends_the_current_one_without_complete_and_drops_its_queue_with_the_handlers()
    {
        _journal.Watch(_state.SetAnimation(0, "windup", false)!);
        _journal.Watch(_state.AddAnimation(0, "throw", false, 0f)!);
        _journal.Watch(_state.AddAnimation(0, "idle", true, 0f)!);
        _state.Update(0.2f);

        // Interrupts "windup" at 0.2 of 0.5, so it ends without completing. The two queued entries
        // are watched as well, and must write no line because they never started.
        var block = _journal.Watch(_state.SetAnimation(0, "block", false)!);
        StateJournal.Run(_state, 2f);

        Assert.Equal(new[] { "windup.start", "windup.end", "block.start", "block.complete" }, _journal.Lines);
        Assert.Same(block, _state.GetCurrent(0));
        Assert.Null(block.Next);
    }

    [Fact]
    public void A_clip_set_between_updates_is_reported_started_at_the_next_update_before_time_moves()
    {
        var entry = _journal.Watch(_state.SetAnimation(0, "throw", false)!);
        var timeAtStart = -1f;
        entry.Start += e => timeAtStart = e.TrackTime;
        // Setting the clip has raised nothing yet; the Update below reports the start at track
        // time 0 and only then moves on by 0.1.
        Assert.Empty(_journal.Lines);

        _state.Update(0.1f);

        Assert.Equal(new[] { "throw.start" }, _journal.Lines);
        Assert.Equal(0f, timeAtStart);
        Assert.InRange(entry.TrackTime, 0.099f, 0.101f);
    }

    /// <summary>
    /// Each row gives the delay, the expected start and whether "windup" (0.5 long) gets to
    /// complete. Zero and negative delays both wait for its end at 0.5, 0.2 cuts it short, and 0.8
    /// leaves it finished and holding until then.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(-0.3f, 0.5f, true)]
    [InlineData(0.2f, 0.2f, false)]
    [InlineData(0.8f, 0.8f, true)]
    public void A_queued_clip_takes_over_at_the_end_or_after_a_positive_delay(float delay, float startsAt, bool windupCompletes)
    {
        _journal.Watch(_state.SetAnimation(0, "windup", false)!);
        var queued = _journal.Watch(_state.AddAnimation(0, "throw", false, delay)!);
        var startedAt = -1f;
        var elapsed = 0f;
        queued.Start += _ => startedAt = elapsed;
        // The limit of 120 steps, 1.2 seconds, ends the loop if the clip never starts; startedAt
        // then stays at -1 and fails the range check.
        for (var i = 0; i < 120 && startedAt < 0f; i++)
        {
            elapsed += 0.01f;
            _state.Update(0.01f);
        }
        // The time is read after a whole step was added, so the start may appear up to one step of
        // 0.01 late.
        Assert.InRange(startedAt, startsAt - 0.001f, startsAt + 0.0101f);
        Assert.Equal(windupCompletes, _journal.Lines.Contains("windup.complete"));
        // The start must directly follow the end. If both lines were missing, -1 + 1 = 0 would not
        // equal -1, so the check fails then too.
        Assert.Equal(_journal.Lines.IndexOf("windup.end") + 1, _journal.Lines.IndexOf("throw.start"));
    }

    [Fact]
    public void A_clip_queued_behind_a_loop_starts_at_the_end_of_the_loop_in_progress()
    {
        _state.SetAnimation(0, "idle", true);
        // 1.3 lies in the second loop, which ends at 2.0. The steps below reach 1.99, where
        // nothing may happen, and then 2.01.
        _state.Update(1.3f);
        var throwing = _journal.Watch(_state.AddAnimation(0, "throw", false, 0f)!);

        _state.Update(0.69f);
        Assert.Empty(_journal.Lines);
        _state.Update(0.02f);
        Assert.Equal(new[] { "throw.start" }, _journal.Lines);
        Assert.Same(throwing, _state.GetCurrent(0));
    }

    [Fact]
    public void An_entry_completes_before_the_queued_entry_starts()
    {
        // The state's listener hears both entries in a single list, which makes their relative
        // order visible.
        _journal.WatchState(_state);
        _state.SetAnimation(0, "throw", false);
        _state.AddAnimation(0, "idle", true, 0f);

        _state.Update(0.35f);

        Assert.Equal(new[] { "global:throw.start", "global:throw.complete", "global:throw.end", "global:idle.start" }, _journal.Lines);
    }

    [Fact]
    public void Delays_on_queued_empty_entries_stagger_the_clips_behind_them()
    {
        _state.SetEmptyAnimation(2, 0f);
        // The 0.2 on this entry holds back what is queued behind it: nothing starts by 0.19, and
        // "block" has started by 0.21.
        _state.AddEmptyAnimation(2, 0f, 0.2f);
        var emerge = _journal.Watch(_state.AddAnimation(2, "block", false, 0f)!);

        StateJournal.Run(_state, 0.19f);
        Assert.Empty(_journal.Lines);
        StateJournal.Run(_state, 0.02f);
        Assert.Equal(new[] { "block.start" }, _journal.Lines);
        Assert.Same(emerge, _state.GetCurrent(2));
    }

    [Fact]
    public void A_clip_added_to_an_empty_track_waits_its_delay_before_it_starts()
    {
        var entry = _journal.Watch(_state.AddAnimation(1, "throw", false, 0.3f)!);
        // On an empty track the added entry becomes current at once, but it reports no start until
        // its delay of 0.3 has passed.
        Assert.Same(entry, _state.GetCurrent(1));

        StateJournal.Run(_state, 0.29f);
        Assert.Empty(_journal.Lines);
        StateJournal.Run(_state, 0.02f);
        Assert.Equal(new[] { "throw.start" }, _journal.Lines);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry_without_complete_and_empties_it()
    {
        _journal.Watch(_state.SetAnimation(3, "windup", false)!);
        _journal.Watch(_state.AddAnimation(3, "throw", false, 0f)!);
        _state.Update(0.1f);

        // Raises the end of "windup" and silently drops the queued "throw"; the second of updates
        // that follows must add no line.
        _state.ClearTrack(3);
        StateJournal.Run(_state, 1f);

        Assert.Equal(new[] { "windup.start", "windup.end" }, _journal.Lines);
        Assert.Null(_state.GetCurrent(3));
    }

    [Fact]
    public void An_empty_clip_fades_the_track_out_over_its_mix_and_then_leaves_it_empty()
    {
        _state.SetAnimation(0, "idle", true);
        _state.Update(0.1f);
        var empty = _journal.Watch(_state.SetEmptyAnimation(0, 0.3f)!);

        // At 0.25 of the 0.3 fade the empty entry still holds the track; the next run goes past
        // 0.3 and frees it.
        StateJournal.Run(_state, 0.25f);
        Assert.Same(empty, _state.GetCurrent(0));
        StateJournal.Run(_state, 0.1f);

        Assert.Null(_state.GetCurrent(0));
        Assert.Equal("<empty>.end", _journal.Lines[^1]);
    }

    [Fact]
    public void Empty_clips_on_every_track_end_everything_that_plays()
    {
        _state.SetAnimation(0, "idle", true);
        _state.SetAnimation(14, "block", true);
        _state.Update(0.1f);

        // With a fade of 0 a single Update is enough to leave the tracks empty.
        _state.SetEmptyAnimations(0f);
        _state.Update(0.1f);

        Assert.All(_state.Tracks, t => Assert.Null(t));
    }

    [Fact]
    public void Clearing_all_tracks_ends_each_current_entry_once()
    {
        _journal.WatchState(_state);
        for (var track = 0; track < 15; track++) _state.SetAnimation(track, "idle", true);
        _state.Update(0.1f);
        // Removes the start lines, so that what remains below comes from the clearing alone.
        _journal.Lines.Clear();

        _state.ClearTracks();

        Assert.Equal(15, _journal.Lines.Count(l => l == "global:idle.end"));
        // Together with the count above this proves that there are 15 ends and nothing else, so no
        // entry also completed.
        Assert.Equal(15, _journal.Lines.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(AnimationState.MaxTracks)]
    public void A_track_outside_the_range_is_logged_and_gives_nothing(int track)
    {
        using var log = new LogCapture();
        Assert.Null(_state.SetAnimation(track, "idle", true));
        Assert.Null(_state.AddAnimation(track, "idle", true, 0f));
        // One error from each of the two calls, both naming the track.
        Assert.Equal(2, log.Messages(LogKind.Error).Count(m => m.Contains($"track {track}")));
    }
}
