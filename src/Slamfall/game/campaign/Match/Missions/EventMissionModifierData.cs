using Slamfall.GameStory;

namespace Slamfall.Match.Missions;

/// <summary>The saved record of one event mission: its id, where it stands, its kind and its fight.</summary>
public class EventMissionModifierData
{
    public EventMissionModifierData()
    {
    }

    public EventMissionModifierData(string missionId, EventMissionType eventType, CharacterTypeWithPrestige character, bool isCompleted)
    {
        MissionId = missionId;
        EventType = eventType;
        Character = character;
        Completion = isCompleted ? EventMissionCompletion.Beaten : EventMissionCompletion.Unlocked;
    }

    public string MissionId { get; set; } = "";

    public EventMissionCompletion Completion { get; set; } = EventMissionCompletion.Unlocked;

    public EventMissionType EventType { get; set; } = EventMissionType.Daily;

    public CharacterTypeWithPrestige Character { get; set; } = CharacterTypeWithPrestige.invalid;

    /// <summary>Which description the mission shows; -1 is the generic one.</summary>
    public int InfoIndex { get; set; } = -1;

    /// <summary>Completing marks a record newly beaten unless it is won already; clearing unlocks it again.</summary>
    public bool IsCompleted
    {
        get => Completion is EventMissionCompletion.NewlyBeaten or EventMissionCompletion.Beaten;
        set
        {
            if (!value) Completion = EventMissionCompletion.Unlocked;
            else if (!IsCompleted) Completion = EventMissionCompletion.NewlyBeaten;
        }
    }

    public bool IsNewlyCompleted => Completion == EventMissionCompletion.NewlyBeaten;
}
