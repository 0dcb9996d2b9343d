using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Steps = Slamfall.Match.Missions.MissionModifier.MissionModifierSteps;

namespace Slamfall.Tests.Game.Campaign.Match.Missions;

/// <summary>Small modifier pools and a fixed mission clock for the mission tests.</summary>
public static class MissionFixtures
{
    public static readonly CharacterTypeWithPrestige AnyOpponent = CharacterTypeWithPrestige.opponents;

    public static MissionModifierStep Step(string key, float bonus = 0f, float factor = 0f, CharacterTypeWithPrestige? who = null) =>
        new(who ?? AnyOpponent, key, bonus, factor);

    /// <summary>A modifier whose level i (from 1) changes <paramref name="key"/> by i times the given amounts.</summary>
    public static MissionModifier Levelled(string id, int levels, string key = "MaxHealth", float bonus = 10f, float factor = 0f,
        CharacterTypeWithPrestige? owner = null) =>
        new(owner ?? AnyOpponent, id, Enumerable.Range(1, levels).Select(i => new Steps([Step(key, bonus * i, factor * i)])).ToList());

    /// <summary>A pool with the two special ids and a spread of levelled modifiers, enough for every kind's draws.</summary>
    public static List<MissionModifier> Pool() =>
    [
        Levelled("NoSlamfalls", 1, "AllowInstantSlamfalls", 0f, -1f),
        Levelled("ChampionsMode", 1),
        .. Enumerable.Range(0, 14).Select(i => Levelled("Mod" + i, 1 + i % 3, "MaxHealth", 5f + i)),
    ];

    /// <summary>Sets the missions' clock to a Pacific moment (UTC minus 8 hours).</summary>
    public static void AtPacific(DateTime pacific) => MissionClock.UtcNow = () => DateTime.SpecifyKind(pacific.AddHours(8), DateTimeKind.Utc);
}
