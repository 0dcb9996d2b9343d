using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// Her defence: she blocks every punch outside her windows; inside a tell or vulnerable window a punch on her
// attack's side (or any special) is a counter that dazes her. The daze ends in a recovery or a retaliation punch,
// and she falls, lies and rises by the side she was hit on. The values of her own attacks are here too.
public partial class CharacterZelvra
{
    // ---- what her attacks do ------------------------------------------------------------------------------------------

    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => attackIdx switch
    {
        Prestige1SurpriseAttackIndex => Prestige1SurpriseAttackStatChange,
        Prestige1CenterAttackIndex => Prestige1CenterAttackStatChange,
        _ => DefaultAttackStatChange,
    };

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => DefaultSpecialStatChange;

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    // ---- guards ----------------------------------------------------------------------------------------------------------

    /// <summary>The opponent's guard, and also while she strikes back out of a daze (outside her windows).</summary>
    public override bool InvulnerableCheck() =>
        base.InvulnerableCheck() || (!InVulnerableState && !InTellState && base.StateMachine is { } m && m.IsDazeRetaliating);

    private bool InWindow => InVulnerableState || InTellState;

    // ---- the player's punches ----------------------------------------------------------------------------------------------

    /// <summary>Outside her attacks she blocks every punch, at its height.</summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        Block(gameEvent.Position);
        return AttackCheckResult.Blocked;
    }

    /// <summary>Raises her guard where the player aimed (unless it is up already); her timers stop, the taunt timer aside.</summary>
    public void Block(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        if (!IsBlocking) StateMachine?.SetBlockingState(position);
    }

    /// <summary>A counter: in a window and on the side of her attack (a neutral side matches), she is dazed.</summary>
    public virtual AttackCheckResult AttackingPunchCheck(PunchHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck() || !InWindow || !SameSide(LastPunchPosition, gameEvent.Position)) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        PlayCounteredAnimation(gameEvent.Position);
        StateMachine!.SetDazedState(dazeDuration);
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedAnimation(gameEvent.Position);
        AddStaggeredAnimation();
        TakeDamage(DEFAULT_PLAYER_JAB_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>Only her taunt's tell can be countered with a punch; otherwise she blocks.</summary>
    public virtual AttackCheckResult TauntingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck() || !InTellState)
        {
            Block(gameEvent.Position);
            return AttackCheckResult.Blocked;
        }
        SayDialogue(TauntCounterPunchedLine, playSound: true, playMatchingSfx: false, randomChance: 12.5f);
        PlayCounteredAnimation(gameEvent.Position);
        StateMachine!.SetDazedState(LONG_DAZE_TIMER);
        TakeDamage(DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, gameEvent);
        CheckForTauntKDChallenge();
        return AttackCheckResult.Hit;
    }

    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, SHORT_DAZE_TIMER);

    public override AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackingPunchCheck(gameEvent, LONG_DAZE_TIMER);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnTauntingStatePunchHitCheck(PunchHitCheck gameEvent) => TauntingPunchCheck(gameEvent);

    // ---- the player's specials -----------------------------------------------------------------------------------------------

    /// <summary>An ordinary special lands: she reels, then attacks again a moment after.</summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var reaction = PlayDamagedAnimation(gameEvent.Position);
        if (reaction != null)
            reaction.Complete += _afterSpecialReel ??= _ =>
            {
                StateMachine?.SetIdleState();
                ResetAttackTimer(IdleDurationFactor);
            };
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A special in a window is a counter on any side; outside one it lands as an ordinary special.</summary>
    public virtual AttackCheckResult AttackingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (!InWindow) return BaseSpecialCheck(gameEvent);
        SayCounterPunchedDialogue();
        PlayCounteredSpecialAnimation();
        StateMachine!.SetDazedState(dazeDuration);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        TakeDamage(DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.CounterHit;
    }

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedSpecialAnimation();
        AddStaggeredAnimation();
        TakeDamage(DEFAULT_PLAYER_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>
    /// A special into her taunt's window dazes her; while the player is unhurt it knocks her down at once (out
    /// on her last knock-down), where instant knock-downs are allowed.
    /// </summary>
    public virtual AttackCheckResult TauntingSpecialCheck(SpecialHitCheck gameEvent, float dazeDuration)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (!InWindow) return BaseSpecialCheck(gameEvent);
        SayDialogue(TauntCounterSpecialedLine, playSound: true, playMatchingSfx: false);
        PlayCounteredSpecialAnimation();
        StateMachine!.SetDazedState(dazeDuration);
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: false);
        var damage = DEFAULT_PLAYER_COUNTER_SPECIAL_DAMAGE;
        var player = Opponent;
        if (player.IsAlive() && Math.Abs(player.MaxHealth - player.Health) <= 0.5f && DoesAllowInstantKnockdowns)
        {
            if (TotalKnockdowns + 1 >= MaxKnockdowns) StateMachine.WasInstantSlamfall = true;
            damage = GetDamageForInstantKD(true);
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_11");
        }
        TakeDamage(damage, gameEvent);
        CheckForTauntKDChallenge();
        return AttackCheckResult.Hit;
    }

    /// <summary>Her health gone on a taunt counter completes challenge 3.</summary>
    public void CheckForTauntKDChallenge()
    {
        if (FloatComparison.Approximately(Health, 0f)) CompleteChallenge(3);
    }

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        AttackingSpecialCheck(gameEvent, SHORT_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        AttackingSpecialCheck(gameEvent, SHORT_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        AttackingSpecialCheck(gameEvent, LONG_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackingSpecialCheck(gameEvent, SPECIAL_BONUS_DAZED_TIMEOUT);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    public override AttackCheckResult OnTauntingStateSpecialHitCheck(SpecialHitCheck gameEvent) =>
        TauntingSpecialCheck(gameEvent, LONG_DAZE_TIMER + SPECIAL_BONUS_DAZED_TIMEOUT);

    // ---- her guard, the daze and what follows it ---------------------------------------------------------------------------------

    /// <summary>Her guard for the punch's height; when it drops she answers at once (or goes back to a taunt she was in).</summary>
    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var guard = PlayBlockAnimation(LastBlockPosition.verticalPosition);
        if (guard == null) return;
        // The guard replaces any guard before it, so the one whose end is awaited is the last one raised.
        _guardFromTaunt = previousState is Slamfall.Characters.Opponents.States.TauntingState;
        guard.Complete += _afterGuard ??= _ => AfterGuard();
    }

    private void AfterGuard()
    {
        if (!IsBlocking) return;
        if (_guardFromTaunt) StateMachine?.SetTauntingState();
        else Attack();
    }

    private Action<TrackEntry>? _afterSpecialReel;
    private Action<TrackEntry>? _afterGuard;
    private bool _guardFromTaunt;

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        if (!IsDazed) return;
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: false);
        AddStaggeredAnimation();
        Zoom(1.1f);
    }

    /// <summary>
    /// The daze ran out: a healthy seer at prestige 0 (or one that already struck back since her last idle) recovers;
    /// otherwise she strikes back from the side she was hit on.
    /// </summary>
    public override void OnDazedTimeout()
    {
        if (!IsDazed || FloatComparison.Approximately(Health, 0f)) return;
        var machine = StateMachine!;
        if ((!IsUnhealthy && PrestigeLevel <= 0) || _didStaggerCounter) machine.SetDazedRecoveryState();
        else machine.SetDazedRetaliationState(LastDamagedPosition, DazedFollowupPunchIndex, isSpecialAttack: false);
    }

    public override void OnEnterDazedRecoveryState(IState? previousState) => IdleAfter(PlayDazedBlowoutAnimation());

    public override void OnExitDazedRecoveryState(IState? nextState) => Zoom(1f);

    public override void OnEnterDazedRetaliationState(IState? previousState)
    {
        IdleAfter(PlayDazedBlowoutAnimation());
        _didStaggerCounter = true;
    }

    public override void OnExitDazedRetaliationState(IState? nextState) => Zoom(1f);

    // ---- down and up ------------------------------------------------------------------------------------------------------------------

    public override void OnEnterFallingDownState(IState? previousState)
    {
        base.OnEnterFallingDownState(previousState);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        _attackLoopIndex = 0;
        var fall = PlayFallDownAnimation(Side(LastDamagedPosition));
        if (fall != null) fall.Complete += DownWhenFallen;
        else StateMachine?.SetKnockedDownState();
    }

    public override void OnEnterKnockedDownState(IState? previousState)
    {
        base.OnEnterKnockedDownState(previousState);
        PlayKnockedDownIdleAnimation(Side(LastDamagedPosition));
    }

    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        PlayKnockedDownIdleAnimation(Side(LastDamagedPosition));
    }

    /// <summary>She never fakes a get-up.</summary>
    public override void StartGettingBackUp()
    {
        if (StateMachine is not { } machine || IsKnockedOut) return;
        machine.SetGettingUpState(onlySetStateIfDifferent: true);
        machine.Update(0f);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        var up = PlayGetUpAnimation(Side(LastDamagedPosition));
        if (up != null) up.Complete += GetBackUpWhenDone;
        else GetBackUp(null);
    }

    private static bool SameSide(EventPosition a, EventPosition b) =>
        a.horizontalPosition == HorizontalPosition.NEUTRAL || b.horizontalPosition == HorizontalPosition.NEUTRAL || a.horizontalPosition == b.horizontalPosition;
}
