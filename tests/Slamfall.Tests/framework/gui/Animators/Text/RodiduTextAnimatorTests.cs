/*
 * Drives text animations on a label frame by frame and checks their timing, callbacks and
 * clean-up. Each test makes a label from the shared LabelWorld, starts an animation through the
 * label's own methods, and moves game time on with Run. Results are read from the label, from the
 * animator's VertexEffects list, or from the character alphas that were drawn. Game time is
 * expected to start at zero for each test, since callbacks are compared with absolute times.
 */
using System.Numerics;
using Engine.Core;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Text;
using Slamfall.Tests.Framework.Text;

namespace Slamfall.Tests.Framework.Animators.Text;

public sealed class RodiduTextAnimatorTests : IDisposable
{
    private readonly LabelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_finished_typewriter_reports_once_in_its_finishing_frame_and_is_dropped()
    {
        var label = _world.Literal("Knockout!");
        var reports = new List<string>();
        // The callback stamps its report with the game time, so the lists below prove the frame of
        // the call as well as the number of calls.
        label.PlayTypewriterAnimation(0.5f, 0f, () => reports.Add("short@" + Time.GameTime.ToString("0.0")));
        label.PlayTypewriterAnimation(0.8f, 0f, () => reports.Add("long@" + Time.GameTime.ToString("0.0")));

        _world.Run(0.4f);
        Assert.Empty(reports);
        _world.Run(0.1f);
        Assert.Equal(new[] { "short@0.5" }, reports);
        // At 0.5 s the short effect has gone and the 0.8 s one is still running, so exactly one is
        // left.
        Assert.Single(LabelWorld.Animator(label).VertexEffects);
        // Runs to 1.5 s, well past the end of the long effect; a callback repeated in later frames
        // would add further entries.
        _world.Run(1f);

        Assert.Equal(new[] { "short@0.5", "long@0.8" }, reports);
        Assert.Empty(LabelWorld.Animator(label).VertexEffects);
    }

    [Fact]
    public void Pausing_freezes_a_reveal_and_resuming_goes_on_from_there()
    {
        var label = _world.Literal("abcdefghijk");
        label.PlayTypewriterAnimation(1f, 0f);
        _world.Run(0.5f);
        var frozen = LabelWorld.Alphas(label);

        label.SetTextAnimationsPaused(true);
        // The pause lasts as long as the whole reveal, so a clock that kept running would have
        // finished it.
        _world.Run(1f);
        Assert.Equal(frozen, LabelWorld.Alphas(label));

        label.SetTextAnimationsPaused(false);
        _world.Run(0.1f);
        var typewriter = (TextTypewriterEffect)LabelWorld.Animator(label).VertexEffects[0]!;
        // 0.5 s before the pause plus 0.1 s after it gives 0.6 s; counting the paused second would
        // give 1.6 s.
        Assert.Equal(0.6f, typewriter.TimeElapsed, 3);
    }

    [Fact]
    public void Removing_the_effects_stops_a_reveal_where_it_stood_without_its_callback()
    {
        var label = _world.Literal("abcdefghijk");
        var called = false;
        label.PlayTypewriterAnimation(1f, 0f, () => called = true);
        _world.Run(0.3f);
        var drawn = LabelWorld.Alphas(label);

        label.RemoveAllVertexEffects();
        _world.Run(2f);

        Assert.False(called);
        Assert.Equal(drawn, LabelWorld.Alphas(label));
        // A character still at alpha 0 proves the reveal was cut off halfway; otherwise the
        // equality above would also hold for a finished one.
        Assert.Contains(0, drawn);
    }

