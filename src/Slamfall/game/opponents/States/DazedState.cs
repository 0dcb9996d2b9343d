using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent is dazed for a while and can be punished.</summary>
public class DazedState : ACharacterOpponentState
{
    public DazedState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.Dazed;

    /// <summary>Seconds the window lasts, before the duration factor.</summary>
    public float Duration { get; set; } = 1f;

    protected override void Entered(IState? previousState) => Opponent.OnEnterDazedState(previousState);
    protected override void Exited(IState? nextState) => Opponent.OnExitDazedState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Opponent.OnDazedStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Opponent.OnDazedStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Opponent.OnDazedStateSpineEventCheck(trackEntry, spineEvent);
}
