/*
 * Ties an event to the fighter it is about.
 */
namespace Slamfall.Characters.Events;

public interface ICharacterEvent
{
    ACharacter Character { get; }
}
