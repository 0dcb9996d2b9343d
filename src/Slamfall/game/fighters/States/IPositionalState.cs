using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>A state that knows the direction of the fighter's current attack.</summary>
public interface IPositionalState
{
    EventPosition Position { get; }
}
