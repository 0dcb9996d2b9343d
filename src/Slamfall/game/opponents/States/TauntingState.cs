/*
 * Names the state and binds its five hooks to the opponent's methods at construction, so each hook
 * needs a handler there whose signature fits the matching parameter of the routes.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent taunts.</summary>
public class TauntingState : ACharacterOpponentState
{
    public TauntingState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.Taunting;
        Routes = new(entered: Opponent.OnEnterTauntingState, exited: Opponent.OnExitTauntingState,
            punchHitChecked: Opponent.OnTauntingStatePunchHitCheck,
            specialHitChecked: Opponent.OnTauntingStateSpecialHitCheck,
            spineEventChecked: Opponent.OnTauntingStateSpineEventCheck);
    }
}
