/*
 * Describes one value's change with both ends, so listeners can derive the difference.
 */
namespace Slamfall.Characters.Events;

public interface ICharacterStatChanged
{
    string StatName { get; }

    float PreviousValue { get; }

    float CurrentValue { get; }

    StatModifySource Source { get; }
}
