
/*
 * Routes events before a round to the fighter's round-starting hooks; it declares no round number
 * or timer, so a hook that needs one must look elsewhere.
 */
namespace Slamfall.Characters.States;

/// <summary>A round is about to start.</summary>
public class RoundStartingState : ACharacterState
{
    public RoundStartingState(ACharacter character) : base(character)
    {
        Name = "RoundStartingState";
        Routes = new(entered: Character.OnEnterRoundStartingState, exited: Character.OnExitRoundStartingState,
            punchHitChecked: Character.OnRoundStartingStatePunchHitCheck,
            specialHitChecked: Character.OnRoundStartingStateSpecialHitCheck,
            spineEventChecked: Character.OnRoundStartingStateSpineEventCheck);
    }
}
