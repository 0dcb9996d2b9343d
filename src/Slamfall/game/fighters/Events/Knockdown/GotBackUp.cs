namespace Slamfall.Characters.Events;

/// <summary>The fighter finished getting up.</summary>
public class GotBackUp : ACharacterEvent<GotBackUp>
{
    public GotBackUp(ACharacter character) : base(character) => Name = "ACharacterGotBackUp";
}
