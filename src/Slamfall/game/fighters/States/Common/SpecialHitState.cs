using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's special landed.</summary>
public class SpecialHitState : AAttackState
{
    public SpecialHitState(ACharacter character) : base(character) => Name = "SpecialHitState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterSpecialHitState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitSpecialHitState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnSpecialHitStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnSpecialHitStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnSpecialHitStateSpineEventCheck(trackEntry, spineEvent);
    }
}
