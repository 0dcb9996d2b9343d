
/*
 * Routes the events of a special in progress to the fighter's hooks; the inherited index must be
 * set by the caller, since zero is also its unset value.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter throws a special.</summary>
public class SpecialingState : AAttackState
{
    public SpecialingState(ACharacter character) : base(character)
    {
        Name = "SpecialingState";
        Routes = new(entered: Character.OnEnterSpecialingState, exited: Character.OnExitSpecialingState,
            punchHitChecked: Character.OnSpecialingStatePunchHitCheck,
            specialHitChecked: Character.OnSpecialingStateSpecialHitCheck,
            spineEventChecked: Character.OnSpecialingStateSpineEventCheck);
    }
}
