using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter dodges; protected while <see cref="InvulnerableFrames"/> is set.</summary>
public class DodgingState : ACharacterState
{
    public DodgingState(ACharacter character) : base(character) => Name = "DodgingState";

    public EventPosition Position { get; set; } = EventPosition.neutral;

    public bool InvulnerableFrames { get; set; }

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterDodgingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitDodgingState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnDodgingStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnDodgingStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnDodgingStateSpineEventCheck(trackEntry, spineEvent);
    }
}
