using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter falls; the fields describe the attack that caused the fall.</summary>
public class FallingDownState : ACharacterState
{
    public FallingDownState(ACharacter character) : base(character) => Name = "FallingDownState";

    public ACharacter? AttackingCharacter { get; set; }

    public EventPosition AttackPosition { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }

    public StatModifySource AttackSource { get; set; } = StatModifySource.Invalid;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterFallingDownState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitFallingDownState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnFallingDownStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnFallingDownStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnFallingDownStateSpineEventCheck(trackEntry, spineEvent);
    }
}
