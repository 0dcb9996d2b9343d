/*
 * Ties the exhausted-recovery events to the player's own hooks, so entering, leaving, hit checks
 * and spine events reach the player through the routes the base state invokes.
 */
using Slamfall.Characters.States;

namespace Slamfall.Characters.Players.States;

/// <summary>The player catches breath after exhaustion.</summary>
public class ExhaustedRecoveryState : ACharacterPlayerState
{
    public ExhaustedRecoveryState(CharacterPlayer character) : base(character)
    {
        // The machines recognise the current state by this exact name.
        Name = "ExhaustedRecoveryState";
        Routes = new(entered: Player.OnEnterExhaustedRecoveryState, exited: Player.OnExitExhaustedRecoveryState,
            punchHitChecked: Player.OnExhaustedRecoveryStatePunchHitCheck,
            specialHitChecked: Player.OnExhaustedRecoveryStateSpecialHitCheck,
            spineEventChecked: Player.OnExhaustedRecoveryStateSpineEventCheck);
    }
}
