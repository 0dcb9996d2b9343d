namespace Slamfall.Characters.Events;

/// <summary>The fighter lies down and the count runs.</summary>
public class KnockedDown : ACharacterEvent<KnockedDown>
{
    public KnockedDown(ACharacter character) : base(character) => Name = "ACharacterKnockedDown";
}
