using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent's opener before the match.</summary>
public class OpenerState : ACharacterOpponentState
{
    public OpenerState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.Opener;

    protected override void Entered(IState? previousState) => Opponent.OnEnterOpenerState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitOpenerState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnOpenerStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnOpenerStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnOpenerStateSpineEventCheck(trackEntry, spineEvent);
}
