using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Players.States;

/// <summary>The player ran out of stamina. <see cref="Duration"/> keeps the seconds given with the last request.</summary>
public class ExhaustedState : ACharacterPlayerState
{
    public ExhaustedState(CharacterPlayer character) : base(character) => Name = "ExhaustedState";

    public float Duration { get; set; } = 1f;

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Player.OnEnterExhaustedState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Player.OnExitExhaustedState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Player.OnExhaustedStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Player.OnExhaustedStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Player.OnExhaustedStateSpineEventCheck(trackEntry, spineEvent);
    }
}
