using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's punch landed.</summary>
public class PunchHitState : AAttackState
{
    public PunchHitState(ACharacter character) : base(character) => Name = "PunchHitState";

    protected override void Entered(IState? previousState) => Character.OnEnterPunchHitState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitPunchHitState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnPunchHitStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnPunchHitStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnPunchHitStateSpineEventCheck(trackEntry, spineEvent);
}
