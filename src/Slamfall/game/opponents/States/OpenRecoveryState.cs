/*
 * Names the state and routes its five hooks to the opponent. Opponent is already read in the
 * constructor body, so the base constructor must have made it available by then.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent closes its open window.</summary>
public class OpenRecoveryState : ACharacterOpponentState
{
    public OpenRecoveryState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.OpenRecovery;
        Routes = new(entered: Opponent.OnEnterOpenRecoveryState, exited: Opponent.OnExitOpenRecoveryState,
            punchHitChecked: Opponent.OnOpenRecoveryStatePunchHitCheck,
            specialHitChecked: Opponent.OnOpenRecoveryStateSpecialHitCheck,
            spineEventChecked: Opponent.OnOpenRecoveryStateSpineEventCheck);
    }
}
