namespace Slamfall.Match.Missions;

/// <summary>The kinds of event mission. Saves hold the names; only some kinds are ever generated.</summary>
public enum EventMissionType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
    Quarterly = 3,
    Yearly = 4,
    Holiday = 10,
    PersonalDaily = 100,
    Unique = 1000,
}
