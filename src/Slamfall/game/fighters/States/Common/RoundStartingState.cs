using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>A round is about to start.</summary>
public class RoundStartingState : ACharacterState
{
    public RoundStartingState(ACharacter character) : base(character) => Name = "RoundStartingState";

    protected override void Entered(IState? previousState) => Character.OnEnterRoundStartingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitRoundStartingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnRoundStartingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnRoundStartingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnRoundStartingStateSpineEventCheck(trackEntry, spineEvent);
}
