using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The match is about to start.</summary>
public class MatchStartingState : ACharacterState
{
    public MatchStartingState(ACharacter character) : base(character) => Name = "MatchStartingState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterMatchStartingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitMatchStartingState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnMatchStartingStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnMatchStartingStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnMatchStartingStateSpineEventCheck(trackEntry, spineEvent);
    }
}
