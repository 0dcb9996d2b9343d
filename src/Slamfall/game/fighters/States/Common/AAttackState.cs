using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>A state of the fighter's own punch or special: the attack's direction and index (in the outcome states, of the attack whose outcome they show).</summary>
public abstract class AAttackState : ACharacterState, IAttackState, IPositionalState
{
    protected AAttackState(ACharacter character) : base(character) { }

    public virtual EventPosition Position { get; set; } = EventPosition.neutral;

    public virtual int AttackIndex { get; set; }
}
