using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent comes out of a daze.</summary>
public class DazedRecoveryState : ACharacterOpponentState
{
    public DazedRecoveryState(ACharacter character) : base(character) => Name = CharacterOpponentStateConstants.DazedRecovery;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        OpponentCharacter!.OnEnterDazedRecoveryState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        OpponentCharacter!.OnExitDazedRecoveryState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedRecoveryStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedRecoveryStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return OpponentCharacter!.OnDazedRecoveryStateSpineEventCheck(trackEntry, spineEvent);
    }
}
