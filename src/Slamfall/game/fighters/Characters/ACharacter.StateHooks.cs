using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;

namespace Slamfall.Characters;

// The hooks the fighter states hand their events to, five per state: entering, leaving, the opponent's punch and
// special hit checks, and an animation timeline event. Until a fighter overrides one, a check answers a miss and a
// timeline event is left unhandled.
public abstract partial class ACharacter
{
    public virtual void OnEnterMatchStartingState(IState? previousState) { }

    public virtual void OnExitMatchStartingState(IState? nextState) { }

    public virtual AttackCheckResult OnMatchStartingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnMatchStartingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnMatchStartingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterRoundStartingState(IState? previousState) { }

    public virtual void OnExitRoundStartingState(IState? nextState) { }

    public virtual AttackCheckResult OnRoundStartingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnRoundStartingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnRoundStartingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterIdleState(IState? previousState) { }

    public virtual void OnExitIdleState(IState? nextState) { }

    public virtual AttackCheckResult OnIdleStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnIdleStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnIdleStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchingState(IState? previousState) { }

    public virtual void OnExitPunchingState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnPunchingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnPunchingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchHitState(IState? previousState) { }

    public virtual void OnExitPunchHitState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnPunchHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnPunchHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchBlockState(IState? previousState) { }

    public virtual void OnExitPunchBlockState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnPunchBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnPunchBlockStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterPunchMissState(IState? previousState) { }

    public virtual void OnExitPunchMissState(IState? nextState) { }

    public virtual AttackCheckResult OnPunchMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnPunchMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnPunchMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialingState(IState? previousState) { }

    public virtual void OnExitSpecialingState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnSpecialingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnSpecialingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialHitState(IState? previousState) { }

    public virtual void OnExitSpecialHitState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialHitStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnSpecialHitStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnSpecialHitStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialBlockState(IState? previousState) { }

    public virtual void OnExitSpecialBlockState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialBlockStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnSpecialBlockStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnSpecialBlockStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterSpecialMissState(IState? previousState) { }

    public virtual void OnExitSpecialMissState(IState? nextState) { }

    public virtual AttackCheckResult OnSpecialMissStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnSpecialMissStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnSpecialMissStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterBlockingState(IState? previousState) { }

    public virtual void OnExitBlockingState(IState? nextState) { }

    public virtual AttackCheckResult OnBlockingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnBlockingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnBlockingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterDodgingState(IState? previousState) { }

    public virtual void OnExitDodgingState(IState? nextState) { }

    public virtual AttackCheckResult OnDodgingStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnDodgingStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnDodgingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterFallingDownState(IState? previousState) { }

    public virtual void OnExitFallingDownState(IState? nextState) { }

    public virtual AttackCheckResult OnFallingDownStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnFallingDownStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnFallingDownStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterKnockedDownState(IState? previousState) { }

    public virtual void OnExitKnockedDownState(IState? nextState) { }

    public virtual AttackCheckResult OnKnockedDownStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnKnockedDownStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnKnockedDownStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterGettingUpState(IState? previousState) { }

    public virtual void OnExitGettingUpState(IState? nextState) { }

    public virtual AttackCheckResult OnGettingUpStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnGettingUpStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnGettingUpStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    public virtual void OnEnterKnockedOutState(IState? previousState) { }

    public virtual void OnExitKnockedOutState(IState? nextState) { }

    public virtual AttackCheckResult OnKnockedOutStatePunchHitCheck(PunchHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual AttackCheckResult OnKnockedOutStateSpecialHitCheck(SpecialHitCheck gameEvent) => AttackCheckResult.Miss;

    public virtual bool OnKnockedOutStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;
}
