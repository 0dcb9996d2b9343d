/*
 * Drives the tutorial punching bag by handing it hit checks directly, with no player animation or
 * timing in between. xUnit builds a fresh instance for each test, so each starts with its own
 * world, two hint skeletons, a player and a bag already joined in a match, and Dispose ends that
 * world. The small helpers send a punch or a special and return its outcome. The tests then read
 * health, corner counters, clip entries and the hint objects that are active.
 */
using System.Numerics;
using Engine.Core;
using Slamfall.Tests.Support;
using Engine.Skeleton;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.Tutorial;

public sealed class CharacterTutorialTests : IDisposable
{
    /// <summary>
    /// The order matters: Counters reports in it, so the expected arrays read upper left, upper
    /// right, lower left, lower right.
    /// </summary>
    private static readonly EventPosition[] Corners = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    private readonly GameWorld _world = new(printLogs: false);
    private readonly CharacterTutorial _bag;
    private readonly RingPlayer _player = RingPlayer.Create();
    private readonly SkeletonAnimation _phone;
    private readonly SkeletonAnimation _controller;

    /// <summary>
    /// The hints are created first, under the names the bag looks up, so they are there whenever it
    /// binds them. The skeleton data is set before the bag component is added, and two frames let
    /// the objects settle before a test reads them.
    /// </summary>
    public CharacterTutorialTests()
    {
        var data = TrainingDummySkeleton.Data;
        _phone = Hint("TutorialPhoneControls", data);
        _controller = Hint("TutorialControllerControls", data);
        var go = new GameObject("TrainingDummy");
        go.AddComponent<SkeletonAnimation>().SkeletonData = data;
        _bag = go.AddComponent<CharacterTutorial>();
        RingMatch.Create(_player, _bag);
        _world.Host.RunFrames(2);
    }

    public void Dispose() => _world.Dispose();

    private static SkeletonAnimation Hint(string name, SkeletonData data)
    {
        var hint = new GameObject(name).AddComponent<SkeletonAnimation>();
        hint.SkeletonData = data;
        return hint;
    }

    private int[] Counters => Corners.Select(_bag.GetPunchCounter).ToArray();

    /// <summary>
    /// StatChanges is read only after the check has run, since the bag writes its adjustment into
    /// the check object. It may be null, which Total treats as no adjustment.
    /// </summary>
    private (AttackCheckResult Result, Vector3? Changes) Punch(EventPosition at)
    {
        var check = new PunchHitCheck(_player, null, at, 0);
        return (_bag.BasePunchCheck(check), check.StatChanges);
    }

    /// <summary>
    /// Idle is forced first so that the special is not judged in whatever state the previous hit
    /// left behind.
    /// </summary>
    private AttackCheckResult Special()
    {
        _bag.StateMachine!.SetIdleState();
        return _bag.BaseSpecialCheck(new SpecialHitCheck(_player, null, EventPosition.neutral, 0));
    }

    /// <summary>
    /// The check carries only an adjustment to the standard punch changes, so the two are added. A
    /// total of zero therefore means that the bag cancelled the standard changes exactly.
    /// </summary>
    private static Vector3 Total(Vector3? changes) => CharacterStatConstants.PunchHitStatChanges + (changes ?? Vector3.Zero);

    [Fact]
    public void The_lesson_counts_one_punch_per_corner_then_a_special_then_two_more_per_corner()
    {
        var full = _bag.Health;
        Special(); // too early: nothing changes
        Assert.Equal(full, _bag.Health);
        Assert.Equal([0, 0, 0, 0], Counters);

        foreach (var corner in Corners)
        {
            var (result, changes) = Punch(corner);
            Assert.Equal(AttackCheckResult.Hit, result);
            Assert.Equal(new Vector3(0f, 0f, 25f), Total(changes));
        }
        // Four new corners at 5 health each make the 20 lost.
        Assert.Equal([1, 1, 1, 1], Counters);
        Assert.Equal(full - 20f, _bag.Health);

        // A corner already counted in this round still reports a hit, but its stat changes cancel
        // out and health stays put.
        var (again, againChanges) = Punch(EventPosition.upperLeft);
        Assert.Equal(AttackCheckResult.Hit, again);
        Assert.Equal(Vector3.Zero, Total(againChanges));
        Assert.Equal(full - 20f, _bag.Health);

        // With every corner at 1 the special now counts: it raises all four counters together and
        // takes another 20 health.
        Assert.Equal(AttackCheckResult.Hit, Special());
        Assert.Equal([2, 2, 2, 2], Counters);
        Assert.Equal(full - 40f, _bag.Health);

        // Two passes over the corners bring each counter from 2 to 4. Each punch is now worth
        // half, so these eight add 8 × 12.5 = 100, as much as the first four did at 25.
        foreach (var corner in Corners.Concat(Corners))
            Assert.Equal(new Vector3(0f, 0f, 12.5f), Total(Punch(corner).Changes));
        Assert.Equal([4, 4, 4, 4], Counters);
        Assert.Equal(Vector3.Zero, Total(Punch(EventPosition.lowerRight).Changes));
        Assert.Equal([4, 4, 4, 4], Counters);
    }

