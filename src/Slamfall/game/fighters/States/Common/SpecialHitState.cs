
/*
 * Routes the aftermath of a landed special to its own set of hooks, apart from those for a landed
 * punch, so the two can react differently.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's special landed.</summary>
public class SpecialHitState : AAttackState
{
    public SpecialHitState(ACharacter character) : base(character)
    {
        Name = "SpecialHitState";
        Routes = new(entered: Character.OnEnterSpecialHitState, exited: Character.OnExitSpecialHitState,
            punchHitChecked: Character.OnSpecialHitStatePunchHitCheck,
            specialHitChecked: Character.OnSpecialHitStateSpecialHitCheck,
            spineEventChecked: Character.OnSpecialHitStateSpineEventCheck);
    }
}
