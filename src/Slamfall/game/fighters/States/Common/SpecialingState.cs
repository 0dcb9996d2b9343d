using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter throws a special.</summary>
public class SpecialingState : AAttackState
{
    public SpecialingState(ACharacter character) : base(character) => Name = "SpecialingState";

    protected override void Entered(IState? previousState) => Character.OnEnterSpecialingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitSpecialingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnSpecialingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnSpecialingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnSpecialingStateSpineEventCheck(trackEntry, spineEvent);
}
