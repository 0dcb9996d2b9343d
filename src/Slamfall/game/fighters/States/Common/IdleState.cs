
/*
 * Ties the idle phase to the fighter's idle hooks.
 */
namespace Slamfall.Characters.States;

/// <summary>The fighter stands ready.</summary>
public class IdleState : ACharacterState
{
    public IdleState(ACharacter character) : base(character)
    {
        Name = "IdleState";
        // Entered and exited share one delegate type, so the argument names guard against a swap
        // that would still compile.
        Routes = new(entered: Character.OnEnterIdleState, exited: Character.OnExitIdleState,
            punchHitChecked: Character.OnIdleStatePunchHitCheck, specialHitChecked: Character.OnIdleStateSpecialHitCheck,
            spineEventChecked: Character.OnIdleStateSpineEventCheck);
    }
}
