using Slamfall.Utils;

namespace Slamfall.Characters.Events;

/// <summary>A fighter event carrying one direction (a block position, the last punch position).</summary>
public abstract class APositionalCharacterEvent<T> : ACharacterEvent<T>, IPositionalEvent where T : class
{
    protected APositionalCharacterEvent(ACharacter character, EventPosition position) : base(character) => Position = position;

    public EventPosition Position { get; private set; }

    /// <summary>Sets every value as the constructor does, for an instance dispatched again.</summary>
    protected void Fill(ACharacter character, EventPosition position)
    {
        Character = character;
        Position = position;
    }

    /// <summary>Dispatches this event about <paramref name="character"/> at <paramref name="position"/> as a spare (see <see cref="Rodidu.Events.AGameEvent{T}.TakeSpare"/>).</summary>
    protected void DispatchAsSpareAbout(ACharacter character, EventPosition position)
    {
        Position = position;
        DispatchAsSpareAbout(character);
    }
}
