using Rodidu.Stats;

namespace Slamfall.PlayerLevel;

/// <summary>The stat changes a level brings the player.</summary>
public class PlayerLevelStatsConfig
{
    public StatModifierData[] StatModifiers { get; set; } = [];
}
