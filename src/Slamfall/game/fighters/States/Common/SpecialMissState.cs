using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's special missed or was dodged.</summary>
public class SpecialMissState : AAttackState
{
    public SpecialMissState(ACharacter character) : base(character) => Name = "SpecialMissState";

    protected override void Entered(IState? previousState) => Character.OnEnterSpecialMissState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitSpecialMissState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnSpecialMissStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnSpecialMissStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnSpecialMissStateSpineEventCheck(trackEntry, spineEvent);
}
