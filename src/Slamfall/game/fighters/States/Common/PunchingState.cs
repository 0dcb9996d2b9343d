
/*
 * Routes the events of a punch in progress to the fighter's hooks; its direction and index are not
 * passed on to the outcome states by this class.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter throws a punch.</summary>
public class PunchingState : AAttackState
{
    public PunchingState(ACharacter character) : base(character)
    {
        Name = "PunchingState";
        Routes = new(entered: Character.OnEnterPunchingState, exited: Character.OnExitPunchingState,
            punchHitChecked: Character.OnPunchingStatePunchHitCheck,
            specialHitChecked: Character.OnPunchingStateSpecialHitCheck,
            spineEventChecked: Character.OnPunchingStateSpineEventCheck);
    }
}
