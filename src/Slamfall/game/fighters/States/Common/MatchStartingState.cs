using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The match is about to start.</summary>
public class MatchStartingState : ACharacterState
{
    public MatchStartingState(ACharacter character) : base(character) => Name = "MatchStartingState";

    protected override void Entered(IState? previousState) => Character.OnEnterMatchStartingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitMatchStartingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnMatchStartingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnMatchStartingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnMatchStartingStateSpineEventCheck(trackEntry, spineEvent);
}
