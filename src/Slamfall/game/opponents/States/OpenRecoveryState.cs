using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent closes its open window.</summary>
public class OpenRecoveryState : ACharacterOpponentState
{
    public OpenRecoveryState(ACharacter character) : base(character) => Name = CharacterOpponentStateConstants.OpenRecovery;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        OpponentCharacter!.OnEnterOpenRecoveryState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        OpponentCharacter!.OnExitOpenRecoveryState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnOpenRecoveryStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnOpenRecoveryStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return OpponentCharacter!.OnOpenRecoveryStateSpineEventCheck(trackEntry, spineEvent);
    }
}
