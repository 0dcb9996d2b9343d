using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent gloats while the player is down.</summary>
public class GloatingState : ACharacterOpponentState
{
    public GloatingState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.Gloating;

    protected override void Entered(IState? previousState) => Opponent.OnEnterGloatingState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitGloatingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnGloatingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnGloatingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnGloatingStateSpineEventCheck(trackEntry, spineEvent);
}
