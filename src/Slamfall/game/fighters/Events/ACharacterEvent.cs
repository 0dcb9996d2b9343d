using Rodidu.Events;

namespace Slamfall.Characters.Events;

/// <summary>
/// Base of the fighter events. <see cref="Character"/> is the fighter the event is about: the dispatcher, except for
/// the answers to a hit check, which carry the attacker although the defender dispatches them.
/// </summary>
public abstract class ACharacterEvent<T> : AGameEvent<T>, ICharacterEvent where T : class
{
    protected ACharacterEvent(ACharacter character)
    {
        Name = "ACharacterEvent";
        Character = character;
    }

    public virtual ACharacter Character { get; protected set; }

    /// <summary>Dispatches this event about <paramref name="character"/> as a spare (see <see cref="AGameEvent{T}.TakeSpare"/>).</summary>
    protected void DispatchAsSpareAbout(ACharacter character)
    {
        Character = character;
        DispatchAsSpare();
    }
}
