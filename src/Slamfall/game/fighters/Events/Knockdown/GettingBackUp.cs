namespace Slamfall.Characters.Events;

/// <summary>The fighter began to get up (an opponent also on a fake get-up).</summary>
public class GettingBackUp : ACharacterEvent<GettingBackUp>
{
    public GettingBackUp(ACharacter character) : base(character) => Name = "ACharacterGettingBackUp";
}
