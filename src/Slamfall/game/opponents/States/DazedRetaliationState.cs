using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent strikes back out of a daze with the attack stored on request.</summary>
public class DazedRetaliationState : ACharacterOpponentState, IAttackState, IPositionalState
{
    public DazedRetaliationState(ACharacter character) : base(character) => Name = CharacterOpponentStateConstants.DazedRetaliation;

    public EventPosition Position { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        OpponentCharacter!.OnEnterDazedRetaliationState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        OpponentCharacter!.OnExitDazedRetaliationState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedRetaliationStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedRetaliationStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return OpponentCharacter!.OnDazedRetaliationStateSpineEventCheck(trackEntry, spineEvent);
    }
}
