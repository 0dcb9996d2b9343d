namespace Slamfall.Match.Missions;

/// <summary>The saved state of the missions: today's personal mission and the record of every mission ever won.</summary>
public class EventMissionsSaveData
{
    public List<EventMissionModifier> CurrentPersonalMissions { get; set; } = new();

    /// <summary>Mission id to its record.</summary>
    public Dictionary<string, EventMissionModifierData> CompletedMissions { get; set; } = new();
}
