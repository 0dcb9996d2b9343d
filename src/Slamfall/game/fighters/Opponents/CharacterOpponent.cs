using Slamfall.Characters.Stats;

namespace Slamfall.Characters.Opponents;

/// <summary>Base of every opponent; each opponent class names its fighter type through a static OpponentType.</summary>
public abstract class CharacterOpponent : ACharacter
{
    public override ACharacterStats GetCharacterStats() => new OpponentCharacterStats(this);
}
