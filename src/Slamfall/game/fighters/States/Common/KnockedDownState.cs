using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter lies down while the count runs.</summary>
public class KnockedDownState : ACharacterState
{
    public KnockedDownState(ACharacter character) : base(character) => Name = "KnockedDownState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterKnockedDownState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitKnockedDownState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnKnockedDownStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnKnockedDownStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnKnockedDownStateSpineEventCheck(trackEntry, spineEvent);
    }
}
