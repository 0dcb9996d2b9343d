using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent is dazed for a while and can be punished.</summary>
public class DazedState : ACharacterOpponentState
{
    public DazedState(ACharacter character) : base(character) => Name = CharacterOpponentStateConstants.Dazed;

    /// <summary>Seconds the window lasts, before the duration factor.</summary>
    public float Duration { get; set; } = 1f;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        OpponentCharacter!.OnEnterDazedState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        OpponentCharacter!.OnExitDazedState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return OpponentCharacter!.OnDazedStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return OpponentCharacter!.OnDazedStateSpineEventCheck(trackEntry, spineEvent);
    }
}
