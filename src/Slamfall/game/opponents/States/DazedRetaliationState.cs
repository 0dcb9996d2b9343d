using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent strikes back out of a daze with the attack stored on request.</summary>
public class DazedRetaliationState : ACharacterOpponentState, IAttackState, IPositionalState
{
    public DazedRetaliationState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.DazedRetaliation;

    public EventPosition Position { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }

    protected override void Entered(IState? previousState) => Opponent.OnEnterDazedRetaliationState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitDazedRetaliationState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnDazedRetaliationStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnDazedRetaliationStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnDazedRetaliationStateSpineEventCheck(trackEntry, spineEvent);
}
