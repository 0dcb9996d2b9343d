using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's special landed.</summary>
public class SpecialHitState : AAttackState
{
    public SpecialHitState(ACharacter character) : base(character) => Name = "SpecialHitState";

    protected override void Entered(IState? previousState) => Character.OnEnterSpecialHitState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitSpecialHitState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnSpecialHitStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnSpecialHitStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnSpecialHitStateSpineEventCheck(trackEntry, spineEvent);
}
