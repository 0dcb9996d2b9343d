
/*
 * Routes the events of lying down to the fighter's knocked-down hooks; it declares no counter of
 * its own, so the count has to be kept elsewhere.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter lies down while the count runs.</summary>
public class KnockedDownState : ACharacterState
{
    public KnockedDownState(ACharacter character) : base(character)
    {
        Name = "KnockedDownState";
        Routes = new(entered: Character.OnEnterKnockedDownState, exited: Character.OnExitKnockedDownState,
            punchHitChecked: Character.OnKnockedDownStatePunchHitCheck,
            specialHitChecked: Character.OnKnockedDownStateSpecialHitCheck,
            spineEventChecked: Character.OnKnockedDownStateSpineEventCheck);
    }
}
