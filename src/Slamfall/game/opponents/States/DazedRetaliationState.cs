/*
 * Binds the five state hooks to the opponent's methods and carries two values for them, a position
 * and an attack index. Nothing in this class resets either value, so what was set last stays until
 * it is overwritten, also across several entries.
 */
using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent strikes back out of a daze with the attack stored on request.</summary>
public class DazedRetaliationState : ACharacterOpponentState, IAttackState, IPositionalState
{
    public DazedRetaliationState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.DazedRetaliation;
        Routes = new(entered: Opponent.OnEnterDazedRetaliationState, exited: Opponent.OnExitDazedRetaliationState,
            punchHitChecked: Opponent.OnDazedRetaliationStatePunchHitCheck,
            specialHitChecked: Opponent.OnDazedRetaliationStateSpecialHitCheck,
            spineEventChecked: Opponent.OnDazedRetaliationStateSpineEventCheck);
    }

    public EventPosition Position { get; set; } = EventPosition.neutral;

    public int AttackIndex { get; set; }
}
