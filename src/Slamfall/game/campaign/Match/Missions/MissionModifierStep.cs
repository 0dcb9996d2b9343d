using Rodidu.Stats;
using Slamfall.GameStory;

namespace Slamfall.Match.Missions;

/// <summary>One stat change of a mission modifier's level: a bonus and a factor change for one fighter's stat.</summary>
public class MissionModifierStep
{
    public string? statKey;

    /// <summary>The fighter whose stat changes; a generic key means the fighter of the owning modifier.</summary>
    public CharacterTypeWithPrestige character = CharacterTypeWithPrestige.opponents;

    public float bonusValue;

    /// <summary>Added to the stat's factor, which starts at 1: 0.25 makes it x1.25.</summary>
    public float factorValue;

    public MissionModifierStep()
    {
    }

    public MissionModifierStep(MissionModifierStep other) : this(other.character, other.statKey, other.bonusValue, other.factorValue)
    {
    }

    public MissionModifierStep(CharacterTypeWithPrestige character, StatModifierData statModifier)
        : this(character, statModifier.statKey, statModifier.bonusValue, statModifier.factorValue)
    {
    }

    public MissionModifierStep(CharacterTypeWithPrestige character, string? statKey, float bonusValue, float factorValue)
    {
        this.character = character;
        this.statKey = statKey;
        this.bonusValue = bonusValue;
        this.factorValue = factorValue;
    }
}
