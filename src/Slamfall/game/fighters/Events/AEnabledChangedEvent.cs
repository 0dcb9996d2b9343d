namespace Slamfall.Characters.Events;

/// <summary>A window of the fighter opened (true) or closed.</summary>
public abstract class AEnabledChangedEvent<T> : ACharacterEvent<T> where T : class
{
    protected AEnabledChangedEvent(ACharacter character, bool enabled) : base(character) => Enabled = enabled;

    public bool Enabled { get; protected set; }
}
