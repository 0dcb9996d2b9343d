/*
 * Wraps a saved record, MissionData, and adds the end, modifiers and rewards that belong to the
 * offer. Id, kind, fighter and state are read through to the record, with fallbacks when it is
 * null, while the setters create a missing record first. Generated missions come through the long
 * constructor, which works out the end from the start and kind; a caller may replace that end
 * afterwards. Equality and hashing use the mission id alone.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Rodidu.Rewards;
using Slamfall.GameStory;

namespace Slamfall.Match.Missions;

/// <summary>
/// One event mission as the player is offered it: its record, its period, the modifiers its fight is played with and
/// the rewards of its first win. Everything but the record, the end, the modifiers and the rewards is derived.
/// </summary>
public class EventMissionModifier : IEquatable<EventMissionModifier>
{
    public const string StringKeyPrefix = "event_mission_";
    public const string GenericStringKeySuffix = "generic";

    private DateTime _startTime;

    /// <summary>The state a saved mission is read into.</summary>
    public EventMissionModifier()
    {
        // Placeholder times for a mission about to be filled from a save; a saved EndTime replaces
        // the one set here.
        _startTime = DateTime.Today;
        EndTime = _startTime.AddDays(1);
    }

    public EventMissionModifier(string missionId, DateTime startTime, EventMissionType eventType, CharacterTypeWithPrestige character,
        List<SetMissionModifier> setModifiers, List<AReward> rewards, bool isCompleted)
    {
        // With isCompleted true the record starts as Beaten, not NewlyBeaten, so a mission
        // generated again after its win does not count as newly completed.
        MissionData = new EventMissionModifierData(missionId, eventType, character, isCompleted);
        _startTime = startTime;
        // A weekly mission starting Sunday 3 March at midnight ends on Saturday 9 March at
        // 23:59:59.999, one millisecond before the next period.
        EndTime = GetEndTime(startTime, eventType);
        SetModifiers = setModifiers;
        Rewards = rewards;
    }

    public EventMissionModifierData? MissionData { get; set; } = new();

    /// <summary>
    /// Not saved, and setting it leaves EndTime as it was.
    /// </summary>
    [JsonIgnore]
    public DateTime StartTime
    {
        set => _startTime = value;
    }

    /// <summary>The mission's last moment, Pacific time.</summary>
    public DateTime EndTime { get; set; }

    public List<SetMissionModifier> SetModifiers { get; set; } = new();

    public List<AReward> Rewards { get; set; } = new();

    [JsonIgnore]
    public string MissionId => MissionData?.MissionId ?? "";

    [JsonIgnore]
    public EventMissionType EventType => MissionData?.EventType ?? EventMissionType.Daily;

    [JsonIgnore]
    public CharacterTypeWithPrestige Character => MissionData?.Character ?? CharacterTypeWithPrestige.invalid;

    /// <summary>
    /// Reads -1, the generic description, when there is no record.
    /// </summary>
    [JsonIgnore]
    public int InfoIndex
    {
        get => MissionData?.InfoIndex ?? -1;
        set => Data.InfoIndex = value;
    }

    [JsonIgnore]
    public EventMissionCompletion Completion
    {
        get => MissionData?.Completion ?? EventMissionCompletion.None;
        set => Data.Completion = value;
    }

    [JsonIgnore]
    public bool IsNewlyCompleted => MissionData?.IsNewlyCompleted ?? false;

    /// <summary>
    /// Setting true turns an unlocked record into NewlyBeaten but leaves a Beaten one alone;
    /// setting false returns it to Unlocked.
    /// </summary>
    [JsonIgnore]
    public bool IsCompleted
    {
        set => Data.IsCompleted = value;
    }

    /// <summary>
    /// Turns negative once the end has passed. Both times must be Pacific, because DateTime
    /// subtraction ignores the kind.
    /// </summary>
    [JsonIgnore]
    public TimeSpan TimeRemaining => EndTime - MissionClock.Pacific;

    /// <summary>
    /// The setters write through this so that a null record is created and kept instead of the
    /// value being lost.
    /// </summary>
    private EventMissionModifierData Data => MissionData ??= new EventMissionModifierData();

    /// <summary>The last moment of a period that starts at <paramref name="startTime"/>.</summary>
    public static DateTime GetEndTime(DateTime startTime, EventMissionType eventType) => eventType switch
    {
        EventMissionType.Weekly => startTime.AddDays(7).AddMilliseconds(-1),
        EventMissionType.Monthly => startTime.AddMonths(1).AddMilliseconds(-1),
        EventMissionType.Quarterly => startTime.AddMonths(3).AddMilliseconds(-1),
        EventMissionType.Yearly => startTime.AddYears(1).AddMilliseconds(-1),
        EventMissionType.Holiday => startTime.AddDays(14).AddMinutes(-1),
        _ => startTime.AddDays(1).AddMilliseconds(-1),
    };

    /// <summary>The text key of the mission's description, such as event_mission_weekly_3 or event_mission_personaldaily_generic.</summary>
    public string GetStringKey() =>
        StringKeyPrefix + EventType.ToString().ToLowerInvariant() + "_"
        + (InfoIndex >= 0 ? InfoIndex.ToString(CultureInfo.InvariantCulture) : GenericStringKeySuffix);

    /// <summary>
    /// Two copies of a mission are equal even when their completion, modifiers or rewards differ.
    /// </summary>
    public bool Equals(EventMissionModifier? other) => other is not null && string.Equals(MissionId, other.MissionId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is EventMissionModifier other && other.GetType() == GetType() && Equals(other);

    /// <summary>
    /// Follows the id, so replacing MissionData while the mission is a key in a hash set or
    /// dictionary can make it unfindable.
    /// </summary>
    public override int GetHashCode() => MissionId.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => string.Format("{0} Mission {1}: Completion: {2}", EventType, MissionId, Completion);

    public static bool operator ==(EventMissionModifier? left, EventMissionModifier? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(EventMissionModifier? left, EventMissionModifier? right) => !(left == right);
}
