namespace Slamfall.Characters.Events;

/// <summary>The fighter became open to punishment (true) or closed.</summary>
public class OpenStateChanged : AEnabledChangedEvent<OpenStateChanged>
{
    public OpenStateChanged(ACharacter character, bool enabled) : base(character, enabled) => Name = "ACharacterOpenStateChanged";
}
