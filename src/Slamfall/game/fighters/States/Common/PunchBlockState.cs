using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's punch was blocked.</summary>
public class PunchBlockState : ABlockedAttackState
{
    public PunchBlockState(ACharacter character) : base(character) => Name = "PunchBlockState";

    protected override void Entered(IState? previousState) => Character.OnEnterPunchBlockState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitPunchBlockState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnPunchBlockStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnPunchBlockStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnPunchBlockStateSpineEventCheck(trackEntry, spineEvent);
}
