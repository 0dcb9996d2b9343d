using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Players.States;

/// <summary>The player catches breath after exhaustion.</summary>
public class ExhaustedRecoveryState : ACharacterPlayerState
{
    public ExhaustedRecoveryState(CharacterPlayer character) : base(character) => Name = "ExhaustedRecoveryState";

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Player.OnEnterExhaustedRecoveryState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Player.OnExitExhaustedRecoveryState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Player.OnExhaustedRecoveryStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Player.OnExhaustedRecoveryStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Player.OnExhaustedRecoveryStateSpineEventCheck(trackEntry, spineEvent);
    }
}
