using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter stands ready.</summary>
public class IdleState : ACharacterState
{
    public IdleState(ACharacter character) : base(character) => Name = "IdleState";

    protected override void Entered(IState? previousState) => Character.OnEnterIdleState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitIdleState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnIdleStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnIdleStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnIdleStateSpineEventCheck(trackEntry, spineEvent);
}
