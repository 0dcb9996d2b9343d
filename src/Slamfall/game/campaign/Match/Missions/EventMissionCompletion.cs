namespace Slamfall.Match.Missions;

/// <summary>Where a mission stands; <see cref="NewlyBeaten"/> is won with its rewards not shown yet.</summary>
public enum EventMissionCompletion
{
    None = 0,
    Locked = 1,
    Unlocked = 2,
    NewlyBeaten = 3,
    Beaten = 4,
}
