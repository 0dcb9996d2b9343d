/*
 * Carries a dodge's direction and protection flag, and routes entry, exit, hit checks and spine
 * events to the fighter's dodging hooks, which decide what happens.
 */
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>The fighter dodges; protected while <see cref="InvulnerableFrames"/> is set.</summary>
public class DodgingState : ACharacterState
{
    public DodgingState(ACharacter character) : base(character)
    {
        Name = "DodgingState";
        Routes = new(entered: Character.OnEnterDodgingState, exited: Character.OnExitDodgingState,
            punchHitChecked: Character.OnDodgingStatePunchHitCheck,
            specialHitChecked: Character.OnDodgingStateSpecialHitCheck,
            spineEventChecked: Character.OnDodgingStateSpineEventCheck);
    }

    public EventPosition Position { get; set; } = EventPosition.neutral;

    /// <summary>
    /// False when built; this class just stores it, so the code that raises it must also lower it.
    /// </summary>
    public bool InvulnerableFrames { get; set; }
}
