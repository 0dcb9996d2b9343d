/*
 * Remembers which attack knocked the fighter over, and routes the fall's events to the fighter's
 * falling-down hooks.
 */
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>The fighter falls; the fields describe the attack that caused the fall.</summary>
public class FallingDownState : ACharacterState
{
    public FallingDownState(ACharacter character) : base(character)
    {
        Name = "FallingDownState";
        Routes = new(entered: Character.OnEnterFallingDownState, exited: Character.OnExitFallingDownState,
            punchHitChecked: Character.OnFallingDownStatePunchHitCheck,
            specialHitChecked: Character.OnFallingDownStateSpecialHitCheck,
            spineEventChecked: Character.OnFallingDownStateSpineEventCheck);
    }

    /// <summary>
    /// Null until a caller fills it in, so readers must allow for a fall with no known attacker.
    /// </summary>
    public ACharacter? AttackingCharacter { get; set; }

    public EventPosition AttackPosition { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }

    /// <summary>
    /// Starts as Invalid, so a source that was not recorded is not taken for a real one.
    /// </summary>
    public StatModifySource AttackSource { get; set; } = StatModifySource.Invalid;
}
