using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter gets back up.</summary>
public class GettingUpState : ACharacterState
{
    public GettingUpState(ACharacter character) : base(character) => Name = "GettingUpState";

    protected override void Entered(IState? previousState) => Character.OnEnterGettingUpState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitGettingUpState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnGettingUpStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnGettingUpStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnGettingUpStateSpineEventCheck(trackEntry, spineEvent);
}
