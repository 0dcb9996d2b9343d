/*
 * Checks the exchange of events between two fighters: a punch is checked, the defender answers
 * within that dispatch, and the attacker reacts to the answer. Events act at once, while most
 * state changes wait for the next tick, so tests look at events before ticking and at states after
 * it. The constructor puts the attacker in a punch and leaves the defender idle after an earlier
 * block. Other tests dispatch single events by hand to see which fighter they affect, depending on
 * the sender.
 */
using System.Numerics;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Characters;

public sealed class CharacterExchangeTests : IDisposable
{
    private readonly Duel _duel = new();

    public CharacterExchangeTests()
    {
        // The Instant form takes effect without a tick; the defender's changes below need one
        // each, or the block would be replaced by idle before it was entered.
        _duel.Attacker.StateMachine!.SetPunchingStateInstant(EventPosition.upperLeft, 2);
        _duel.Defender.StateMachine!.SetIdleState();
        // The short block leaves lower as the defender's last block position, which a blocked
        // punch reports later although the defender is idle by then.
        _duel.Defender.StateMachine.SetBlockingState(EventPosition.lower);
        _duel.Tick();
        _duel.Defender.StateMachine.SetIdleState();
        _duel.Tick();
        // Drops the events of this setup, so the tests can compare the whole list.
        _duel.Events.Clear();
    }

    public void Dispose() => _duel.Dispose();

    [Theory]
    [InlineData(ACharacter.AttackCheckResult.Miss, "PunchMissed(Attacker)", "PunchMissState", 0)]
    [InlineData(ACharacter.AttackCheckResult.Invalid, "PunchMissed(Attacker)", "PunchMissState", 0)]
    [InlineData(ACharacter.AttackCheckResult.Hit, "PunchHit(Attacker Normal)", "PunchHitState", 1)]
    [InlineData(ACharacter.AttackCheckResult.CounterHit, "PunchHit(Attacker Counter)", "PunchHitState", 1)]
    [InlineData(ACharacter.AttackCheckResult.Blocked, "PunchBlocked(Attacker)", "PunchBlockState", 0)]
    [InlineData(ACharacter.AttackCheckResult.PerfectBlocked, "PunchBlocked(Attacker perfect)", "PunchBlockState", 0)]
    public void The_defenders_answer_is_dispatched_inside_the_check_and_moves_the_attacker_at_its_next_tick(ACharacter.AttackCheckResult answer,
        string expectedEvent, string attackerState, int dealt)
    {
        _duel.Defender.PunchAnswer = answer;
        // Stays null in the rows that are not blocked, so the position is checked only when a
        // block event came.
        PunchBlocked? blocked = null;
        PunchBlocked.AddListener(e => blocked = e, 20);

        _duel.Punch();
        // Compared before the tick: the answer must already be there when the check returns, with
        // the attacker's state still to follow.
        Assert.Equal([expectedEvent], _duel.Events);
        _duel.Tick();

        Assert.Equal(attackerState, _duel.Attacker.CurrentStateName);
        Assert.Equal(dealt, _duel.Attacker.TotalPunchesDealt);
        Assert.Equal(EventPosition.upperLeft, _duel.Attacker.PunchingPosition);
        if (blocked is not null) Assert.Equal(EventPosition.lower, blocked.BlockPosition);
    }

    [Fact]
    public void An_answer_outside_the_known_ones_sends_nothing()
    {
        // The cast gives a value the enum does not name. The attacker then gets no outcome and is
        // still punching after a tick.
        _duel.Defender.PunchAnswer = (ACharacter.AttackCheckResult)7;

        _duel.Punch();
        _duel.Tick();

        Assert.Empty(_duel.Events);
        Assert.True(_duel.Attacker.IsPunching);
    }

    [Fact]
    public void The_attacker_applies_its_own_outcome_vector_with_what_the_defender_added_to_the_check()
    {
        var check = new PunchHitCheck(_duel.Attacker, null, EventPosition.upper, 0);
        // The change is put on the check while it is being dispatched, travels on with the
        // outcome, and lands on the attacker itself: 100 - 12 = 88.
        PunchHitCheck.AddListener(e => e.StatChanges = new Vector3(-12f, 0f, 0f), 20);
        _duel.Defender.PunchAnswer = ACharacter.AttackCheckResult.Hit;

        check.Dispatch();

        Assert.Equal(88f, _duel.Attacker.Health);
    }

