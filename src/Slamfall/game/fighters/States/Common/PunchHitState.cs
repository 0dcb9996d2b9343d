
/*
 * Routes the aftermath of a landed punch to the fighter's hooks; the inherited direction and index
 * start neutral and zero until a caller sets them.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's punch landed.</summary>
public class PunchHitState : AAttackState
{
    public PunchHitState(ACharacter character) : base(character)
    {
        Name = "PunchHitState";
        Routes = new(entered: Character.OnEnterPunchHitState, exited: Character.OnExitPunchHitState,
            punchHitChecked: Character.OnPunchHitStatePunchHitCheck,
            specialHitChecked: Character.OnPunchHitStateSpecialHitCheck,
            spineEventChecked: Character.OnPunchHitStateSpineEventCheck);
    }
}
