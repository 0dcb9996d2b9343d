/*
 * Checks what a fighter announces, counts and answers as its state machine enters and leaves
 * states. The constructor brings the defender to idle and empties the journal, so the journal of
 * each test starts with that test's own events. Most tests then ask the machine for a state, tick
 * the duel so that the request applies, and compare the journal in order. The hit-check hooks and
 * the fake get-up hooks are called directly instead, without the machine entering those states.
 */
using Rodidu.Cameras.Events;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Characters;

public sealed class CharacterStateHookTests : IDisposable
{
    private readonly Duel _duel = new();

    public CharacterStateHookTests()
    {
        // The request needs the tick to apply, and clearing comes last so that nothing announced
        // on the way to idle is left in the journal.
        Machine.SetIdleState();
        _duel.Tick();
        _duel.Events.Clear();
    }

    public void Dispose() => _duel.Dispose();

    private ScriptedFighter Fighter => _duel.Defender;

    private Slamfall.Characters.States.ACharacterStateMachine Machine => Fighter.StateMachine!;

    /// <summary>
    /// Neutral after upper counts as the same height, so only the change to lower is announced.
    /// </summary>
    [Theory]
    [InlineData("upper", "upper", "")]
    [InlineData("upper", "neutral", "")]
    [InlineData("upper", "lower", "BlockPositionChanged(Defender)")]
    public void Blocking_again_says_nothing_for_the_same_height_and_announces_a_new_one(string first, string second, string expected)
    {
        Machine.SetBlockingState(Position(first));
        _duel.Tick();
        Assert.Equal(["BlockStarted(Defender)"], _duel.Events);
        _duel.Events.Clear();

        Machine.SetBlockingState(Position(second));
        _duel.Tick();

        // Re-entering runs the exit hook too, which announces the end of the block before the new entry speaks.
        Assert.Equal(expected == "" ? ["BlockEnded(Defender)"] : ["BlockEnded(Defender)", expected], _duel.Events);
        // Entering the block again is not a new block, so the total stays at 1 in all three rows.
        Assert.Equal(1, Fighter.TotalBlocksDone);
    }

    [Fact]
    public void Leaving_a_block_a_dodge_and_a_get_up_announces_their_ends()
    {
        Machine.SetBlockingState(EventPosition.upper);
        _duel.Tick();
        // Asking for the dodge while blocking makes the block's exit hook speak before the dodge's
        // entry.
        Machine.SetDodgingState(EventPosition.left);
        _duel.Tick();
        Machine.SetGettingUpState();
        Machine.SetIdleState();
        _duel.Tick();
        // The fake get-up announces a start like the real one, but its exit adds nothing: the
        // expected list ends with GettingBackUp and no GotBackUp.
        Fighter.OnEnterFakeGetUpState(null);
        Fighter.OnExitFakeGetUpState(null);

        Assert.Equal(
        [
            "BlockStarted(Defender)", "BlockEnded(Defender)", "DodgeStarted(Defender)", "DodgeEnded(Defender)",
            "GettingBackUp(Defender)", "GotBackUp(Defender)", "GettingBackUp(Defender)",
        ], _duel.Events);
        Assert.Equal(1, Fighter.TotalDodgesDone);
    }

    /// <summary>
    /// The hit shakes with a vibrato of 15 and the ordinary block with 5, at the same duration and
    /// strength. With a perfect block only the hit's entry remains.
    /// </summary>
    [Theory]
    [InlineData(false, "0.25 15 15|0.25 15 5")]
    [InlineData(true, "0.25 15 15")]
    public void A_landed_punch_and_a_blocked_one_shake_the_camera_but_a_perfect_block_does_not(bool perfect, string shakes)
    {
        // The duel's journal does not listen for camera shakes, so they are gathered here.
        var seen = new List<string>();
        ShakeCamera.AddListener(e => seen.Add($"{e.Duration} {e.Strength} {e.Vibrato}"));
        Machine.SetPunchHitState(EventPosition.upper, 0);
        _duel.Tick();
        Machine.SetPunchBlockState(EventPosition.upper, 0, perfect);
        _duel.Tick();

        Assert.Equal(shakes, string.Join("|", seen));
    }

    [Fact]
    public void Every_check_misses_while_the_fighter_is_down_whatever_its_base_check_answers()
    {
        // The base check now answers Hit, and the idle hook below passes that through. This shows
        // that the misses that follow come from the hooks of the downed states, not from the
        // script.
        Fighter.PunchAnswer = ACharacter.AttackCheckResult.Hit;
        var check = new PunchHitCheck(_duel.Attacker, null, EventPosition.upper, 0);
        var special = new SpecialHitCheck(_duel.Attacker, null, EventPosition.upper, 0);

        Assert.Equal(ACharacter.AttackCheckResult.Hit, Fighter.OnIdleStatePunchHitCheck(check));
        // The hooks are listed by hand, so a new state in which the fighter is down has to be
        // added here and in the special list below.
        Assert.All(new Func<PunchHitCheck, ACharacter.AttackCheckResult>[]
        {
            Fighter.OnFallingDownStatePunchHitCheck, Fighter.OnKnockedDownStatePunchHitCheck, Fighter.OnGettingUpStatePunchHitCheck,
            Fighter.OnFakeGetUpStatePunchHitCheck, Fighter.OnKnockedOutStatePunchHitCheck,
        }, hook => Assert.Equal(ACharacter.AttackCheckResult.Miss, hook(check)));
        Assert.All(new Func<SpecialHitCheck, ACharacter.AttackCheckResult>[]
        {
            Fighter.OnFallingDownStateSpecialHitCheck, Fighter.OnKnockedDownStateSpecialHitCheck, Fighter.OnGettingUpStateSpecialHitCheck,
            Fighter.OnFakeGetUpStateSpecialHitCheck, Fighter.OnKnockedOutStateSpecialHitCheck,
        }, hook => Assert.Equal(ACharacter.AttackCheckResult.Miss, hook(special)));
    }

    [Fact]
    public void Round_start_comes_to_idle_without_cutting_the_clip_that_plays()
    {
        var fighter = _duel.Attacker;
        // An opponent wakes into the match start, which leads on to idle while it is still stopped.
        Assert.True(fighter.IsIdle);

        new Slamfall.Match.Events.RoundStart(2).Dispatch();
        // One tick enters the round start and the second leads on to idle.
        _duel.Tick();
        _duel.Tick();

        Assert.True(fighter.IsIdle);
        Assert.False(fighter.StateMachine!.SetIdleAnimation);
    }

    [Fact]
    public void A_special_counts_and_announces_its_end_on_leaving()
    {
        // The instant form enters the special without a tick. A deferred request could be replaced
        // by the idle request on the next line before the special had started.
        Machine.SetSpecialingStateInstant(EventPosition.upperRight, 1);
        Machine.SetIdleState();
        _duel.Tick();

        Assert.Equal(["SpecialStarted(Defender)", "SpecialEnded(Defender)"], _duel.Events);
        Assert.Equal(1, Fighter.TotalSpecialsThrown);
    }

    /// <summary>
    /// Any name other than upper or lower becomes neutral, a misspelt one included.
    /// </summary>
    private static EventPosition Position(string name) => name switch
    {
        "upper" => EventPosition.upper,
        "lower" => EventPosition.lower,
        _ => EventPosition.neutral,
    };
}
