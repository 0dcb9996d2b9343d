
/*
 * Routes the aftermath of a blocked punch to the fighter's hooks; the inherited direction, index
 * and perfect-block flag must be set from outside, as nothing here fills them.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's punch was blocked.</summary>
public class PunchBlockState : ABlockedAttackState
{
    public PunchBlockState(ACharacter character) : base(character)
    {
        Name = "PunchBlockState";
        Routes = new(entered: Character.OnEnterPunchBlockState, exited: Character.OnExitPunchBlockState,
            punchHitChecked: Character.OnPunchBlockStatePunchHitCheck,
            specialHitChecked: Character.OnPunchBlockStateSpecialHitCheck,
            spineEventChecked: Character.OnPunchBlockStateSpineEventCheck);
    }
}
