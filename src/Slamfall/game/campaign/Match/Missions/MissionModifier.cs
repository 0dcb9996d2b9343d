using System.Text.Json.Serialization;
using Rodidu.Stats;
using Slamfall.GameStory;
using Slamfall.Utils.Extensions;

namespace Slamfall.Match.Missions;

/// <summary>
/// A named, levelled set of fighter stat changes. Level L applies the whole of entry L - 1 of <see cref="Steps"/>;
/// levels do not add up. Two modifiers are the same modifier when their fighter key and id are.
/// </summary>
public class MissionModifier : IEquatable<MissionModifier>
{
    /// <summary>One level of a modifier: the stat changes it makes.</summary>
    public class MissionModifierSteps
    {
        public List<MissionModifierStep> modifiedStats;

        public MissionModifierSteps() => modifiedStats = new List<MissionModifierStep>();

        public MissionModifierSteps(MissionModifierSteps other)
        {
            modifiedStats = new List<MissionModifierStep>(other.Count);
            for (var i = 0; i < other.Count; i++) modifiedStats.Add(other[i] is { } step ? new MissionModifierStep(step) : null!);
        }

        public MissionModifierSteps(CharacterTypeWithPrestige character, StatModifierData statModifier) =>
            modifiedStats = [new MissionModifierStep(character, statModifier)];

        public MissionModifierSteps(List<MissionModifierStep> steps) => modifiedStats = steps;

        [JsonIgnore]
        public int Count => modifiedStats?.Count ?? 0;

        public MissionModifierStep this[int i] => modifiedStats[i];
    }

    public const string PrestigeIdSuffix = "_prestige";

    /// <summary>Ids the missions room will not combine with this one.</summary>
    public List<string> IncompatibleModifierIds = new();

    public List<MissionModifierSteps> Steps = new();

    public MissionModifier()
    {
    }

    /// <summary>A deep copy: its own incompatible list and its own levels and steps.</summary>
    public MissionModifier(MissionModifier other)
    {
        ModifierId = other.ModifierId;
        Character = other.Character;
        IncompatibleModifierIds = other.IncompatibleModifierIds is null ? new() : new List<string>(other.IncompatibleModifierIds);
        Steps = new List<MissionModifierSteps>(other.MaxLevel);
        for (var i = 0; i < other.MaxLevel; i++) Steps.Add(other.Steps[i] is { } level ? new MissionModifierSteps(level) : null!);
    }

    public MissionModifier(CharacterTypeWithPrestige character, string modifierId, List<MissionModifierSteps> missionModifierSteps)
    {
        Character = character;
        ModifierId = modifierId;
        Steps = missionModifierSteps;
    }

    /// <summary>The one-level modifier of a prestige, time-trial or player-level stat change, named after the fighter.</summary>
    public MissionModifier(CharacterTypeWithPrestige character, StatModifierData statModifier)
    {
        Character = character;
        ModifierId = character.Character.ToSnakeString() + PrestigeIdSuffix;
        Steps = [new MissionModifierSteps(character, statModifier)];
    }

    /// <summary>The modifier's name, also its text and icon key.</summary>
    public string ModifierId { get; set; } = "";

    public CharacterTypeWithPrestige Character { get; set; } = CharacterTypeWithPrestige.opponents;

    [JsonIgnore]
    public int MaxLevel => Steps?.Count ?? 0;

    public bool Equals(MissionModifier? other) =>
        other is not null && Character == other.Character && string.Equals(ModifierId, other.ModifierId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is MissionModifier other && other.GetType() == GetType() && Equals(other);

    public override int GetHashCode() => (Character.ToString() + ModifierId).GetHashCode(StringComparison.Ordinal);

    public override string ToString() => string.Format("{0} for {1}", ModifierId, Character);

    public static bool operator ==(MissionModifier? left, MissionModifier? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(MissionModifier? left, MissionModifier? right) => !(left == right);
}
