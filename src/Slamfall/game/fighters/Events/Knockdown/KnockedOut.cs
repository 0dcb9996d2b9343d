namespace Slamfall.Characters.Events;

/// <summary>The fighter is knocked out; <see cref="TechnicalSlamfall"/> for a technical knock-out.</summary>
public class KnockedOut : ACharacterEvent<KnockedOut>
{
    public KnockedOut(ACharacter character, bool isTQX = false) : base(character)
    {
        Name = "ACharacterKnockedOut";
        TechnicalSlamfall = isTQX;
    }

    public bool TechnicalSlamfall { get; }
}
