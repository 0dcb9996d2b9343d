/*
 * Checks the rules of the mission data types themselves: level clamping, copying, equality, end
 * times, text keys, completion and saving. The tests build modifiers with the fixtures and need no
 * world or controller, as they call the types directly. A MissionModifier describes the levels
 * there are, a SetMissionModifier holds its own copy with one chosen level, and an
 * EventMissionModifier joins such choices with rewards and a stored record. The last test sends
 * all of them through JSON and back.
 */
using Rodidu.Rewards;
using Rodidu.Stats;
using Rodidu.Utils.Extensions;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using static Slamfall.Tests.Game.Campaign.Match.Missions.MissionFixtures;

namespace Slamfall.Tests.Game.Campaign.Match.Missions;

public sealed class MissionModifierTests
{
    /// <summary>
    /// Level 0 is allowed and means that no level is chosen. The limits must be applied before the
    /// number is narrowed to 16 bits: -4 would wrap to 65532 there and come out as 3 and not 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(70000, 3)]
    public void A_chosen_level_is_clamped_to_the_modifier_levels(int level, int expected)
    {
        var set = new SetMissionModifier(Levelled("Tough", 3), level);

        Assert.Equal(expected, set.Level);
        Assert.Equal(expected == 3, set.IsMaxLevel);
        // The setter keeps to the same limit as the constructor.
        set.Level = 9;
        Assert.Equal(3, set.Level);
    }

    [Fact]
    public void A_modifier_with_more_levels_than_a_level_can_count_reports_the_largest()
    {
        // 70000 does not fit into 16 bits and would wrap to 4464, so the highest level has to stop
        // at 65535.
        var huge = new MissionModifier(AnyOpponent, "Huge", Enumerable.Repeat(new MissionModifier.MissionModifierSteps(), 70000).ToList());

        Assert.Equal(ushort.MaxValue, new SetMissionModifier(huge, ushort.MaxValue).MaxLevel);
    }

    [Fact]
    public void A_set_modifier_owns_its_copy_and_without_a_modifier_ignores_writes()
    {
        var pool = Levelled("Tough", 2);
        // Giving the choice a fighter changes its own copy, so the pool entry keeps its owner and
        // can be drawn again for others.
        var set = new SetMissionModifier(pool, 1) { Character = new CharacterTypeWithPrestige(CharacterType.Zelvra, 1) };
        // Reaches down to a single stat, since a copy that shared its steps or stats with the pool
        // would change the pool too.
        set.Modifier!.Steps[0].modifiedStats[0].bonusValue = 99f;
        set.Modifier.IncompatibleModifierIds.Add("Other");

        Assert.Equal(AnyOpponent, pool.Character);
        Assert.Equal(10f, pool.Steps[0].modifiedStats[0].bonusValue);
        Assert.Empty(pool.IncompatibleModifierIds);

        // There is no modifier to hold the values, so both writes vanish, the id reads as
        // "unknown" and the object stays equal to a new one.
        var empty = new SetMissionModifier { ModifierId = "x", Character = AnyOpponent };
        Assert.Equal("unknown", empty.ModifierId);
        Assert.Equal(0, empty.MaxLevel);
        Assert.True(empty == new SetMissionModifier());
    }

    [Fact]
    public void Modifiers_are_equal_by_key_and_id_and_lists_find_them_so()
    {
        var low = new SetMissionModifier(Levelled("Tough", 3), 1);
        // Differs from the first in level and in bonus, neither of which counts for equality; the
        // fighter and the modifier id do.
        var high = new SetMissionModifier(Levelled("Tough", 3, bonus: 50f), 3);
        var otherKey = new SetMissionModifier(Levelled("Tough", 3, owner: new CharacterTypeWithPrestige(CharacterType.Zelvra, 0)), 1);

        Assert.Equal(low, high);
        Assert.Equal(low.GetHashCode(), high.GetHashCode());
        Assert.NotEqual(low, otherKey);
        // The cast picks the type's own == operator, which must cope with null on both sides.
        Assert.True((MissionModifier?)null == null);
        Assert.False(Levelled("Tough", 1) == null);
        Assert.False(Levelled("Tough", 1).Equals("Tough"));
        // Searching a list goes through the same equality, so looking for level 3 finds the entry
        // at level 1.
        Assert.Contains(high, new List<SetMissionModifier> { low });
        // The implicit conversion from a plain modifier chooses no level, so the result starts at
        // 0.
        SetMissionModifier? converted = Levelled("Tough", 3);
        Assert.Equal(0, converted!.Level);
    }

    [Fact]
    public void A_prestige_stat_change_becomes_a_one_level_modifier_named_after_the_fighter()
    {
        // The single stat change becomes the one level of the new modifier, and that level is
        // already chosen. The id is the fighter's name in lower case with a suffix, and the
        // prestige level is not part of it.
        var set = new SetMissionModifier(CharacterType.Player, 0, new StatModifierData("MaxHealth", 5f, 0f));

        Assert.Equal("player_prestige", set.ModifierId);
        Assert.Equal((1, 1), ((int)set.Level, (int)set.MaxLevel));
        Assert.Equal("dazudevo_prestige", new MissionModifier(new CharacterTypeWithPrestige(CharacterType.Dazudevo, 1), new StatModifierData()).ModifierId);
    }

