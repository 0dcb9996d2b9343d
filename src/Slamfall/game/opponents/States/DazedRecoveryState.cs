using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent comes out of a daze.</summary>
public class DazedRecoveryState : ACharacterOpponentState
{
    public DazedRecoveryState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.DazedRecovery;

    protected override void Entered(IState? previousState) => Opponent.OnEnterDazedRecoveryState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitDazedRecoveryState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnDazedRecoveryStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnDazedRecoveryStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnDazedRecoveryStateSpineEventCheck(trackEntry, spineEvent);
}
