using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A fighter event carrying one direction (a block position, the last punch position).</summary>
public abstract class APositionalCharacterEvent<T> : ACharacterEvent<T>, IPositionalEvent where T : class
{
    protected APositionalCharacterEvent(ACharacter character, EventPosition position) : base(character) => Position = position;

    public EventPosition Position { get; }
}
