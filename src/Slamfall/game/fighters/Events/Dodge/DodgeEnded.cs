namespace Slamfall.Characters.Events;

/// <summary>The fighter left the dodging state.</summary>
public class DodgeEnded : ACharacterEvent<DodgeEnded>
{
    public DodgeEnded(ACharacter character) : base(character) => Name = "ACharacterDodgeEnded";
}
