using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent taunts.</summary>
public class TauntingState : ACharacterOpponentState
{
    public TauntingState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.Taunting;

    protected override void Entered(IState? previousState) => Opponent.OnEnterTauntingState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitTauntingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnTauntingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnTauntingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnTauntingStateSpineEventCheck(trackEntry, spineEvent);
}
