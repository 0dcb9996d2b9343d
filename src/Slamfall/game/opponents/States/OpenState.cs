using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent is left open after a missed or perfectly blocked attack.</summary>
public class OpenState : ACharacterOpponentState
{
    public OpenState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.Open;

    /// <summary>Seconds the window lasts, before the duration factor.</summary>
    public float Duration { get; set; } = 1f;

    protected override void Entered(IState? previousState) => Opponent.OnEnterOpenState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitOpenState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnOpenStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnOpenStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnOpenStateSpineEventCheck(trackEntry, spineEvent);
}
