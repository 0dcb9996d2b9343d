/*
 * Lets listeners read an event's position without knowing its concrete class.
 */
using Slamfall.Utils;

namespace Slamfall.Characters.Events;

public interface IPositionalEvent
{
    EventPosition Position { get; }
}
