namespace Slamfall.Characters.Events;

/// <summary>The fighter left the special state.</summary>
public class SpecialEnded : ACharacterEvent<SpecialEnded>
{
    public SpecialEnded(ACharacter character) : base(character) => Name = "ACharacterSpecialEnded";
}
