using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter blocks. <see cref="JustStartedBlock"/> tells whether the latest request came from outside this state.</summary>
public class BlockingState : ACharacterState
{
    public BlockingState(ACharacter character) : base(character) => Name = "BlockingState";

    public EventPosition Position { get; set; } = EventPosition.neutral;

    /// <summary>The block position before the latest blocking request.</summary>
    public EventPosition PreviousPosition { get; set; } = EventPosition.neutral;

    public bool JustStartedBlock { get; set; }

    public override void EnterState(IStateMachine stateMachine, IState? previousState)
    {
        base.EnterState(stateMachine, previousState);
        Character.OnEnterBlockingState(previousState);
    }

    public override void ExitState(IStateMachine stateMachine, IState? nextState)
    {
        base.ExitState(stateMachine, nextState);
        Character.OnExitBlockingState(nextState);
    }

    public override AttackCheckResult PunchHitCheck(ACharacterStateMachine stateMachine, PunchHitCheck gameEvent)
    {
        base.PunchHitCheck(stateMachine, gameEvent);
        return Character.OnBlockingStatePunchHitCheck(gameEvent);
    }

    public override AttackCheckResult SpecialHitCheck(ACharacterStateMachine stateMachine, SpecialHitCheck gameEvent)
    {
        base.SpecialHitCheck(stateMachine, gameEvent);
        return Character.OnBlockingStateSpecialHitCheck(gameEvent);
    }

    public override bool SpineEventCheck(ACharacterStateMachine stateMachine, TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        base.SpineEventCheck(stateMachine, trackEntry, spineEvent);
        return Character.OnBlockingStateSpineEventCheck(trackEntry, spineEvent);
    }
}
