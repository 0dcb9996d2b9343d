/*
 * Names the state and binds its five hooks to handlers taken from Character rather than Opponent,
 * so the methods have to exist on Character's type; what happens on a hit is decided there.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent rises halfway and drops again; the real get-up follows.</summary>
public class FakeGetUpState : ACharacterOpponentState
{
    public FakeGetUpState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.FakeGetUp;
        Routes = new(entered: Character.OnEnterFakeGetUpState, exited: Character.OnExitFakeGetUpState,
            punchHitChecked: Character.OnFakeGetUpStatePunchHitCheck,
            specialHitChecked: Character.OnFakeGetUpStateSpecialHitCheck,
            spineEventChecked: Character.OnFakeGetUpStateSpineEventCheck);
    }
}
