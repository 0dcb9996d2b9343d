using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's punch missed or was dodged.</summary>
public class PunchMissState : AAttackState
{
    public PunchMissState(ACharacter character) : base(character) => Name = "PunchMissState";

    protected override void Entered(IState? previousState) => Character.OnEnterPunchMissState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitPunchMissState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnPunchMissStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnPunchMissStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnPunchMissStateSpineEventCheck(trackEntry, spineEvent);
}