    /// <summary>
    /// Most kinds end one millisecond before the next period starts. A year from 29 February 2028
    /// is 28 February 2029, so the mission ends on the 27th. Holiday takes 14 days less one minute,
    /// but generated holiday missions end at midnight seven days after their date instead.
    /// </summary>
    [Theory]
    [InlineData(EventMissionType.Daily, "2027-02-01T00:00:00", "2027-02-01T23:59:59.999")]
    [InlineData(EventMissionType.PersonalDaily, "2027-02-01T00:00:00", "2027-02-01T23:59:59.999")]
    [InlineData(EventMissionType.Weekly, "2027-01-31T00:00:00", "2027-02-06T23:59:59.999")]
    [InlineData(EventMissionType.Monthly, "2027-02-01T00:00:00", "2027-02-28T23:59:59.999")]
    [InlineData(EventMissionType.Quarterly, "2027-01-01T00:00:00", "2027-03-31T23:59:59.999")]
    [InlineData(EventMissionType.Yearly, "2028-02-29T00:00:00", "2029-02-27T23:59:59.999")]
    [InlineData(EventMissionType.Holiday, "2027-02-10T00:00:00", "2027-02-23T23:59:00")]
    [InlineData(EventMissionType.Unique, "2027-02-01T00:00:00", "2027-02-01T23:59:59.999")]
    public void A_mission_ends_at_the_last_moment_of_its_period(EventMissionType type, string start, string end) =>
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            EventMissionModifier.GetEndTime(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), type));

    /// <summary>
    /// An index from 0 up is appended as a number, and -1 gives the generic text.
    /// </summary>
    [Theory]
    [InlineData(EventMissionType.Weekly, 3, "event_mission_weekly_3")]
    [InlineData(EventMissionType.Daily, 0, "event_mission_daily_0")]
    [InlineData(EventMissionType.PersonalDaily, -1, "event_mission_personaldaily_generic")]
    public void A_mission_text_key_names_its_kind_and_description(EventMissionType type, int infoIndex, string key)
    {
        var mission = new EventMissionModifier("id", DateTime.Today, type, AnyOpponent, new(), new(), false) { InfoIndex = infoIndex };

        Assert.Equal(key, mission.GetStringKey());
    }

    [Theory]
    [InlineData(EventMissionCompletion.Beaten, true, EventMissionCompletion.Beaten)]
    [InlineData(EventMissionCompletion.NewlyBeaten, true, EventMissionCompletion.NewlyBeaten)]
    [InlineData(EventMissionCompletion.Unlocked, true, EventMissionCompletion.NewlyBeaten)]
    [InlineData(EventMissionCompletion.Beaten, false, EventMissionCompletion.Unlocked)]
    public void Writing_completed_keeps_a_won_record_and_unlocks_on_false(EventMissionCompletion before, bool write, EventMissionCompletion after)
    {
        // Initialisers assign in the order written, so the earlier state is in place when
        // IsCompleted is set. Writing true turns an open mission into a newly beaten one but
        // leaves both beaten states alone.
        var record = new EventMissionModifierData { Completion = before, IsCompleted = write };

        Assert.Equal(after, record.Completion);
    }

    [Fact]
    public void A_mission_without_a_record_reads_defaults_and_its_writers_make_one()
    {
        // Reading must not need a record, but writing creates one, so the completion set below is
        // not lost.
        var mission = new EventMissionModifier { MissionData = null };

        Assert.Equal(("", EventMissionCompletion.None, -1, CharacterTypeWithPrestige.invalid), (mission.MissionId, mission.Completion, mission.InfoIndex, mission.Character));
        mission.IsCompleted = true;
        Assert.Equal(EventMissionCompletion.NewlyBeaten, mission.MissionData!.Completion);
    }

    [Fact]
    public void A_saved_mission_reads_back_whole_and_a_stored_level_above_the_levels_reads_as_the_highest()
    {
        // The last constructor argument marks the mission as completed, which is stored as Beaten
        // and not as NewlyBeaten.
        var mission = new EventMissionModifier("DailyMission_03/18/2026_0", new DateTime(2026, 3, 18), EventMissionType.Daily,
            new CharacterTypeWithPrestige(CharacterType.Zelvra, 1), [new SetMissionModifier(Levelled("Tough", 2), 2)],
            [new RodiduCurrencyReward("fedcred", 1200), new RodiduExperienceReward(80)], true) { InfoIndex = 2 };
        var json = RodiduSystemExtensions.ToJsonString(new EventMissionsSaveData { CurrentPersonalMissions = [mission] });

        // The remaining time depends on the moment of reading, so it stays out of the saved text.
        Assert.DoesNotContain("TimeRemaining", json);
        Assert.Contains("\"Completion\":\"Beaten\"", json);
        // Raises the stored level to 7 while the modifier has two levels, as when a save is older
        // than a cut in levels. The search text has no space after the colon and so relies on
        // compact JSON.
        var back = RodiduSystemExtensions.FromJsonString<EventMissionsSaveData>(json.Replace("\"Level\":2", "\"Level\":7"))!.CurrentPersonalMissions.Single();

        Assert.Equal(mission, back);
        Assert.Equal((EventMissionCompletion.Beaten, 2, mission.EndTime), (back.Completion, back.InfoIndex, back.EndTime));
        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.Zelvra, 1), back.Character);
        Assert.Equal(2, back.SetModifiers.Single().Level);
        // Both reward types must come back as themselves and in order; any other type would give
        // -1.
        Assert.Equal([1200L, 80L], back.Rewards.Select(static r => r switch
        {
            RodiduCurrencyReward c => c.Amount,
            RodiduExperienceReward e => e.Amount,
            _ => -1L,
        }));
    }
}
