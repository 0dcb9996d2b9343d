using System.Text.Json.Serialization;
using Rodidu.Stats;

namespace Slamfall.PlayerLevel;

/// <summary>Row i of the level table: the experience from level i to level i + 1, and what reaching i + 1 brings.</summary>
public struct PlayerLevelThreshold
{
    public PlayerLevelThreshold(long experienceThreshold, PlayerLevelStatsConfig? statModifiers)
    {
        ExperienceThreshold = experienceThreshold;
        StatModifiers = statModifiers;
    }

    public long ExperienceThreshold { get; set; }

    public PlayerLevelStatsConfig? StatModifiers { get; set; }

    [JsonIgnore]
    public readonly List<StatModifierData>? StatModifiersList => StatModifiers?.StatModifiers is { } changes ? new List<StatModifierData>(changes) : null;
}
