using Rodidu.Stats;
using Slamfall.GameStory;

namespace Slamfall.Match.Prestige;

/// <summary>The stat changes of one opponent at one prestige variant.</summary>
public class CharacterPrestigeConfigLevel
{
    public CharacterType Character { get; set; } = CharacterType.Invalid;

    public StatModifierData[] CharacterModifiers { get; set; } = [];
}
