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

    protected override void Entered(IState? previousState) => Character.OnEnterBlockingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitBlockingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnBlockingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnBlockingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnBlockingStateSpineEventCheck(trackEntry, spineEvent);
}
