using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// His guard: the two stacks and the damage thresholds that set them, the block, the litter-box answer to a special,
// when a blow cannot reach him, and the round start and idling that reset the stacks.
public partial class CharacterVizIdaz
{
    /// <summary>How hurt he is by his running total of damage taken; the thresholds are lower from prestige 1.</summary>
    public virtual DamageThreshold GetDamageThreshold()
    {
        var total = TotalDamageTaken;
        var (med, high) = PrestigeLevel >= 1
            ? (Prestige1MedDamageThreshold, Prestige1HighDamageThreshold)
            : (MedDamageThreshold, HighDamageThreshold);
        if (total >= high) return DamageThreshold.High;
        return total >= med ? DamageThreshold.Med : DamageThreshold.Low;
    }

    /// <summary>The stacks' start values for the damage taken; always the high-damage ones from prestige 1.</summary>
    public virtual void ResetStacks()
    {
        _punchesThrown = 0;
        var threshold = PrestigeLevel >= 1 ? DamageThreshold.High : GetDamageThreshold();
        (_stacksUntilBlock, _stacksUntilRetaliate) = threshold switch
        {
            DamageThreshold.Low => (LowDamageStacksUntilBlock, LowDamageStacksUntilRetaliate),
            DamageThreshold.Med => (MedDamageStacksUntilBlock, MedDamageStacksUntilRetaliate),
            _ => (HighDamageStacksUntilBlock, HighDamageStacksUntilRetaliate),
        };
    }

    /// <summary>
    /// A punch into his guard: the same side as the last one counts towards the retaliation, a switch towards the
    /// block. An empty block stack blocks, else an empty retaliation stack answers with a cat, else he is hurt.
    /// </summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var attack = OpponentLastAttackPosition;
        if (_lastPlayerPunchPosition == attack.horizontalPosition) _stacksUntilRetaliate--;
        else _stacksUntilBlock--;
        _lastPlayerPunchPosition = attack;
        if (_stacksUntilBlock <= 0)
        {
            Block(attack);
            return AttackCheckResult.Blocked;
        }
        if (_stacksUntilRetaliate <= 0)
        {
            CheckForThrowOrSwing();
            return AttackCheckResult.Miss;
        }
        var timer = AttackTimeout;
        if (timer is not null) timer.IsPaused = true;
        var damaged = PlayDamagedAnimation(attack);
        AddIdleAnimation();
        if (damaged is not null)
            damaged.Complete += _resumeAttackTimer ??= _ =>
            {
                if (AttackTimeout is { } attackTimer) attackTimer.IsPaused = false;
            };
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>Any special at his guard misses and draws the litter box, thrown from his right.</summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        StateMachine?.SetSpecialingState(EventPosition.right, ThrowCatLitterSpecialIndex);
        return AttackCheckResult.Miss;
    }

    /// <summary>
    /// True when the round is over; false inside a tell or vulnerable window; true while getting up, down, out,
    /// recovering from a daze, punching, specialing or commanding his cats; false otherwise.
    /// </summary>
    public override bool InvulnerableCheck()
    {
        if (RoundEnded) return true;
        if (InVulnerableState || InTellState) return false;
        return IsGettingUp || IsKnockedDown || IsKnockedOut || IsDazeRecovering || IsPunching || IsSpecialing || IsCommandState;
    }

    public virtual void Block(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        StateMachine?.SetBlockingState(position);
    }

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var block = PlayBlockAnimation(LastBlockPosition);
        if (block is not null) block.Complete += _afterBlock ??= _ => ResetAttackTimer(DEFAULT_COUNTER_ATTACK_DELAY);
    }

    public virtual AttackCheckResult BlockingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        Block(OpponentLastAttackPosition);
        return AttackCheckResult.Blocked;
    }

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchCheck(gameEvent);

    public override void OnEnterMatchStartingState(IState? previousState)
    {
        var gloatEnd = PlayGloatAnimation();
        if (gloatEnd is not null) gloatEnd.Complete += ToIdleWhenDone;
    }

    public override void OnRoundStart(RoundStart gameEvent)
    {
        base.OnRoundStart(gameEvent);
        ResetStacks();
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        AddIdleAnimation();
        ResetAttackTimer(STARTING_ATTACK_DELAY * IdleDurationFactor);
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        ResetStacks();
        ResetAttackTimer(DEFAULT_ATTACK_DELAY * IdleDurationFactor);
        PlayIdleAnimation();
    }
}
