namespace Slamfall.Characters.Events;

/// <summary>The fighter became dazed (true) or is no longer dazed.</summary>
public class DazedStateChanged : AEnabledChangedEvent<DazedStateChanged>
{
    public DazedStateChanged(ACharacter character, bool enabled) : base(character, enabled) => Name = "ACharacterDazedStateChanged";
}
