using Engine.Skeleton;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// The player's blows outside her specials, state by state, her blocks and the player's perfect blocks of her attacks.
// Her counters only land inside a window of her punch; a counter opens her for the follow-up from the other side,
// which sends her into a dodge; every damage adds 1 rage.
public partial class CharacterZazeduzizi
{
    public const float PLAYER_PUNCH_COUNTER_DAMAGE = 7f;
    public const float PLAYER_SPECIAL_COUNTER_DAMAGE = 16f;
    public const float PLAYER_PUNCH_OPEN_DAMAGE = 6f;
    public const float PLAYER_SPECIAL_OPEN_DAMAGE = 14.5f;
    public const float PLAYER_DAZED_PUNCH_DAMAGE = 3f;
    public const float PLAYER_DAZED_SPECIAL_DAMAGE = 14f;
    public const float PLAYER_DAZED_RECOVERY_COUNTER_DAMAGE = 4.5f;
    public const float PLAYER_DAZED_RECOVERY_SPECIAL_COUNTER_DAMAGE = 18f;

    public const string ComboPerfectBlocksAchievement = "qx2_achievement_29";
    public const int PerfectBlocksChallenge = 2;

    // ---- routing ---------------------------------------------------------------------------------------------------

    public override AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => PunchingPunchCheck(gameEvent);

    public override AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => PunchingSpecialCheck(gameEvent);

    public override AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => BlockingPunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStatePunchHitCheck(PunchHitCheck gameEvent) => OpenPunchCheck(gameEvent);

    public override AttackCheckResult OnOpenStateSpecialHitCheck(SpecialHitCheck gameEvent) => OpenSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => DazedPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedSpecialCheck(gameEvent);

    public override AttackCheckResult OnDazedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => DazedRecoveryPunchCheck(gameEvent);

    public override AttackCheckResult OnDazedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => DazedRecoverySpecialCheck(gameEvent);

    // ---- standing, blocking ------------------------------------------------------------------------------------------

