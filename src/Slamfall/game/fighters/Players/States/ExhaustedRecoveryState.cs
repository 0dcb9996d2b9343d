using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Players.States;

/// <summary>The player catches breath after exhaustion.</summary>
public class ExhaustedRecoveryState : ACharacterPlayerState
{
    public ExhaustedRecoveryState(CharacterPlayer character) : base(character) => Name = "ExhaustedRecoveryState";

    protected override void Entered(IState? previousState) => Player.OnEnterExhaustedRecoveryState(previousState);
    protected override void Exited(IState? nextState) => Player.OnExitExhaustedRecoveryState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Player.OnExhaustedRecoveryStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Player.OnExhaustedRecoveryStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Player.OnExhaustedRecoveryStateSpineEventCheck(trackEntry, spineEvent);
}
