namespace Slamfall.Characters.Events;

/// <summary>The fighter entered the falling-down state: a knock-down begins.</summary>
public class FallingDown : ACharacterEvent<FallingDown>
{
    public FallingDown(ACharacter character) : base(character) => Name = "ACharacterFallingDown";
}