    [Theory]
    [InlineData(RodiduTextAnimator.TextAnimationType.None, false)]
    [InlineData(RodiduTextAnimator.TextAnimationType.FadeIn, false)]
    [InlineData(RodiduTextAnimator.TextAnimationType.FadeOut, false)]
    [InlineData(RodiduTextAnimator.TextAnimationType.Typewriter, true)]
    public void Only_a_typewriter_start_up_animation_starts_anything(RodiduTextAnimator.TextAnimationType type, bool starts)
    {
        var label = _world.Literal("Round one");
        var animator = label.GameObject.AddComponent<RodiduTextAnimator>();
        // Type and duration are set after the component is added but before the first frame, so
        // the start-up animation has to read them no earlier than that.
        animator.AnimationType = type;
        animator.AnimationDuration = 3f;

        _world.Run(0.1f);

        // The 3 s duration outlasts the 0.1 s run, so a started effect is still listed.
        // SingleOrDefault gives null for an empty list and throws if more than one effect was
        // started.
        var effect = animator.VertexEffects.SingleOrDefault();
        Assert.Equal(starts, effect is TextTypewriterEffect { Duration: 3f });
    }

    [Fact]
    public void An_impact_stretches_four_fading_copies_one_after_another_and_calls_back_after_the_last_fade()
    {
        var label = _world.Literal("POW!", "Pow");
        double? calledAt = null;
        label.PlayImpactAnimation(1f, 4, () => calledAt = Time.GameTime);
        // Copied to an array now, because the copies leave the label's children as they are
        // destroyed and are still needed for the checks at the end.
        var copies = label.Transform.Children.Select(c => c.GameObject).ToArray();
        Assert.Equal(4, copies.Length);
        Assert.All(copies, c => Assert.Equal("Pow(impact)", c.Name));
        Assert.All(copies, c => Assert.Equal(0.15f, c.GetComponent<Engine.UI.RichText>()!.Alpha, 3));

        var started = new double?[4];
        for (var frame = 0; frame < 12; frame++)
        {
            _world.Run(0.1f);
            // Notes the first frame in which a copy is larger than its normal size. The copies[i]
            // test comes before the scale is read because a destroyed object converts to false.
            for (var i = 0; i < 4; i++)
                if (started[i] is null && copies[i] && copies[i].Transform.LocalScale.X > 1f) started[i] = Time.GameTime;
        }

        // Each copy first grows in the frame after its start: 0, 0.125, 0.25 and 0.375 s.
        Assert.Equal(new double?[] { 0.1, 0.2, 0.3, 0.4 }, started.Select(s => s is null ? null : (double?)Math.Round(s.Value, 1)));
        Assert.All(copies, c => Assert.False(c));
        Assert.Equal(1.0, calledAt!.Value, 1);
        Assert.Equal(0, label.Transform.ChildCount);
    }

    [Fact]
    public void Destroying_the_impact_copies_at_once_removes_neighbours_without_skipping_any()
    {
        var label = _world.Literal("BAM", "Bam");
        var other = Engine.UI.UIObject.Create("Badge", label.Transform);
        // Killing the sequence stops the animation but leaves its copies under the label, so
        // DestroyImpactClones has something to remove.
        label.CreateImpactSequence(1f, 3)!.Kill();
        // Puts the unrelated child behind the copies, which makes the three copies direct
        // neighbours; a forward index walk that removes as it goes would skip every second one.
        other.Transform.SetAsLastSibling();

        label.DestroyImpactClones(true);

        Assert.Equal(new[] { "Badge" }, label.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void A_shrink_to_waits_its_delay_then_scales_the_label_while_fading_it_in_from_clear()
    {
        var label = _world.Literal("3");
        var done = false;
        label.PlayShrinkToAnimation(0.5f, 2f, 0.3f, true, () => done = true);

        // 0.2 s is still inside the 0.3 s delay, so neither scale nor alpha has been touched.
        _world.Run(0.2f);
        Assert.Equal(Vector3.One, label.LocalScale);
        Assert.Equal(1f, label.Alpha);
        _world.Run(0.2f);
        // At 0.4 s the animation is 0.1 s into its 0.5 s, a fifth of the way. Linear progress
        // would give alpha 0.2 and scale 1.2; the wide ranges leave room for easing.
        Assert.InRange(label.Alpha, 0.05f, 0.6f);
        Assert.InRange(label.LocalScale.X, 1.05f, 1.6f);
        _world.Run(0.5f);

        Assert.True(done);
        Assert.Equal(new Vector3(2f, 2f, 2f), label.LocalScale);
        Assert.Equal(1f, label.Alpha);
    }
}
