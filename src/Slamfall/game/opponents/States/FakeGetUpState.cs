using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent rises halfway and drops again; the real get-up follows.</summary>
public class FakeGetUpState : ACharacterOpponentState
{
    public FakeGetUpState(CharacterOpponent character) : base(character) => Name = CharacterOpponentStateConstants.FakeGetUp;

    protected override void Entered(IState? previousState) => Character.OnEnterFakeGetUpState(previousState);
    protected override void Exited(IState? nextState) => Character.OnExitFakeGetUpState(nextState);
    protected override AttackCheckResult PunchHitChecked(PunchHitCheck gameEvent) => Character.OnFakeGetUpStatePunchHitCheck(gameEvent);
    protected override AttackCheckResult SpecialHitChecked(SpecialHitCheck gameEvent) => Character.OnFakeGetUpStateSpecialHitCheck(gameEvent);
    protected override bool SpineEventChecked(TrackEntry? trackEntry, TimelineEvent? spineEvent) => Character.OnFakeGetUpStateSpineEventCheck(trackEntry, spineEvent);
}
