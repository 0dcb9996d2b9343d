/*
 * Tests control over running tweens: pause, restart, kill, completion and revival, by hand, by
 * target or through an owning object. Most tests make a tween of a box, step the host in quarter
 * seconds and compare the value, the journal of callbacks and `IsActive`. Several act from inside
 * a callback, while the runner is in the middle of its pass. What such a callback starts waits for
 * the next frame, while what it kills stops at once.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Box _box = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 5f, new[] { "t.play", "t.kill" })]
    [InlineData(true, 10f, new[] { "t.play", "t.complete", "t.kill" })]
    public void Killing_stops_a_tween_and_completes_it_only_when_asked(bool complete, float expected, string[] journal)
    {
        var tween = _box.Logged("t", 10f, 1f);
        _host.RunFrames(2, 0.25f);

        tween.Kill(complete);
        // More than the time left, so a tween still alive would move on to 10 and a second kill
        // report would show.
        _host.RunFrames(3, 0.25f);

        Assert.Equal(expected, _box.Value, 3);
        Assert.Equal(journal, _box.Journal);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_paused_tween_holds_and_plays_on_from_where_it_stood()
    {
        var tween = _box.Logged("t", 10f, 1f);
        _host.Step(0.25f);
        tween.Pause();
        _host.RunFrames(4, 0.25f);
        Assert.Equal(2.5f, _box.Value, 3);

        tween.Play();
        _host.Step(0.25f);

        Assert.Equal(5f, _box.Value, 3);
        // The play callback runs again when a paused tween resumes, not just at the first start.
        Assert.Equal(new[] { "t.play", "t.play" }, _box.Journal);
    }

    [Fact]
    public void A_kept_tween_restarts_from_its_start_value_after_completing()
    {
        _box.Value = 2f;
        var tween = _box.Logged("t", 10f, 1f).SetAutoKill(false);
        // One frame more than the tween needs: it must stay at its end and remain active, because
        // auto-kill is off.
        _host.RunFrames(5, 0.25f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        Assert.Equal(2f, _box.Value);
        _host.RunFrames(2, 0.25f);

        // From the kept start of 2, half of the way to 10 is 6. The journal has no kill entry,
        // since the tween never ended its life.
        Assert.Equal(6f, _box.Value, 3);
        Assert.Equal(new[] { "t.play", "t.complete", "t.play" }, _box.Journal);
    }

    [Theory]
    [InlineData(true, new[] { "t.play", "t.update", "t.complete", "t.kill" })]
    [InlineData(false, new[] { "t.kill" })]
    public void Completing_by_hand_jumps_to_the_end_and_kills_the_tween(bool withCallbacks, string[] journal)
    {
        // No frame is run, so the tween is still in its delay; completing skips the delay and,
        // with callbacks, still reports play first.
        var tween = _box.Logged("t", 10f, 1f).SetDelay(5f).OnUpdate(() => _box.Journal.Add("t.update"));

        tween.Complete(withCallbacks);

        Assert.Equal(10f, _box.Value);
        Assert.Equal(journal, _box.Journal);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(true, new[] { "a.complete", "half", "b.play", "b.complete", "s.complete", "s.kill", "a.kill", "b.kill" })]
    [InlineData(false, new[] { "s.kill", "a.kill", "b.kill" })]
    public void A_sequence_completed_without_callbacks_reaches_its_end_silently(bool withCallbacks, string[] journal)
    {
        // Shares the first box's journal, so the order of events across both tweens can be
        // compared.
        var other = new Box(_box.Journal);
        var sequence = Tweens.Sequence()
            .Append(_box.Logged("a", 4f, 1f))
            .AppendCallback(() => _box.Journal.Add("half"))
            .Append(other.Logged("b", 8f, 1f));
        sequence.OnComplete(() => _box.Journal.Add("s.complete")).OnKill(() => _box.Journal.Add("s.kill"));
        _host.Step(0.25f);
        // Drops the play entry of `a`, so the journal holds just what the completion causes.
        _box.Journal.Clear();

        sequence.Complete(withCallbacks);
        _host.RunFrames(2);

        Assert.Equal((4f, 8f), (_box.Value, other.Value));
        // The sequence reports its own kill before those of its tweens, and kills are reported
        // even in the silent case.
        Assert.Equal(journal, _box.Journal);

        // The silence ends with the call: a later tween reports as usual.
        _box.Journal.Clear();
        _box.Logged("c", 1f, 0.1f).Complete();
        Assert.Equal(new[] { "c.play", "c.complete", "c.kill" }, _box.Journal);
    }

    [Fact]
    public void Tweens_are_killed_paused_and_played_by_target()
    {
        var other = new Box();
        var first = _box.Tween(10f, 1f);
        var second = _box.Tween(10f, 1f);
        var untouched = other.Tween(10f, 1f);

        // The calls return how many tweens they affected. The last `Kill` gives 0, since tweens
        // already killed no longer count.
        Assert.Equal(2, Tweens.Pause(_box));
        _host.Step(0.25f);
        Assert.Equal(0f, _box.Value);
        Assert.Equal(2, Tweens.Play(_box));
        Assert.Equal(2, Tweens.Kill(_box));

        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.True(untouched.IsActive);
        Assert.Equal(0, Tweens.Kill(_box));
    }

    [Fact]
    public void A_target_is_matched_by_the_equality_of_what_is_asked_for()
    {
        var tween = _box.Tween(10f, 1f);

        // `SameBox` equals the box, but the box does not equal `SameBox`. The match therefore
        // holds only if `Equals` is called on the object asked for, with the tween's target as its
        // argument.
        Assert.Equal(1, Tweens.Kill(new SameBox(_box), complete: true));

        Assert.False(tween.IsActive);
        Assert.Equal(10f, _box.Value);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly_without_completing()
    {
        using var log = new LogCapture();
        var go = new GameObject("Mover");
        var completed = 0;
        var killed = 0;
        var tween = go.Transform.TweenLocalPosition(new System.Numerics.Vector3(10f, 0f, 0f), 1f)
            .OnComplete(() => completed++)
            .OnKill(() => killed++);
        _host.Step(0.25f);

        EngineObject.Destroy(go);
        // Six frames are 1.5 seconds, more than the 0.75 left, so a surviving tween would have
        // completed and been counted.
        _host.RunFrames(6, 0.25f);

        Assert.False(tween.IsActive);
        Assert.Equal((0, 1), (completed, killed));
        Assert.DoesNotContain(log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void A_tween_linked_to_an_object_dies_with_it()
    {
        var owner = new GameObject("Owner");
        // The tween's target is a plain box that is not destroyed here, so the link alone ties it
        // to the game object.
        var tween = _box.Tween(10f, 1f).SetLink(owner);
        _host.Step(0.25f);

        EngineObject.DestroyImmediate(owner);
        _host.Step(0.25f);

        Assert.False(tween.IsActive);
        Assert.Equal(2.5f, _box.Value, 3);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_killed_and_the_others_play_on()
    {
        using var log = new LogCapture();
        // Made before the healthy tween, so that its exception comes first and must not cut the
        // pass short for the one behind it.
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        _box.Tween(10f, 1f);

        _host.RunFrames(2, 0.25f);

        Assert.False(broken.IsActive);
        Assert.Equal(5f, _box.Value, 3);
        Assert.True(log.Contains(LogKind.Exception, "boom"));
    }

    [Fact]
    public void A_tween_started_by_a_completion_callback_first_moves_on_the_next_frame()
    {
        var other = new Box();
        Tweener<float>? follower = null;
        _box.Tween(1f, 0.25f).OnComplete(() => follower = other.Tween(10f, 1f));

        _host.Step(0.25f);
        Assert.NotNull(follower);
        // The follower was made during the pass, so that frame's 0.25 is not counted for it; its
        // first own frame brings it to 2.5.
        Assert.Equal(0f, other.Value);

        _host.Step(0.25f);
        Assert.Equal(2.5f, other.Value, 3);
    }

    [Fact]
    public void A_completion_callback_can_kill_a_tween_later_in_the_same_pass()
    {
        var other = new Box();
        _box.Tween(1f, 0.25f).OnComplete(() => Tweens.Kill(other));
        // Made after the killer, so the pass has not reached it when the callback runs. It never
        // starts, hence a kill entry without a play.
        var victim = other.Logged("v", 10f, 1f);

        _host.Step(0.25f);
        _host.Step(0.25f);

        Assert.False(victim.IsActive);
        Assert.Equal(0f, other.Value);
        Assert.Equal(new[] { "v.kill" }, other.Journal);
    }

    [Fact]
    public void A_tween_can_kill_itself_from_its_own_completion()
    {
        Tweener<float>? self = null;
        // This `OnComplete` replaces the one set by `Logged`, so "t.complete" is missing from the
        // journal. The kill is reported once, although the tween was ending anyway.
        self = _box.Logged("t", 1f, 0.25f).OnComplete(() => self!.Kill());

        _host.Step(0.25f);

        Assert.Equal(new[] { "t.play", "t.kill" }, _box.Journal);
        Assert.False(self.IsActive);
    }

    /// <summary>Stands for a box, as a widget wrapper stands for its graphic.</summary>
    private sealed class SameBox(Box box)
    {
        public override bool Equals(object? obj) => ReferenceEquals(obj, box);

        /// <summary>
        /// Objects that are equal must give the same hash code, so the box's own is passed on.
        /// </summary>
        public override int GetHashCode() => box.GetHashCode();
    }
    [Fact]
    public void An_ended_sequence_revives_once_the_runner_let_it_go_and_plays_again_as_if_new()
    {
        var calls = 0;
        var sequence = Tweens.Sequence().Append(_box.Tween(10f, 0.5f)).AppendCallback(() => calls++);
        // Refused, since the sequence is still active.
        Assert.False(sequence.Revive());
        _host.RunFrames(2, 0.25f);
        Assert.Equal((10f, 1), (_box.Value, calls));
        Assert.False(sequence.IsActive);

        // The start value is read again: the box starts from where it stands now.
        _box.Value = 4f;
        Assert.True(sequence.Revive());
        // The first revival made it active again, so a second is refused.
        Assert.False(sequence.Revive());
        _host.Step(0.25f);
        // Halfway from the new start of 4 to 10 is 7; with the old start of 0 it would be 5.
        Assert.Equal(7f, _box.Value, 3);
        _host.Step(0.25f);
        Assert.Equal((10f, 2), (_box.Value, calls));

        // Killed, it stays listed until the next pass ends.
        _box.Value = 0f;
        Assert.True(sequence.Revive());
        sequence.Kill();
        Assert.False(sequence.Revive());
        _host.Step(0.25f);
        Assert.True(sequence.Revive());
        _host.Step(0.25f);
        Assert.Equal(5f, _box.Value, 3);
    }

    [Fact]
    public void A_sequence_revived_by_a_callback_in_the_pass_first_moves_on_the_next_frame()
    {
        var other = new Box();
        var again = Tweens.Sequence().Append(other.Tween(10f, 1f));
        again.Kill();
        // Gives the runner a pass to let the killed sequence go; without it the revival in the
        // callback would be refused.
        _host.Step(0.1f);
        _box.Tween(1f, 0.25f).OnComplete(() => Assert.True(again.Revive()));

        _host.Step(0.25f);
        // As with a tween made in a callback, the running pass does not move the revived sequence,
        // so its time starts with the next frame.
        Assert.Equal(0f, other.Value);
        _host.Step(0.25f);
        Assert.Equal(2.5f, other.Value, 3);
    }
}
