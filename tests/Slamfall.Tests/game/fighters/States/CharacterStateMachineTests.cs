/*
 * Drives a fighter's state machine frame by frame and checks when a requested state takes effect,
 * in what order states are left and entered, and which queries each one answers. An ordinary
 * request waits in one slot until the next Tick, while falls, knock-downs, instant punches and
 * requests on a paused machine apply at once. The tests tell these apart by looking at the machine
 * before and after Tick. The fighter's Journal records enter, exit and hook lines in order, so an
 * unwanted or missing transition shows up as a different list.
 */
using Engine.Core;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.States;

public sealed class CharacterStateMachineTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly TestOpponent _fighter = TestOpponent.Create();
    private readonly ACharacterStateMachine _machine;

    /// <summary>
    /// The constructor body runs after the field initializers, so the world and the fighter are
    /// there when the machine is built.
    /// </summary>
    public CharacterStateMachineTests() => _machine = _fighter.Build();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_running_machine_goes_from_match_start_through_round_start_to_idle_one_tick_per_request()
    {
        // With the chain switched on, the two starting states lead on to the next by themselves.
        // Each of those requests waits for its own tick, so idle is reached on the third.
        _fighter.ChainMatchStart = true;

        _machine.SetMatchStartingState();
        Assert.Equal("NoState", _machine.CurrentStateName);

        Tick();
        Assert.Equal("MatchStartingState", _machine.CurrentStateName);
        Tick();
        Assert.Equal("RoundStartingState", _machine.CurrentStateName);
        Tick();
        Assert.True(_machine.IsIdle);
        // The extra tick proves that the chain stops at idle: a further request would add lines to
        // the journal.
        Tick();
        Assert.Equal(["enter MatchStartingState", "exit MatchStartingState", "enter RoundStartingState", "exit RoundStartingState", "enter IdleState"],
            _fighter.Journal);
    }

    [Fact]
    public void A_paused_machine_applies_every_request_at_once_and_runs_the_whole_chain_within_the_first()
    {
        _fighter.ChainMatchStart = true;
        _machine.SetPaused(true);

        // No tick is needed here: each follow-up request made by the chain is applied inside this
        // call, so it returns with the machine already idle.
        _machine.SetMatchStartingState();
        Assert.True(_machine.IsIdle);

        _machine.SetPunchingState(EventPosition.upper, 0);
        Assert.True(_machine.IsPunching);
        // Stepping afterwards shows that no request was left waiting to replace the punch.
        Tick();
        Assert.True(_machine.IsPunching);
    }

    [Fact]
    public void The_last_ordinary_request_before_a_tick_wins()
    {
        _machine.SetIdleState();
        // There is one waiting slot, so this overwrites the idle request, which is then never
        // entered.
        _machine.SetBlockingState(EventPosition.left);
        Tick();

        Assert.True(_machine.IsBlocking);
        Assert.DoesNotContain("enter IdleState", _fighter.Journal);
    }

    [Fact]
    public void A_request_applied_at_once_discards_the_waiting_one()
    {
        _machine.SetIdleState();
        // Applying at once also empties the slot. If the idle request survived, the tick below
        // would leave the knock-down and add lines to the journal.
        _machine.SetKnockedDownState();
        Assert.True(_machine.IsKnockedDown);

        Tick();
        Assert.Equal(["enter KnockedDownState"], _fighter.Journal);
    }

    [Fact]
    public void An_ordinary_request_after_one_applied_at_once_waits_for_the_tick()
    {
        _machine.SetPunchingStateInstant(EventPosition.upperRight, 2);
        // The instant punch before it does not make this request instant too, so the current state
        // stays PunchingState until the tick. Afterwards IsPunching still holds, because a punch's
        // outcome counts as part of punching.
        _machine.SetPunchHitState(EventPosition.upperRight, 2);
        Assert.Equal("PunchingState", _machine.CurrentStateName);

        Tick();
        Assert.Equal("PunchHitState", _machine.CurrentStateName);
        Assert.True(_machine.DidPunchHit);
        Assert.True(_machine.IsPunching);
    }

    [Fact]
    public void Asking_only_for_a_different_state_drops_a_repeat_by_name_and_leaves_the_waiting_request()
    {
        _machine.SetIdleState();
        Tick();
        _machine.SetDodgingState(EventPosition.left);

        // The comparison is with the current state, idle, and not with the waiting dodge. The
        // request is dropped as a state change, yet its false still reaches SetIdleAnimation, and
        // the dodge keeps its slot.
        _machine.SetIdleState(false, true, true, true);

        Assert.False(_machine.StateData.SetIdleAnimation);
        Assert.Same(_machine.Dodging, _machine.NextFrameState.State);
        Tick();
        Assert.True(_machine.IsDodging);
    }

    [Fact]
    public void Getting_up_again_keeps_the_state_but_a_second_knock_down_is_entered_again()
    {
        _machine.SetGettingUpState();
        _machine.SetIdleState();
        // The second request supersedes the idle one between them, and the journal holds a single
        // entry into getting up.
        _machine.SetGettingUpState();
        Tick();
        Assert.True(_machine.IsGettingUp);
        Assert.Equal(["enter GettingUpState"], _fighter.Journal);

        _machine.SetKnockedDownState();
        // A repeated knock-down is not filtered by name: the state is left and entered again,
        // without a tick.
        _machine.SetKnockedDownState();
        Assert.Equal(["enter GettingUpState", "exit GettingUpState", "enter KnockedDownState", "exit KnockedDownState", "enter KnockedDownState"],
            _fighter.Journal);
    }

    [Fact]
    public void Blocking_again_while_blocking_knows_the_old_position_and_reenters()
    {
        _machine.SetBlockingState(EventPosition.left);
        Tick();
        Assert.True(_machine.Blocking.JustStartedBlock);

        // The request updates the Blocking object straight away, before the tick re-enters it.
        // PreviousPosition therefore reads left and JustStartedBlock false while the machine is
        // still in the first block.
        _machine.SetBlockingState(EventPosition.right);
        Assert.False(_machine.Blocking.JustStartedBlock);
        Assert.True(EventPosition.left.ExactlyEquals(_machine.Blocking.PreviousPosition));
        Tick();

        Assert.Equal(["enter BlockingState", "exit BlockingState", "enter BlockingState"], _fighter.Journal);
        Assert.True(EventPosition.right.ExactlyEquals(_machine.LastBlockPosition));
    }

    [Fact]
    public void A_dodge_protects_until_its_invulnerability_is_switched_off()
    {
        _machine.SetDodgingState(EventPosition.left);
        Tick();
        Assert.True(_machine.IsInvulnerable);

        // Switching the protection off leaves the dodge itself running, so the two must be queried
        // separately.
        _machine.SetDodgingInvulnerability(false);
        Assert.False(_machine.IsInvulnerable);
        Assert.True(_machine.IsDodging);
    }

    [Fact]
    public void A_block_outcome_keeps_the_values_of_its_latest_request()
    {
        _machine.SetPunchBlockState(EventPosition.lowerLeft, 3, true);
        Tick();
        var state = Assert.IsAssignableFrom<IBlockState>(_machine.CurrentState);
        Assert.True(state.PerfectBlocked);
        Assert.Equal(3, ((IAttackState)state).AttackIndex);

        // No tick follows: the values are written to the shared PunchBlock object by the request
        // itself, so 1 and false replace 3 and true while that state is already current.
        _machine.SetPunchBlockState(EventPosition.upper, 1, false);
        Assert.False(_machine.PunchBlock.PerfectBlocked);
        Assert.Equal(1, _machine.PunchBlock.AttackIndex);
    }

    [Fact]
    public void A_fall_takes_the_attack_from_the_event_and_applies_at_once()
    {
        Assert.Equal(StatModifySource.Invalid, _machine.FallingDown.AttackSource);
        Assert.True(_machine.FallingDown.AttackingCharacter == null);
        var attacker = TestOpponent.Create();

        // The attacker, index 4 and the Punch source come out of the event. The fall applies
        // without a tick and already counts as knocked down and invulnerable.
        _machine.SetFallingDownState(new PunchHit(attacker, null, EventPosition.upperLeft, 4), wasTechnicalSlamfall: true);

        Assert.True(_machine.IsKnockedDown && _machine.IsInvulnerable);
        Assert.True(_machine.FallingDown.AttackingCharacter == attacker);
        Assert.Equal((4, StatModifySource.Punch), (_machine.FallingDown.AttackIndex, _machine.FallingDown.AttackSource));
        Assert.Equal((StatModifySource.Punch, false, true),
            (_machine.KnockdownDamageSource, _machine.WasInstantSlamfall, _machine.WasTechnicalSlamfall));
    }

    [Fact]
    public void Entering_a_state_runs_the_framework_enter_first_then_the_fighters_hook_with_the_previous_state()
    {
        _machine.SetIdleState();
        Tick();
        _machine.SetPunchingState(EventPosition.upper, 0);
        Tick();
        _machine.SetIdleState();
        Tick();

        // Each framework line precedes the matching hook line. The entering hook names the state
        // before, the leaving hook the state to come, and idle produces no hook lines here.
        Assert.Equal(["enter IdleState", "exit IdleState", "enter PunchingState", "hook Punching after IdleState",
            "exit PunchingState", "hook left Punching for IdleState", "enter IdleState"], _fighter.Journal);
    }

    [Fact]
    public void A_hit_check_logs_the_state_and_answers_with_the_fighters_hook()
    {
        var check = new PunchHitCheck(TestOpponent.Create(), null, EventPosition.upper, 0);
        // Before any state has been entered there is nothing to answer the check, so the result is
        // Invalid.
        Assert.Equal(ACharacter.AttackCheckResult.Invalid, _machine.PunchHitCheck(check));

        _machine.SetBlockingState(EventPosition.upper);
        Tick();
        var heard = 0;
        _machine.Blocking.OnPunchHitCheck += (_, _) => heard++;

        Assert.Equal(ACharacter.AttackCheckResult.Blocked, _machine.PunchHitCheck(check));
        // The special check gets its own answer, Miss, and does not raise the punch event, so the
        // counter stays at 1.
        Assert.Equal(ACharacter.AttackCheckResult.Miss, _machine.SpecialHitCheck(new SpecialHitCheck(check.Character, null, EventPosition.upper, 0)));
        Assert.Equal(1, heard);
        Assert.Single(_world.Lines(LogKind.Log), m => m == "ACharacterState.PunchHitCheck(BlockingState)");
    }

    [Fact]
    public void Two_state_objects_of_one_name_are_the_same_state_for_queries()
    {
        _machine.SetPaused(true);
        // Puts in an IdleState object other than the machine's own. IsIdle still holds because
        // states are compared by name, and for the same reason the idle request below is dropped
        // and leaves this object in place.
        _machine.InternalSetState(new IdleState(_fighter));

        Assert.True(_machine.IsIdle);
        _machine.SetIdleState(true, true, true, true);
        Assert.NotSame(_machine.Idle, _machine.CurrentState);
    }

    /// <summary>
    /// Pairs a request name with the queries that must answer true, in the order in which the test
    /// asks them, since the words are joined and compared as one string. Outcomes count as their
    /// attack, a fall counts as knocked down, and a knock-out counts as both knocked down and
    /// knocked out.
    /// </summary>
    public static TheoryData<string, string> Queries => new()
    {
        { "Idle", "Idle" },
        { "Punching", "Punching" }, { "PunchMiss", "Punching" },
        { "Specialing", "Specialing" }, { "SpecialHit", "Specialing" },
        { "Blocking", "Blocking" },
        { "Dodging", "Dodging Invulnerable" },
        { "FallingDown", "KnockedDown Invulnerable" },
        { "KnockedDown", "KnockedDown Invulnerable" },
        { "GettingUp", "GettingUp Invulnerable" },
        { "KnockedOut", "KnockedDown KnockedOut Invulnerable" },
        { "MatchStarting", "" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Each_state_answers_its_own_queries(string request, string expected)
    {
        // Pausing makes the request apply at once, so the queries can be read without a tick.
        _machine.SetPaused(true);
        Request(request);

        var answers = new List<string>();
        if (_machine.IsIdle) answers.Add("Idle");
        if (_machine.IsPunching) answers.Add("Punching");
        if (_machine.IsSpecialing) answers.Add("Specialing");
        if (_machine.IsBlocking) answers.Add("Blocking");
        if (_machine.IsDodging) answers.Add("Dodging");
        if (_machine.IsKnockedDown) answers.Add("KnockedDown");
        if (_machine.IsGettingUp) answers.Add("GettingUp");
        if (_machine.IsKnockedOut) answers.Add("KnockedOut");
        if (_machine.IsInvulnerable) answers.Add("Invulnerable");
        Assert.Equal(expected, string.Join(" ", answers));
    }

    /// <summary>
    /// Turns a name from Queries into the matching call. A name without a case requests nothing, so
    /// a new row there needs a case here.
    /// </summary>
    private void Request(string request)
    {
        var at = EventPosition.upper;
        switch (request)
        {
            case "Idle": _machine.SetIdleState(); break;
            case "Punching": _machine.SetPunchingState(at, 0); break;
            case "PunchMiss": _machine.SetPunchMissState(at, 0); break;
            case "Specialing": _machine.SetSpecialingState(at, 0); break;
            case "SpecialHit": _machine.SetSpecialHitState(at, 0); break;
            case "Blocking": _machine.SetBlockingState(at); break;
            case "Dodging": _machine.SetDodgingState(at); break;
            case "FallingDown": _machine.SetFallingDownState(null, at, 0, StatModifySource.Punched); break;
            case "KnockedDown": _machine.SetKnockedDownState(); break;
            case "GettingUp": _machine.SetGettingUpState(); break;
            case "KnockedOut": _machine.SetKnockedOutState(); break;
            case "MatchStarting": _machine.SetMatchStartingState(); break;
        }
    }

    /// <summary>
    /// Steps the whole host by one frame, which is when waiting requests are applied.
    /// </summary>
    private void Tick() => _world.Host.Step();
}
