
/*
 * Routes the aftermath of a failed punch to the fighter's hooks; a miss and a dodge share this
 * state, and it declares no field to tell them apart.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter's punch missed or was dodged.</summary>
public class PunchMissState : AAttackState
{
    public PunchMissState(ACharacter character) : base(character)
    {
        Name = "PunchMissState";
        Routes = new(entered: Character.OnEnterPunchMissState, exited: Character.OnExitPunchMissState,
            punchHitChecked: Character.OnPunchMissStatePunchHitCheck,
            specialHitChecked: Character.OnPunchMissStateSpecialHitCheck,
            spineEventChecked: Character.OnPunchMissStateSpineEventCheck);
    }
}
