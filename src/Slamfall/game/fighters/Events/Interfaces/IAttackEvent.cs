/*
 * Gives listeners one view of an attack's fighter, position, index and source.
 */
namespace Slamfall.Characters.Events;

public interface IAttackEvent : ICharacterEvent, IPositionalEvent
{
    int AttackIndex { get; }

    StatModifySource AttackSource { get; }
}
