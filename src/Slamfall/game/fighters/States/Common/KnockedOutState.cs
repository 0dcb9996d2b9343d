
/*
 * Routes the events of a knock-out to the fighter's hooks; nothing in this class makes the state
 * final, so any such rule belongs to other code.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter is knocked out.</summary>
public class KnockedOutState : ACharacterState
{
    public KnockedOutState(ACharacter character) : base(character)
    {
        Name = "KnockedOutState";
        Routes = new(entered: Character.OnEnterKnockedOutState, exited: Character.OnExitKnockedOutState,
            punchHitChecked: Character.OnKnockedOutStatePunchHitCheck,
            specialHitChecked: Character.OnKnockedOutStateSpecialHitCheck,
            spineEventChecked: Character.OnKnockedOutStateSpineEventCheck);
    }
}
