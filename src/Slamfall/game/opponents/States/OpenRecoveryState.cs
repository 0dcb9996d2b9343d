using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent closes its open window.</summary>
public class OpenRecoveryState : ACharacterOpponentState
{
    public OpenRecoveryState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.OpenRecovery;

    protected override void Entered(IState? previousState) => Opponent.OnEnterOpenRecoveryState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitOpenRecoveryState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnOpenRecoveryStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnOpenRecoveryStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnOpenRecoveryStateSpineEventCheck(trackEntry, spineEvent);
}
