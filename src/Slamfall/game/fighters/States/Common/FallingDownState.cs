using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter falls; the fields describe the attack that caused the fall.</summary>
public class FallingDownState : ACharacterState
{
    public FallingDownState(ACharacter character) : base(character) => Name = "FallingDownState";

    public ACharacter? AttackingCharacter { get; set; }

    public EventPosition AttackPosition { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }

    public StatModifySource AttackSource { get; set; } = StatModifySource.Invalid;

    protected override void Entered(IState? previousState) => Character.OnEnterFallingDownState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitFallingDownState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnFallingDownStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnFallingDownStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnFallingDownStateSpineEventCheck(trackEntry, spineEvent);
}
