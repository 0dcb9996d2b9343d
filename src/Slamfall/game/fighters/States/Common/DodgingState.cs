using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.States;

/// <summary>The fighter dodges; protected while <see cref="InvulnerableFrames"/> is set.</summary>
public class DodgingState : ACharacterState
{
    public DodgingState(ACharacter character) : base(character) => Name = "DodgingState";

    public EventPosition Position { get; set; } = EventPosition.neutral;

    public bool InvulnerableFrames { get; set; }

    protected override void Entered(IState? previousState) => Character.OnEnterDodgingState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitDodgingState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnDodgingStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnDodgingStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnDodgingStateSpineEventCheck(trackEntry, spineEvent);
}