    [Theory]
    [InlineData("opponent down")]
    [InlineData("round ended")]
    [InlineData("self down")]
    public void Once_the_exchange_cannot_count_an_answer_neither_moves_the_attacker_nor_changes_its_stats(string why)
    {
        // Each case sets just one of the conditions that stop an exchange from counting, so each
        // is shown to be enough alone.
        switch (why)
        {
            case "opponent down": _duel.Attacker.IsOpponentKnockedDown = true; break;
            case "round ended": _duel.Match.IsEnding = true; break;
            default: _duel.Attacker.StateMachine!.SetFallingDownState(null, EventPosition.neutral, 0, StatModifySource.Punched); break;
        }
        // Read after the switch because the last case itself changes the attacker's state.
        var state = _duel.Attacker.CurrentStateName;

        // Were the hit accepted, it would cost the attacker 30 health, move it on and raise its
        // count, so all three are compared.
        new PunchHit(_duel.Attacker, null, EventPosition.upper, 0, new Vector3(-30f, 0f, 0f)).Dispatch();
        _duel.Tick();

        Assert.Equal(state, _duel.Attacker.CurrentStateName);
        Assert.Equal(100f, _duel.Attacker.Health);
        Assert.Equal(0, _duel.Attacker.TotalPunchesDealt);
    }

    [Fact]
    public void A_hit_counted_by_numbers_is_not_a_punch_dealt()
    {
        new PunchHit(_duel.Attacker, null, EventPosition.upper, 0, AttackHitType.Numbers).Dispatch();

        Assert.Equal(0, _duel.Attacker.TotalPunchesDealt);
    }

    [Fact]
    public void A_fighters_own_value_events_change_nothing_on_it_while_its_opponents_do()
    {
        var me = _duel.Attacker;
        // First the fighter is the sender and must ignore all three events, then the same three
        // come from its opponent and must take effect. Health goes from 100 to 60 only in the
        // second half.
        new ChangeOpponentStats(me, EventPosition.upper, 0, new Vector3(-40f, 0f, 0f), StatModifySource.Punched).Dispatch();
        new DazedStateChanged(me, true).Dispatch();
        new OpenStateChanged(me, true).Dispatch();
        Assert.Equal(100f, me.Health);
        Assert.False(me.IsOpponentDazed || me.IsOpponentOpen);

        var other = _duel.Defender;
        new ChangeOpponentStats(other, EventPosition.upper, 0, new Vector3(-40f, 0f, 0f), StatModifySource.Punched).Dispatch();
        new DazedStateChanged(other, true).Dispatch();
        new OpenStateChanged(other, true).Dispatch();
        Assert.Equal(60f, me.Health);
        Assert.True(me.IsOpponentDazed && me.IsOpponentOpen);
        // The sender keeps its own record of what its opponent has lost, here the 40 points just
        // taken.
        Assert.Equal(40f, other.OpponentTotalDamageTaken);
    }

    [Fact]
    public void The_opponents_attack_start_fall_and_rise_are_remembered()
    {
        var me = _duel.Defender;
        new PunchStarted(_duel.Attacker, EventPosition.lowerRight, 0, 0.2f).Dispatch();
        Assert.Equal(EventPosition.lowerRight, me.OpponentLastAttackPosition);

        new FallingDown(_duel.Attacker).Dispatch();
        Assert.True(me.IsOpponentKnockedDown);
        // The fighter is put into a block so that its return to idle, when the opponent starts to
        // rise, can be seen at all.
        me.StateMachine!.SetBlockingState(EventPosition.upper);
        _duel.Tick();
        new GettingBackUp(_duel.Attacker).Dispatch();
        _duel.Tick();
        Assert.True(me.IsIdle);
        new GotBackUp(_duel.Attacker).Dispatch();
        Assert.False(me.IsOpponentKnockedDown);
    }

    [Fact]
    public void A_disabled_defender_does_not_answer_at_all()
    {
        // The answer below is set to a hit, so an empty event list shows that the pause alone
        // keeps the defender from answering.
        _duel.Defender.SetPaused(true);
        _duel.Defender.PunchAnswer = ACharacter.AttackCheckResult.Hit;

        _duel.Punch();

        Assert.Empty(_duel.Events);
    }
}
