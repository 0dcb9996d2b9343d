using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter is knocked out.</summary>
public class KnockedOutState : ACharacterState
{
    public KnockedOutState(ACharacter character) : base(character) => Name = "KnockedOutState";

    protected override void Entered(IState? previousState) => Character.OnEnterKnockedOutState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitKnockedOutState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnKnockedOutStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnKnockedOutStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnKnockedOutStateSpineEventCheck(trackEntry, spineEvent);
}
