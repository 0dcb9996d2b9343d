
/*
 * Ties the getting-up phase to one fighter's hooks; the routes are bound to the character given at
 * construction, so an instance cannot serve another fighter.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter gets back up.</summary>
public class GettingUpState : ACharacterState
{
    public GettingUpState(ACharacter character) : base(character)
    {
        Name = "GettingUpState";
        Routes = new(entered: Character.OnEnterGettingUpState, exited: Character.OnExitGettingUpState,
            punchHitChecked: Character.OnGettingUpStatePunchHitCheck,
            specialHitChecked: Character.OnGettingUpStateSpecialHitCheck,
            spineEventChecked: Character.OnGettingUpStateSpineEventCheck);
    }
}
