using System.Numerics;
using Engine.Skeleton;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters.Opponents;

// His punch combo (low, then the overhead hammer on the same side, then low on the other side...) and his guard:
// every blocked blow holds the guard a little longer, and he answers as soon as it drops.
public partial class CharacterDazuDevo
{
    // ---- what his blows do to the player ---------------------------------------------------------------------------

    /// <summary>His low punch and his overhead hammer: the hammer hits harder, must be blocked in time and dodged either way.</summary>
    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx == HammerPunchIndex ? HammerAttackStatChange : DefaultAttackStatChange;

    public override BlockableLevel GetPunchBlockability(int attackIdx = 0) =>
        attackIdx == HammerPunchIndex ? BlockableLevel.PerfectBlockable : BlockableLevel.Blockable;

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) =>
        attackIdx == HammerPunchIndex ? DodgeableLevel.Dodgeable : DodgeableLevel.DirectionDodgeable;

    /// <summary>The bicep curl and the clean press: the press cannot be blocked, only dodged.</summary>
    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) =>
        attackIdx == CleanPressSpecialIndex ? CleanPressSpecialStatChange : BicepCurlSpecialStatChange;

    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) =>
        attackIdx == CleanPressSpecialIndex ? BlockableLevel.Unblockable : BlockableLevel.PerfectBlockable;

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.Dodgeable;

    /// <summary>Punches per combo: four, eight from prestige 2.</summary>
    public virtual int GetComboAttackCount() => PrestigeLevel >= 2 ? 8 : 4;

    /// <summary>The next punch of the combo: a low one on a random side first, a hammer after a low one, a low one on the other side after a hammer.</summary>
    public virtual void BasicAttackLoop()
    {
        CancelTimers();
        var i = _attackLoopIndex++;
        EventPosition position;
        var index = DefaultPunchIndex;
        if (i <= 0) position = RodiduRandom.RandomChance(50f) ? EventPosition.lowerRight : EventPosition.lowerLeft;
        else if (LastPunchPosition.ExactlyEquals(VerticalPosition.LOWER))
        {
            position = new EventPosition(VerticalPosition.UPPER, LastPunchPosition.horizontalPosition);
            index = HammerPunchIndex;
        }
        else position = new EventPosition(VerticalPosition.LOWER, LastPunchPosition.horizontalPosition.Invert());
        StateMachine?.SetPunchingState(position, index);
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        var throwEntry = PlayPunchAnimation(PunchingPosition);
        WhenComplete(throwEntry, ComboEndCheck);
        base.OnEnterPunchingState(previousState);
    }

    public override void OnEnterPunchHitState(IState? previousState)
    {
        base.OnEnterPunchHitState(previousState);
        ModifyBravado(BasicAttackHitsBravadoAmount);
        WhenComplete(PlayPunchPoseAnimation(LastPunchPosition), ComboEndCheck);
    }

    /// <summary>
    /// After each punch: stop when someone is down, the round is over or he is dazed (a taunt when the player is
    /// down); else the next punch until the combo is done, then back to idle. True when the combo ended.
    /// </summary>
    public virtual bool AttackComboEndCheck()
    {
        if (OpponentInvulnerableCheck())
        {
            ResetAttackLoop(false, true);
            if (IsOpponentKnockedDown)
            {
                AddTauntAnimation();
                AddIdleAnimation();
            }
            return true;
        }
        if (_attackLoopIndex < GetComboAttackCount())
        {
            Attack();
            return false;
        }
        _attackLoopIndex = 0;
        StateMachine?.SetIdleState(setAnimation: true);
        return true;
    }

    /// <summary>Starts a combo afresh; a round start from prestige 2 asks for the clean press first.</summary>
    public virtual void ResetAttackLoop(bool isRoundStart = false, bool clearCleanPressCounter = true)
    {
        _attackLoopIndex = isRoundStart && PrestigeLevel > 1 ? -1 : 0;
        _cleanPressSetIndex = 0;
        _cleanPressCounterCount = 0;
        if (clearCleanPressCounter) _cleanPressWasCountered = false;
        _cleanPressInstantKD = false;
    }

    /// <summary>Blocks (again, when already blocking) and holds the guard for a moment after the block animation.</summary>
    public virtual void Block()
    {
        _endBlockTimer?.FinishEarly(silently: true);
        var block = IsBlocking ? PlayBlockAgainAnimation() : PlayBlockAnimation();
        if (block is not null) block.Complete += _holdGuard ??= _ => HoldGuard();
        CancelTimers();
        StateMachine?.SetBlockingState(EventPosition.neutral, onlySetStateIfDifferent: true);
    }

    private Action<TrackEntry>? _holdGuard;

    private void HoldGuard()
    {
        if (_endBlockTimer is not { } timer) return;
        timer.Reset(END_BLOCK_TIMER);
        timer.IsPaused = false;
    }

    /// <summary>The guard drops: back to his stance's idle, attacking as soon as the animation ends.</summary>
    public virtual void EndBlock()
    {
        if (!IsBlocking) return;
        WhenComplete(PlayBlockEndAnimation(), AttackNext);
        StateMachine?.SetIdleState(setAnimation: false);
    }

    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        CancelTimers();
    }
}
