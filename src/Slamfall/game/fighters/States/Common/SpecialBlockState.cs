
/*
 * Routes the aftermath of a blocked special to the fighter's hooks; PerfectBlocked keeps its last
 * value when the instance is used again, unless a caller sets it anew.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's special was blocked.</summary>
public class SpecialBlockState : ABlockedAttackState
{
    public SpecialBlockState(ACharacter character) : base(character)
    {
        Name = "SpecialBlockState";
        Routes = new(entered: Character.OnEnterSpecialBlockState, exited: Character.OnExitSpecialBlockState,
            punchHitChecked: Character.OnSpecialBlockStatePunchHitCheck,
            specialHitChecked: Character.OnSpecialBlockStateSpecialHitCheck,
            spineEventChecked: Character.OnSpecialBlockStateSpineEventCheck);
    }
}
