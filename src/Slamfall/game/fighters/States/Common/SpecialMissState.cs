
/*
 * Routes the aftermath of a failed special to the fighter's hooks; code that must tell a dodge
 * from a plain miss cannot learn it from this class.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's special missed or was dodged.</summary>
public class SpecialMissState : AAttackState
{
    public SpecialMissState(ACharacter character) : base(character)
    {
        Name = "SpecialMissState";
        Routes = new(entered: Character.OnEnterSpecialMissState, exited: Character.OnExitSpecialMissState,
            punchHitChecked: Character.OnSpecialMissStatePunchHitCheck,
            specialHitChecked: Character.OnSpecialMissStateSpecialHitCheck,
            spineEventChecked: Character.OnSpecialMissStateSpineEventCheck);
    }
}
