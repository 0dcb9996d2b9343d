using Slamfall.GameStory;

namespace Slamfall.Match.Prestige;

/// <summary>An opponent's prestige configuration; only the first level is read, and it describes prestige level 1.</summary>
public class CharacterPrestigeConfig
{
    public CharacterType Character { get; set; } = CharacterType.Invalid;

    public CharacterPrestigeConfigLevel?[] PrestigeLevelConfigs { get; set; } = new CharacterPrestigeConfigLevel?[1];
}