    [Fact]
    public void A_neutral_or_purely_vertical_punch_hurts_like_a_new_corner_but_counts_nowhere()
    {
        var full = _bag.Health;
        // Neither position names both a side and a height, so no counter can take it. The two
        // punches still cost 5 health each, hence the 10 below.
        Assert.Equal(new Vector3(0f, 0f, 25f), Total(Punch(EventPosition.neutral).Changes));
        Assert.Equal(new Vector3(0f, 0f, 25f), Total(Punch(EventPosition.upper).Changes));
        Assert.Equal(full - 10f, _bag.Health);
        Assert.Equal([0, 0, 0, 0], Counters);
    }

    [Fact]
    public void In_the_short_tutorial_the_first_special_fells_the_bag()
    {
        _bag.Tutorial = CharacterTutorial.TutorialType.ShortTutorial;
        // The corners must be done first, because a special thrown before them is ignored.
        foreach (var corner in Corners) Punch(corner);
        Special();

        Assert.True(_bag.Health <= 0f);
        Assert.True(_bag.IsKnockedDown);
    }

    [Fact]
    public void Each_repeat_without_progress_slows_the_hints_down_to_half_and_a_counting_punch_restores_them()
    {
        var speeds = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            _bag.RepeatControlsTutorial();
            speeds.Add(_phone.AnimationState!.TimeScale);
            Assert.Equal(_phone.AnimationState.TimeScale, _controller.AnimationState!.TimeScale);
        }
        // The steps grow by 0.05 each time: 1 − 0.05 = 0.95, then − 0.10, − 0.15 and − 0.20 down
        // to 0.50, where the fifth repeat stays. Rounding hides float error from the subtractions.
        Assert.Equal([0.95f, 0.85f, 0.70f, 0.50f, 0.50f], speeds.Select(s => MathF.Round(s, 2)));

        // This corner has not been punched yet, so it counts as progress and resets both the speed
        // and the repeat count.
        Punch(EventPosition.lowerLeft);
        Assert.Equal(1f, _phone.AnimationState!.TimeScale);
        Assert.Equal(0, _bag.RepeatCount);
    }

    [Fact]
    public void The_bag_never_attacks_and_falls_with_its_first_knockdown()
    {
        Assert.Equal(1f, _bag.MaxKnockdownsStat!.Base);
        _world.Host.RunFrames(300);
        Assert.True(_bag.IsIdle);
    }

    [Fact]
    public void The_shipped_bag_has_every_clip_its_code_plays()
    {
        // Each call returns the track entry it started, and a null entry fails the check below.
        // Four calls, two for each of four corners and one neutral hit give 13 entries but 11
        // distinct clips, so some calls share a clip.
        var played = new List<TrackEntry?>
        {
            _bag.PlayIdleAnimation(), _bag.AddIdleAnimation(), _bag.PlayDamagedSpecialAnimation(), _bag.PlayFallDownAnimation(),
        };
        foreach (var at in Corners)
        {
            played.Add(_bag.PlayDamagedAnimation(at));
            played.Add(_bag.PlayBagCheckAnimation(at));
        }
        played.Add(_bag.PlayDamagedAnimation(EventPosition.neutral));

        Assert.All(played, Assert.NotNull);
        Assert.Equal(11, played.Select(e => e!.AnimationName).Distinct().Count());
        Assert.Contains(TrainingDummySkeleton.Data.FindAnimation("hit_haymaker_end")!.Events, e => e.Name == "mat_impact");
    }

    [Fact]
    public void Switching_controls_swaps_the_hint_skeletons_for_the_keyboard_hint_of_the_current_lesson_and_back()
    {
        // These objects appear only after the bag has been set up, so it has to find them by name
        // later than that.
        var punchKeys = new GameObject("TutorialKeyboardPunchControls");
        var specialKeys = new GameObject("TutorialKeyboardSpecialControls");
        foreach (var corner in Corners) Punch(corner);

        // The first argument is the control type being left, the second the one now in use.
        new ControlTypeChanged(ControlType.Touch, ControlType.Keyboard).Dispatch();
        Assert.False(_phone.GameObject.ActiveSelf);
        Assert.False(_controller.GameObject.ActiveSelf);
        Assert.True(_bag.PauseControls);
        Assert.True(specialKeys.ActiveSelf); // every corner done: the special lesson
        Assert.False(punchKeys.ActiveSelf);

        new ControlTypeChanged(ControlType.Keyboard, ControlType.Touch).Dispatch();
        Assert.True(_phone.GameObject.ActiveSelf);
        Assert.False(_controller.GameObject.ActiveSelf);
        Assert.False(specialKeys.ActiveSelf);
        Assert.False(_bag.PauseControls);

        new ControlTypeChanged(ControlType.Touch, ControlType.XboxController).Dispatch();
        Assert.False(_phone.GameObject.ActiveSelf);
        Assert.True(_controller.GameObject.ActiveSelf);
    }
}
