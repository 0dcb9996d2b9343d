using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter's special was blocked.</summary>
public class SpecialBlockState : ABlockedAttackState
{
    public SpecialBlockState(ACharacter character) : base(character) => Name = "SpecialBlockState";

    protected override void Entered(IState? previousState) => Character.OnEnterSpecialBlockState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitSpecialBlockState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnSpecialBlockStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnSpecialBlockStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnSpecialBlockStateSpineEventCheck(trackEntry, spineEvent);
}
