/*
 * Drives SceneTransitionController without the state machine, through its two halves:
 * StartTransition covers the screen and EndTransition uncovers it. Completion callbacks write to
 * the same TransitionJournal that listens to the transition events, so their order can be read
 * from one list. The bare rig has at most an "idle" animation and suits fades and missing wipes,
 * while the game's transition scene supplies real wipes. Time passes only through the frames a
 * test runs.
 */
using Engine.Core;
using Rodidu.Scenes.Transitions;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly TransitionJournal _journal = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _world.Dispose();

    private Action Call(string name) => () => _journal.Write(name);

    [Fact]
    public void Without_animations_both_halves_finish_before_their_calls_return()
    {
        var transitions = TransitionRig.Bare(("idle", 1f));

        transitions.StartTransition(TransitionType.None, Call("covered"));
        Assert.True(SceneTransitionController.IsSceneTransitioning);
        transitions.EndTransition(TransitionType.None, Call("uncovered"));

        Assert.Equal(new[] { "started", "covered", "ending", "uncovered", "ended" }, _journal.Names);
        // The flag has already fallen when the callback runs, although "ended" is raised after it.
        // Single also fails if the callback ran twice.
        Assert.Contains("uncovered transitioning=False", _journal.Entries.Single(e => e.StartsWith("uncovered")));
        Assert.False(transitions.TransitionVeil!.Enabled);
    }

    [Fact]
    public void A_wipe_completes_when_its_animation_has_played_and_hides_the_veil_a_frame_after_it_starts()
    {
        var transitions = TransitionRig.LoadGameTransitionScene();
        _world.Host.Step();
        // The fade makes the veil opaque first, so the alpha of 0 found later is the wipe's doing.
        transitions.PlaySceneFadeOutAnimation(null);
        _world.Host.RunFrames(40);
        Assert.Equal(1f, transitions.TransitionVeil!.Color.A);

        var done = false;
        transitions.StartTransition(TransitionType.WipeOutLeft, () => done = true);
        _world.Host.Step();
        Assert.False(transitions.TransitionVeil.Enabled);
        Assert.Equal(0f, transitions.TransitionVeil.Color.A);
        // One frame has hidden the veil but not completed the wipe: hiding does not wait for the
        // animation to finish.
        Assert.False(done);

        // The length is read from the skeleton, so the test follows a change to the animation.
        var duration = transitions.TransitionSpine!.SkeletonData!.FindAnimation(SceneTransitionController.WipeOutLeftAnimation)!.Duration;
        _world.Host.RunUntil(() => done, duration + 0.5f);
        Assert.True(done);
        // The clock also counts the 41 frames run before the wipe, hence an upper bound wider than
        // the half second allowed above.
        Assert.InRange(_world.Host.World.Clock.Time, duration, duration + 1.2f);
    }

    [Fact]
    public void A_fade_in_started_during_a_fade_out_cuts_it_short_without_its_completion()
    {
        var transitions = TransitionRig.Bare(("idle", 1f));
        transitions.PlaySceneFadeOutAnimation(Call("opaque"));
        // Five frames leave the fade-out unfinished. "opaque" must then be missing from the
        // journal, and so is "started", because playing the fade directly raises no event.
        _world.Host.RunFrames(5);

        transitions.EndTransition(TransitionType.FadeIn, Call("clear"));
        _world.Host.RunFrames(60);

        Assert.Equal(new[] { "ending", "clear", "ended" }, _journal.Names);
        Assert.Equal(0f, transitions.TransitionVeil!.Color.A);
        Assert.False(transitions.TransitionVeil.Enabled);
    }

    [Fact]
    public void Fading_in_twice_in_a_row_ends_each_transition_once()
    {
        var transitions = TransitionRig.Bare(("idle", 1f));

        for (var i = 0; i < 2; i++)
        {
            transitions.StartTransition(TransitionType.FadeOut);
            _world.Host.RunFrames(40);
            transitions.EndTransition(TransitionType.FadeIn);
            _world.Host.RunFrames(40);
            // The second round matters: a completion left over from the first would raise the
            // count above i + 1.
            Assert.Equal(i + 1, _journal.Names.Count(n => n == "ended"));
        }

        Assert.False(SceneTransitionController.IsSceneTransitioning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wipe_without_its_skeleton_or_animation_completes_at_once_with_an_error(bool withSkeleton)
    {
        // An explicit null reaches the params array as null and gives no skeleton. Bare() without
        // arguments would pass an empty array and build a skeleton with no animations. The other
        // row has a skeleton, but only "idle" in it.
        var transitions = withSkeleton ? TransitionRig.Bare(("idle", 1f)) : TransitionRig.Bare(null);
        var done = false;

        transitions.StartTransition(TransitionType.WipeOutRight, () => done = true);

        // No frame has been run, so the callback came from inside StartTransition.
        Assert.True(done);
        Assert.Contains(_world.Lines(LogKind.Error), l => l.Contains("the transition completes at once", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wipes_carry_their_own_sounds()
    {
        _world.StartSceneStates();
        var sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
        var transitions = TransitionRig.LoadGameTransitionScene();

        transitions.StartTransition(TransitionType.WipeOutFightEnd);
        _world.Host.RunFrames(60);

        // Only the start of the name is compared, so the test does not depend on which transition
        // sound this wipe plays.
        Assert.Contains(sounds.Played, s => s.StartsWith("UI/transition_", StringComparison.Ordinal));
    }
}
