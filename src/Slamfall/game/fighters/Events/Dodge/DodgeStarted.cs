namespace Slamfall.Characters.Events;

/// <summary>The fighter entered the dodging state.</summary>
public class DodgeStarted : ACharacterEvent<DodgeStarted>
{
    public DodgeStarted(ACharacter character) : base(character) => Name = "ACharacterDodgeStarted";
}
