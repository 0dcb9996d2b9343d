using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter stands ready.</summary>
public class IdleState : ACharacterState
{
    public IdleState(ACharacter character) : base(character) => Name = "IdleState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterIdleState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitIdleState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnIdleStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnIdleStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnIdleStateSpineEventCheck(trackEntry, spineEvent);
    }
}
