using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Players.States;

/// <summary>The player ran out of stamina. <see cref="Duration"/> keeps the seconds given with the last request.</summary>
public class ExhaustedState : ACharacterPlayerState
{
    public ExhaustedState(CharacterPlayer character) : base(character) => Name = "ExhaustedState";

    public float Duration { get; set; } = 1f;

    protected override void Entered(IState? previousState) => Player.OnEnterExhaustedState(previousState);
    protected override void Exited(IState? nextState) => Player.OnExitExhaustedState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Player.OnExhaustedStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Player.OnExhaustedStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Player.OnExhaustedStateSpineEventCheck(trackEntry, spineEvent);
}
