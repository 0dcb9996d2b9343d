
/*
 * Routes events before the match to the fighter's match-starting hooks, which are separate from
 * the round-starting ones, so a change to one set leaves the other alone.
 */
namespace Slamfall.Characters.States;

/// <summary>The match is about to start.</summary>
public class MatchStartingState : ACharacterState
{
    public MatchStartingState(ACharacter character) : base(character)
    {
        Name = "MatchStartingState";
        Routes = new(entered: Character.OnEnterMatchStartingState, exited: Character.OnExitMatchStartingState,
            punchHitChecked: Character.OnMatchStartingStatePunchHitCheck,
            specialHitChecked: Character.OnMatchStartingStateSpecialHitCheck,
            spineEventChecked: Character.OnMatchStartingStateSpineEventCheck);
    }
}
