/*
 * Checks how missions are generated from a date, a pool of modifiers and the player's progress.
 * Start sets the mission clock to a Pacific time and gives the shared controller a known pool and
 * one holiday; a test then moves the clock or changes the pool and generates again. Generation is
 * seeded by date, so the same day must give the same missions, which Describe turns into text for
 * comparison with each other and with a golden file. The remaining tests cover the limits on drawn
 * modifiers, reward size, personal missions across restarts and the days on which a holiday is
 * open.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Rodidu.Rewards;
using Rodidu.Utils.Random.Generators;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.Missions;
using Slamfall.Match.Prestige;
using static Slamfall.Tests.Game.Campaign.Match.Missions.MissionFixtures;

namespace Slamfall.Tests.Game.Campaign.Match.Missions;

public sealed class MissionGenerationTests : IDisposable
{
    // A Wednesday, noon Pacific.
    private static readonly DateTime Wednesday = new(2026, 3, 18, 12, 0, 0);

    /// <summary>
    /// Not readonly, because the restart test puts a new world here and Dispose must end the one in
    /// use.
    /// </summary>
    private CampaignWorld _world = new();
    private MissionModifiersController _missions = null!;

    public MissionGenerationTests() => Start(Wednesday);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Has to run again after a restart, since the field would otherwise keep the controller of the
    /// previous world. The clock is set first, so that the controller meets the given day from the
    /// moment it is fetched.
    /// </summary>
    private void Start(DateTime pacific)
    {
        AtPacific(pacific);
        CampaignRewardsController.Instance.AllCampaignRewards = new();
        _missions = MissionModifiersController.Instance;
        _missions.GenericMissionModifiers = Pool();
        // With 14 days around 20 March the holiday is open from 13 to 27 March, so the default
        // Wednesday, 18 March, falls inside it.
        _missions.HolidayData = [Holiday("Spring", 3, 20, 14, CharacterTypeWithPrestige.opponents)];
    }

    /// <summary>
    /// InfoIndexMax is exclusive: with 0 and 3 a mission gets a text index from 0 to 2.
    /// </summary>
    private static HolidayEventMissionData Holiday(string prefix, int month, int day, int duration, CharacterTypeWithPrestige character) =>
        new() { MissionIdPrefix = prefix, Month = month, Day = day, EventDuration = duration, Character = character, InfoIndexMin = 0, InfoIndexMax = 3 };

    /// <summary>
    /// Writes everything that generation decides, one mission after another. Invariant formatting
    /// and plain "\n" endings keep the text the same on every machine, which the golden file
    /// depends on.
    /// </summary>
    private static string Describe(IEnumerable<EventMissionModifier> missions)
    {
        var text = new StringBuilder();
        foreach (var m in missions)
        {
            text.Append(CultureInfo.InvariantCulture, $"{m.MissionId} {m.Character} info={m.InfoIndex} ends={m.EndTime:O} {m.Completion}\n");
            foreach (var s in m.SetModifiers) text.Append(CultureInfo.InvariantCulture, $"  {s.ModifierId} {s.Level}/{s.MaxLevel}\n");
            foreach (var r in m.Rewards) text.Append(CultureInfo.InvariantCulture, $"  pays {r.Type.Name} {(r as RodiduCurrencyReward)?.Amount ?? (r as RodiduExperienceReward)?.Amount}\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The order of the kinds is part of the golden text, so moving one here changes the expected
    /// file even when the missions stay the same.
    /// </summary>
    private string GenerateAll() => Describe(
    [
        .. _missions.GenerateEventMissions(EventMissionType.Daily), .. _missions.GenerateEventMissions(EventMissionType.Weekly),
        .. _missions.GenerateEventMissions(EventMissionType.Monthly), .. _missions.GenerateHolidayEventMissions(), .. _missions.GeneratePersonalEventMissions(),
    ]);

    /// <summary>
    /// The compiler fills in the path of this source file, so the golden file is read and written
    /// beside the source and not in the build output.
    /// </summary>
    private static string GoldenPath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "missions-2026-03-18.golden.txt");

    [Fact]
    public void The_missions_of_a_fixed_pacific_date_are_the_golden_ones_and_the_same_when_made_again()
    {
        var first = GenerateAll();

        // Comes before the golden file can be written, so a result that differs between two runs
        // fails here and is not stored as the expected one.
        Assert.Equal(first, GenerateAll());
        // Set SLAMFALL_WRITE_GOLDEN=1 to write the file anew after a deliberate change of the generation.
        if (Environment.GetEnvironmentVariable("SLAMFALL_WRITE_GOLDEN") == "1") File.WriteAllText(GoldenPath(), first);
        // Line endings are evened out because a checkout may turn them into "\r\n". When the file
        // has just been written, this comparison passes by itself.
        Assert.Equal(File.ReadAllText(GoldenPath()).ReplaceLineEndings("\n"), first);
    }

    [Fact]
    public void Mission_ids_carry_the_invariant_date_whatever_the_players_locale()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // In a German date format the "/" separator is written as ".", so an id made with the
            // current culture would read 03.18.2026 and fail the prefix check.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.All(_missions.GenerateEventMissions(EventMissionType.Daily), m => Assert.StartsWith("DailyMission_03/18/2026_", m.MissionId));
            // A holiday id carries the date of the holiday, 20 March, and not the current day, 18
            // March.
            Assert.Equal(["Spring_03/20/2026_0"], _missions.GenerateHolidayEventMissions().Select(m => m.MissionId));
        }
        finally
        {
            // Other tests can run later on the same thread, so the culture is put back even when
            // an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// In March 2026 the 15th is a Sunday, the 18th a Wednesday and the 21st a Saturday, so the
    /// cases are the first, a middle and the last day of one week.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(18)]
    [InlineData(21)]
    public void The_weekly_missions_are_seeded_with_the_sunday_on_or_before_today(int day)
    {
        // Taken while the clock still stands at Wednesday noon; the name refers to the seed, which
        // is Sunday 15 March.
        var sunday = Describe(_missions.GenerateEventMissions(EventMissionType.Weekly));

        AtPacific(new DateTime(2026, 3, day, 23, 59, 0));
        var weekly = _missions.GenerateEventMissions(EventMissionType.Weekly);

        Assert.Equal(sunday, Describe(weekly));
        Assert.All(weekly, m => Assert.StartsWith("WeeklyMission_03/15/2026_", m.MissionId));
        Assert.All(weekly, m => Assert.Equal(new DateTime(2026, 3, 21, 23, 59, 59, 999), m.EndTime));
    }

    [Fact]
    public void Every_day_has_two_to_four_dailies_with_distinct_texts_one_monthly_and_modifiers_within_their_limits()
    {
        // 45 days from 18 March reach 1 May, so the run passes two changes of month and several
        // weeks.
        for (var day = 0; day < 45; day++)
        {
            AtPacific(Wednesday.AddDays(day));
            var daily = _missions.GenerateEventMissions(EventMissionType.Daily);
            Assert.InRange(daily.Count, 2, 4);
            // Texts are drawn without repeats from the indexes 0 to 3, so a day with four missions
            // uses all of them.
            Assert.Equal(daily.Count, daily.Select(m => m.InfoIndex).Distinct().Count());
            Assert.All(daily, m => Assert.InRange(m.InfoIndex, 0, 3));
            Assert.Single(_missions.GenerateEventMissions(EventMissionType.Monthly));
            // The second number is the limit of different modifiers for that kind of mission.
            foreach (var (type, distinct) in new[] { (EventMissionType.Daily, 5), (EventMissionType.Weekly, 7), (EventMissionType.Monthly, 12) })
            {
                foreach (var mission in _missions.GenerateEventMissions(type))
                {
                    var ids = mission.SetModifiers.Select(s => s.ModifierId).ToList();
                    // The pool does contain this id, so its absence shows that the draw passes
                    // over it.
                    Assert.DoesNotContain(MissionModifiersController.ChampionsModeModifierId, ids);
                    Assert.Equal(ids.Count, ids.Distinct().Count());
                    var vodaZivore = mission.Character.Character == CharacterType.VodaZivore;
                    // VodaZivore carries the modifier against slamfalls on top of the drawn ones,
                    // so a daily mission for that fighter may have 5 + 1 = 6.
                    Assert.InRange(ids.Count, 1, distinct + (vodaZivore ? 1 : 0));
                    if (vodaZivore) Assert.True(mission.SetModifiers.Single(s => s.ModifierId == MissionModifiersController.NoSlamfallsModifierId).IsMaxLevel);
                    Assert.All(mission.SetModifiers, s => Assert.InRange(s.Level, 1, s.MaxLevel));
                }
            }
        }
    }

    [Fact]
    public void Draws_raise_levels_a_maxed_modifier_leaves_the_pool_and_past_the_distinct_limit_no_new_id_comes_in()
    {
        var rng = new RodiduTinyMTRandom(7);
        var key = new CharacterTypeWithPrestige(CharacterType.Zelvra, 1);
        var pool = new List<MissionModifier> { Levelled("Two", 2), Levelled("ChampionsMode", 1) };
        var chosen = new List<SetMissionModifier>();

        // The first draw picks "Two" at level 1 and the second raises the same entry to level 2,
        // its highest, which takes it out of the pool. The third finds just ChampionsMode, which
        // cannot be drawn, and returns null.
        MissionModifiersController.GenerateEventMissionModifier(key, pool, chosen, rng);
        MissionModifiersController.GenerateEventMissionModifier(key, pool, chosen, rng);
        Assert.Null(MissionModifiersController.GenerateEventMissionModifier(key, pool, chosen, rng));
        Assert.Equal(["ChampionsMode"], pool.Select(m => m.ModifierId));
        // The pool entry belongs to any opponent, while the chosen copy carries the fighter it was
        // drawn for.
        Assert.Equal((2, key), (chosen.Single().Level, chosen.Single().Modifier!.Character));

        var many = Enumerable.Range(0, 20).Select(i => Levelled("One" + i, 1)).ToList();
        var monthly = MissionModifiersController.GenerateCharacterMissionModifiers(key, EventMissionType.Monthly, many, new(), rng);
        Assert.Equal(12, monthly.Count);
        // Twelve of the twenty were chosen, yet the other eight are gone too: generation uses up
        // the list it is given, so a caller that still needs its pool must pass a copy.
        Assert.Empty(many);
    }

    /// <summary>
    /// The share scales a base of 25 times a random 4500 to 5500. Three modifiers give the floor of
    /// 0.8, so 90000 to 110000; ten give 2, so 225000 to 275000.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.8f)]
    [InlineData(10, 10, 2f)]
    public void The_reward_grows_with_the_number_of_modifiers_from_a_floor_of_four_fifths(int modifiers, int levels, float share)
    {
        // Each modifier has a single level, so the number chosen and the sum of their levels are
        // the same.
        _missions.GenericMissionModifiers = Enumerable.Range(0, modifiers).Select(i => Levelled("M" + i, 1)).ToList();
        var rng = new RodiduTinyMTRandom(11);

        var mission = _missions.GenerateEventMission("x", Wednesday.Date, EventMissionType.Holiday, new CharacterTypeWithPrestige(CharacterType.Zelvra, 0), rng)!;

        Assert.Equal(levels, mission.SetModifiers.Count);
        // The currency reward has to come first in the list, or this cast fails.
        var fedcred = ((RodiduCurrencyReward)mission.Rewards[0]).Amount;
        Assert.InRange(fedcred, (long)(25f * share * 4500), (long)(25f * share * 5500));
    }

    [Fact]
    public void A_fighter_without_modifiers_gets_no_mission_and_an_error()
    {
        _missions.GenericMissionModifiers = [];

        Assert.Empty(_missions.GenerateEventMissions(EventMissionType.Daily));
        Assert.Contains(_world.Errors, e => e.Contains("No Mission Modifiers for"));
    }

    [Fact]
    public void With_only_the_training_dummy_beaten_the_personal_mission_is_a_first_fight_at_prestige_zero()
    {
        ProgressionController.Instance.SetCharacterCompleted(CharacterType.TrainingDummy, 0, 1);

        var mission = _missions.GeneratePersonalEventMissions().Single();

        // Text index -1 means the mission has no numbered description, which is why its key ends
        // in "generic".
        Assert.Equal(("PersonalDailyMission_03/18/2026_0", new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), -1),
            (mission.MissionId, mission.Character, mission.InfoIndex));
        Assert.Equal("event_mission_personaldaily_generic", mission.GetStringKey());
        Assert.Equal(new DateTime(2026, 3, 18, 23, 59, 59, 999), mission.EndTime);
    }

    [Theory]
    [InlineData(ProgressionCompletion.Locked, 0)]
    [InlineData(ProgressionCompletion.Unlocked, 1)]
    public void The_personal_mission_is_at_the_highest_prestige_level_open_for_its_fighter(ProgressionCompletion prestigeFight, int level)
    {
        var progression = ProgressionController.Instance;
        progression.SetCharacterCompleted(CharacterType.VodaZivore, 0, 1);
        // Level 1 is open to the player in both cases, so what decides the mission's level is
        // whether this fighter's own fight at level 1 is unlocked.
        progression.SetHighestPrestigeLevel(1);
        progression.SetCharacterCompletion(CharacterType.VodaZivore, prestigeFight, 1, 0, true);

        Assert.Equal(new CharacterTypeWithPrestige(CharacterType.VodaZivore, level), _missions.GeneratePersonalEventMissions().Single().Character);
    }

    [Fact]
    public void A_personal_mission_lasts_its_pacific_day_and_the_next_days_start_makes_a_new_one()
    {
        // Fetched for its side effect: creating the prestige controller is what fills
        // CurrentPersonalMissions, as the empty list after the second restart shows.
        _ = PrestigeController.Instance;
        var today = _missions.CurrentPersonalMissions.Single();
        Assert.Equal(today, _missions.GeneratePersonalEventMissions().Single());
        // The restarted world knows just what was saved, so without this call the mission would be
        // lost.
        _missions.SaveMissions();

        _world = _world.Restart();
        // 11.9 hours after noon is 23:54 on the same Pacific day, so the saved mission is still
        // current.
        Start(Wednesday.AddHours(11.9));
        Assert.Equal(today, _missions.CurrentPersonalMissions.Single());

        _world = _world.Restart();
        // Exactly midnight: the mission ended a millisecond earlier and is dropped, and no new one
        // exists until the prestige controller is created.
        Start(Wednesday.AddHours(12));
        Assert.Empty(_missions.CurrentPersonalMissions);
        _ = PrestigeController.Instance;
        Assert.Equal("PersonalDailyMission_03/19/2026_0", _missions.CurrentPersonalMissions.Single().MissionId);
    }

    [Theory]
    // A fortnight around 31 October: from midnight a week before to midnight a week after, both included.
    [InlineData(10, 31, "2026-10-24T00:00:00", "Fest_10/31/2026_0")]
    [InlineData(10, 31, "2026-11-07T00:00:00", "Fest_10/31/2026_0")]
    [InlineData(10, 31, "2026-10-23T23:59:59", null)]
    [InlineData(10, 31, "2026-11-07T00:00:01", null)]
    // New Year from the old year, from the new year, and a late-December holiday seen in January.
    [InlineData(1, 1, "2026-12-28T09:00:00", "Fest_01/01/2027_0")]
    [InlineData(1, 1, "2027-01-05T09:00:00", "Fest_01/01/2027_0")]
    [InlineData(12, 30, "2027-01-03T09:00:00", "Fest_12/30/2026_0")]
    // A leap day falls on 28 February in a year without one.
    [InlineData(2, 29, "2027-02-22T09:00:00", "Fest_02/28/2027_0")]
    [InlineData(2, 29, "2028-03-01T09:00:00", "Fest_02/29/2028_0")]
    public void A_holiday_runs_around_its_date_in_whichever_year_holds_today(int month, int day, string pacific, string? id)
    {
        _missions.HolidayData = [Holiday("Fest", month, day, 14, new CharacterTypeWithPrestige(CharacterType.Zelvra, 1))];
        AtPacific(DateTime.Parse(pacific, CultureInfo.InvariantCulture));

        var missions = _missions.GenerateHolidayEventMissions();

        // A null id stands for a day outside the holiday, when no mission may be made.
        Assert.Equal(id is null ? [] : [id], missions.Select(m => m.MissionId));
        foreach (var mission in missions)
        {
            // The middle part of the id is the date of the holiday, from which the end follows: 31
            // October gives 7 November at midnight, the last moment still included above.
            var holiday = DateTime.ParseExact(id!.Split('_')[1], "MM/dd/yyyy", CultureInfo.InvariantCulture);
            Assert.Equal(holiday.AddDays(7), mission.EndTime);
            Assert.Equal(new CharacterTypeWithPrestige(CharacterType.Zelvra, 1), mission.Character);
            Assert.InRange(mission.InfoIndex, 0, 2);
        }
    }

    /// <summary>
    /// Validate returns null for a usable row. 29 February passes because it exists in leap years,
    /// while 30 February and 31 April exist in none.
    /// </summary>
    [Theory]
    [InlineData(13, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(4, 31, false)]
    [InlineData(2, 30, false)]
    [InlineData(2, 29, true)]
    [InlineData(12, 31, true)]
    public void A_holiday_row_on_a_day_that_never_exists_is_refused(int month, int day, bool valid) =>
        Assert.Equal(valid, new HolidayEventMissionData { Month = month, Day = day }.Validate() is null);
}
