using System.Globalization;
using System.Text.Json.Serialization;
using Rodidu.Stats;
using Slamfall.GameStory;

namespace Slamfall.Match.Missions;

/// <summary>
/// A mission modifier chosen at a level. It owns a deep copy of the modifier, so changing it never changes the pool's.
/// Level 0 is chosen without effect; the level never exceeds the modifier's level count, also when read from a save
/// (the modifier is read first).
/// </summary>
public class SetMissionModifier : IEquatable<SetMissionModifier>
{
    public const string UnknownModifierId = "unknown";

    private ushort _level;

    public SetMissionModifier()
    {
    }

    public SetMissionModifier(MissionModifier modifier) : this(modifier, (ushort)0)
    {
    }

    public SetMissionModifier(MissionModifier modifier, ushort level)
    {
        Modifier = new MissionModifier(modifier);
        Level = level;
    }

    public SetMissionModifier(MissionModifier modifier, int level) : this(modifier, (ushort)Math.Clamp(level, 0, ushort.MaxValue))
    {
    }

    /// <summary>The one-level modifier of a prestige, time-trial or player-level stat change, at its level.</summary>
    public SetMissionModifier(CharacterTypeWithPrestige character, StatModifierData statModifier) : this(new MissionModifier(character, statModifier), 1)
    {
    }

    public SetMissionModifier(CharacterType characterType, int prestigeLevel, StatModifierData statModifier)
        : this(new CharacterTypeWithPrestige(characterType, prestigeLevel), statModifier)
    {
    }

    public MissionModifier? Modifier { get; set; }

    public ushort Level
    {
        get => _level;
        set => _level = Math.Min(value, MaxLevel);
    }

    [JsonIgnore]
    public ushort MaxLevel => Modifier?.Steps is null ? (ushort)0 : (ushort)Math.Min(Modifier.Steps.Count, ushort.MaxValue);

    [JsonIgnore]
    public bool IsMaxLevel => Level >= MaxLevel;

    [JsonIgnore]
    public string ModifierId
    {
        get => Modifier?.ModifierId ?? UnknownModifierId;
        set
        {
            if (Modifier is not null) Modifier.ModifierId = value;
        }
    }

    [JsonIgnore]
    public CharacterTypeWithPrestige Character
    {
        set
        {
            if (Modifier is not null) Modifier.Character = value;
        }
    }

    public bool Equals(SetMissionModifier? other) => other is not null && Modifier == other.Modifier;

    public override bool Equals(object? obj) => obj is SetMissionModifier other && other.GetType() == GetType() && Equals(other);

    public override int GetHashCode() => ModifierId.GetHashCode(StringComparison.Ordinal);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} at Level {1} / {2}", Modifier?.ToString() ?? UnknownModifierId, Level, MaxLevel);

    public static bool operator ==(SetMissionModifier? left, SetMissionModifier? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(SetMissionModifier? left, SetMissionModifier? right) => !(left == right);

    public static implicit operator SetMissionModifier?(MissionModifier? modifier) => modifier is null ? null : new SetMissionModifier(modifier);
}