    /// <summary>She blocks: a high (or vertically neutral) punch with the neutral block, a low one where it comes.</summary>
    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        var position = gameEvent.Position;
        Block(position.verticalPosition == VerticalPosition.LOWER ? position : EventPosition.neutral);
        return AttackCheckResult.Blocked;
    }

    /// <summary>While she blocks, a punch where her block is (both parts, neutral matching) is blocked again; any other misses.</summary>
    public virtual AttackCheckResult BlockingPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck() || gameEvent.Position != LastBlockPosition) return AttackCheckResult.Miss;
        Block(LastBlockPosition);
        return AttackCheckResult.Blocked;
    }

    /// <summary>She dodges the special, strikes back out of the dodge with the garter toss and loses 25 rage.</summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        _forceGarterTossOnDodge = true;
        StateMachine!.SetDodgingState(gameEvent.Position);
        ModifyRage(PlayerSpecialWhiffRageAmount);
        return AttackCheckResult.Miss;
    }

    /// <summary>Cancels the attack, open and daze timers (not the taunt) and blocks at the position.</summary>
    public void Block(EventPosition position)
    {
        FinishTimeoutsEarly(silently: true, finishTaunt: false, finishOpen: true, finishDazed: true);
        StateMachine!.SetBlockingState(position);
    }

    /// <summary>Each block replays; she answers with an attack 0.5 s after the last block animation ends.</summary>
    public override void OnEnterBlockingState(IState? previousState)
    {
        base.OnEnterBlockingState(previousState);
        var block = PlayBlockAnimation(LastBlockPosition);
        if (block is null) ResetAttackTimer(COUNTER_ATTACK_DELAY);
        else block.Complete += _afterBlock ??= _ => ResetAttackTimer(COUNTER_ATTACK_DELAY);
    }

    private Action<TrackEntry>? _afterBlock;

    // ---- during her punch, and open after a counter ---------------------------------------------------------------

    /// <summary>A counter inside a window, on the side of her punch: hurt, open for the follow-up, then a dodge to the other side.</summary>
    public virtual AttackCheckResult PunchingPunchCheck(PunchHitCheck gameEvent)
    {
        var position = gameEvent.Position;
        if (InvulnerableCheck() || position != LastPunchPosition.horizontalPosition) return AttackCheckResult.Miss;
        SayCounterPunchedDialogue();
        // Open without its timer: the state only sends the next blows to the open checks.
        StateMachine!.SetOpenState(0f, withOnEntering: false);
        HurtThenDodge(gameEvent, forceGarter: false, PunchingCounterRageAmount, PLAYER_PUNCH_COUNTER_DAMAGE);
        return AttackCheckResult.CounterHit;
    }

    public virtual AttackCheckResult PunchingSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedSpecialAnimation(gameEvent.Position.horizontalPosition);
        SayCounterPunchedDialogue();
        Daze(gameEvent, willDazeAgain: false, MEDIUM_DAZE_TIMER, PunchingSpecialCounterRageAmount, PLAYER_SPECIAL_COUNTER_DAMAGE);
        return AttackCheckResult.CounterHit;
    }

    /// <summary>The follow-up must come from the other side than her punch: it lands and she dodges away from it.</summary>
    public AttackCheckResult OpenPunchCheck(PunchHitCheck gameEvent)
    {
        var position = gameEvent.Position;
        if (InvulnerableCheck() || position == LastPunchPosition.horizontalPosition) return AttackCheckResult.Miss;
        StateMachine!.SetDodgingState(position.InvertHorizontal());
        ModifyRage(PunchingCounterRageAmount);
        TakeDamage(PLAYER_PUNCH_OPEN_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public AttackCheckResult OpenSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedSpecialAnimation(gameEvent.Position.horizontalPosition);
        Daze(gameEvent, willDazeAgain: false, SHORT_DAZE_TIMER, PunchingSpecialCounterRageAmount, PLAYER_SPECIAL_OPEN_DAMAGE);
        return AttackCheckResult.Hit;
    }

    // ---- dazed and recovering --------------------------------------------------------------------------------------

    public virtual AttackCheckResult DazedPunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDazeDamagedAnimation(gameEvent.Position);
        AddDazedAnimation();
        TakeDamage(PLAYER_DAZED_PUNCH_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    public virtual AttackCheckResult DazedSpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedSpecialAnimation(gameEvent.Position.horizontalPosition);
        AddDazedAnimation();
        TakeDamage(PLAYER_DAZED_SPECIAL_DAMAGE, gameEvent);
        return AttackCheckResult.Hit;
    }

    /// <summary>A counter in the recovery's window, on the side she recovers to: hurt, then a dodge that strikes back with the garter.</summary>
    public virtual AttackCheckResult DazedRecoveryPunchCheck(PunchHitCheck gameEvent)
    {
        var position = gameEvent.Position;
        if (InvulnerableCheck() || position != LastDamagedPosition.horizontalPosition) return AttackCheckResult.Miss;
        HurtThenDodge(gameEvent, forceGarter: true, RecoverTauntCounterRageAmount, PLAYER_DAZED_RECOVERY_COUNTER_DAMAGE);
        return AttackCheckResult.Hit;
    }

    /// <summary>A special into her recovery dazes her long; that daze ends in the taunting recovery and a garter toss.</summary>
    public virtual AttackCheckResult DazedRecoverySpecialCheck(SpecialHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        PlayDamagedSpecialAnimation(gameEvent.Position.horizontalPosition);
        Daze(gameEvent, willDazeAgain: true, LONG_DAZE_TIMER, RecoverTauntSpecialCounterRageAmount, PLAYER_DAZED_RECOVERY_SPECIAL_COUNTER_DAMAGE);
        return AttackCheckResult.Hit;
    }

    // ---- the player's perfect blocks -------------------------------------------------------------------------------

    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        base.OnCharacterPunchBlocked(gameEvent);
        if (gameEvent.PerfectBlocked) CountPerfectBlock();
    }

    public override void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        base.OnCharacterSpecialBlocked(gameEvent);
        if (gameEvent.PerfectBlocked) CountPerfectBlock();
    }

    // The third perfect block since her combo began (and each after it) awards the achievement; the seventh in a round completes the challenge.
    private void CountPerfectBlock()
    {
        _comboPunchesBlocked++;
        if (_comboPunchesBlocked > 2) RodiduAchievementController.Instance.AwardAchievement(ComboPerfectBlocksAchievement);
        _perfectBlocksThisRound++;
        if (_perfectBlocksThisRound > 6) CharacterChallengeController.Instance.SetChallengeCompleted(Type, PerfectBlocksChallenge, PrestigeLevel);
    }

    // ---- helpers ---------------------------------------------------------------------------------------------------

    // A counter that dazes her: whether the daze ends in the taunting recovery, its length, the rage and the damage.
    private void Daze(IAttackEvent gameEvent, bool willDazeAgain, float duration, int rage, float damage)
    {
        _dazeRecoverySpecialWillDaze = willDazeAgain;
        StateMachine!.SetDazedState(duration);
        ModifyRage(rage);
        TakeDamage(damage, gameEvent);
    }

    // A counter punch that hurts her: when the reaction ends she dodges away from the blow.
    private void HurtThenDodge(PunchHitCheck gameEvent, bool forceGarter, int rage, float damage)
    {
        var position = gameEvent.Position;
        DodgeWhenDone(PlayDamagedAnimation(position), position.InvertHorizontal(), forceGarter);
        ModifyRage(rage);
        TakeDamage(damage, gameEvent);
    }

    // When the reaction ends she dodges; a reaction that is replaced (a fall, a daze) takes its handler with it.
    private void DodgeWhenDone(TrackEntry? reaction, EventPosition dodge, bool forceGarter)
    {
        if (reaction is null) Dodge(dodge, forceGarter);
        else if (forceGarter) reaction.Complete += (_dodgeForcingGarter ??= new(at => _ => Dodge(at, true))).For(dodge);
        else reaction.Complete += (_dodge ??= new(at => _ => Dodge(at, false))).For(dodge);
    }

    private PositionHandlers? _dodge;
    private PositionHandlers? _dodgeForcingGarter;

    private void Dodge(EventPosition dodge, bool forceGarter)
    {
        if (forceGarter) _forceGarterTossOnDodge = true;
        StateMachine?.SetDodgingState(dodge);
    }
}
