using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter throws a punch.</summary>
public class PunchingState : AAttackState
{
    public PunchingState(ACharacter character) : base(character) => Name = "PunchingState";

    protected override void Entered(IState? previousState) => Character.OnEnterPunchingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitPunchingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnPunchingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnPunchingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnPunchingStateSpineEventCheck(trackEntry, spineEvent);
}
