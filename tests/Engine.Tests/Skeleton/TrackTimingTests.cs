/*
 * Checks how real time turns into clip time and when a clip completes. The time given to Update is
 * multiplied by the state's and the entry's TimeScale before it moves the entry. TrackTime keeps
 * growing with it, while AnimationTime is the place within the clip: it wraps in a loop and stops
 * at the end otherwise. Each test counts or times the Complete notifications of one entry.
 */
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class TrackTimingTests
{
    /// <summary>
    /// The real time is the length divided by both speeds; in the last row 0.6 / (0.5 x 3) = 0.4
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, 1.0f, 1.0f)]
    [InlineData(1.0f, 2.0f, 1.0f, 0.5f)]
    [InlineData(2.0f, 2.0f, 0.5f, 2.0f)]
    [InlineData(0.3f, 1.0f, 0.5f, 0.6f)]
    [InlineData(0.6f, 0.5f, 3.0f, 0.4f)]
    public void A_clip_completes_after_its_length_at_the_entry_and_state_speeds(float duration, float entryScale, float stateScale, float realSeconds)
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("punch", duration)));
        state.TimeScale = stateScale;
        var entry = state.SetAnimation(0, "punch", false)!;
        entry.TimeScale = entryScale;
        var completedAt = -1f;
        entry.Complete += _ => completedAt = entry.TrackTime;
        var elapsed = 0f;
        // The limit of 10 seconds keeps the loop from running forever if the clip never completes.
        while (completedAt < 0f && elapsed < 10f)
        {
            state.Update(0.01f);
            elapsed += 0.01f;
        }
        Assert.InRange(elapsed, realSeconds - 0.011f, realSeconds + 0.011f);
        // Track time runs in clip seconds, so it can overshoot the end by one step times both
        // speeds: 0.01 x 1.5 = 0.015 in the last row.
        Assert.InRange(completedAt, duration, duration + 0.011f * entryScale * stateScale);
    }

    [Fact]
    public void A_speed_change_during_play_takes_effect_at_once()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("throw", 1f)));
        var entry = state.SetAnimation(0, "throw", false)!;
        var completions = 0;
        entry.Complete += _ => completions++;
        state.Update(0.5f);
        entry.TimeScale = 0.5f;
        // At half speed 0.9 seconds add only 0.45, which makes 0.95; the next 0.1 adds 0.05 and
        // reaches the end at 1.0.
        state.Update(0.9f);
        Assert.Equal(0, completions);
        state.Update(0.1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_looping_clip_completes_at_every_loop_end_and_keeps_playing()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("idle", 0.5f)));
        var entry = state.SetAnimation(0, "idle", true)!;
        var completions = 0;
        entry.Complete += _ => completions++;
        // Passes the loop ends at 0.5 and 1.0 and stops about 0.26 into the third loop, which is
        // the AnimationTime expected below.
        StateJournal.Run(state, 1.26f);
        Assert.Equal(2, completions);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.InRange(entry.AnimationTime, 0.25f, 0.27f);
    }

    [Fact]
    public void A_finished_clip_that_does_not_loop_holds_its_last_pose_and_completes_once()
    {
        var state = new AnimationState(TestFigures.WithPlainClips(("fall", 0.8f)));
        var entry = state.SetAnimation(0, "fall", false)!;
        var completions = 0;
        entry.Complete += _ => completions++;
        StateJournal.Run(state, 2f);
        Assert.Equal(1, completions);
        Assert.Same(entry, state.GetCurrent(0));
        // Exactly the clip's length, although the run went on for 1.2 seconds beyond it.
        Assert.Equal(0.8f, entry.AnimationTime);
    }
}
