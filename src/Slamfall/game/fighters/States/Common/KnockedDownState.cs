using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter lies down while the count runs.</summary>
public class KnockedDownState : ACharacterState
{
    public KnockedDownState(ACharacter character) : base(character) => Name = "KnockedDownState";

    protected override void Entered(IState? previousState) => Character.OnEnterKnockedDownState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitKnockedDownState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnKnockedDownStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnKnockedDownStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnKnockedDownStateSpineEventCheck(trackEntry, spineEvent);
}
