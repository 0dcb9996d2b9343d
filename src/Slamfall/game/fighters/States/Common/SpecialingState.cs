using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter throws a special.</summary>
public class SpecialingState : AAttackState
{
    public SpecialingState(ACharacter character) : base(character) => Name = "SpecialingState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterSpecialingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitSpecialingState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnSpecialingStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnSpecialingStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnSpecialingStateSpineEventCheck(trackEntry, spineEvent);
    }
}
