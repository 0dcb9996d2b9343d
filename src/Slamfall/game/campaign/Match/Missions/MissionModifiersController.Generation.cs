/*
 * Builds the missions on offer for a calendar period, for the player's personal day and for
 * running holidays. Each of the three entry methods fixes a date, seeds a generator, settles a
 * fighter and prestige level, and calls GenerateEventMission, which draws the modifiers, then the
 * rewards, and looks up whether the id is already won. One generator is passed down the whole
 * chain, so the number and order of draws are part of the result: adding, removing or swapping a
 * draw changes what is generated after it. The per-kind tables at the end hold the ranges and
 * factors.
 */
using System.Globalization;
using Rodidu.Rewards;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random.Generators;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.States;

namespace Slamfall.Match.Missions;

/// <summary>
/// Event mission generation. Each period's missions come from a generator seeded with the period's start date, so
/// every player with the same modifier pool is offered the same missions in the same period. Ids and dates are
/// written with the invariant culture: the player's locale never changes an id.
/// </summary>
public partial class MissionModifiersController
{
    public const string NoSlamfallsModifierId = "NoSlamfalls";
    /// <summary>
    /// Draws pass over this id: GenerateEventMissionModifier picks again when it comes up.
    /// </summary>
    public const string ChampionsModeModifierId = "ChampionsMode";
    /// <summary>
    /// Kind, period start and index within the period, as in WeeklyMission_03/03/2024_0. Wins are
    /// looked up by this id, so a new format would make missions already won look unwon.
    /// </summary>
    public const string MissionIdFormat = "{0}Mission_{1}_{2}";
    /// <summary>
    /// The slash stands for the culture's date separator, which is why the date is formatted with
    /// the invariant culture.
    /// </summary>
    public const string MissionDateFormat = "MM/dd/yyyy";
    public const string FightCurrency = CampaignRewardsController.CurrencyType;

    /// <summary>The description texts of the generated missions: "event_mission_" + kind + "_" + index or "generic".</summary>
    public static readonly string[] EventMissionStringKeys =
    [
        "event_mission_daily_0", "event_mission_daily_1", "event_mission_daily_2", "event_mission_daily_3", "event_mission_daily_4",
        "event_mission_weekly_0", "event_mission_weekly_1", "event_mission_weekly_2", "event_mission_weekly_3", "event_mission_weekly_4",
        "event_mission_monthly_0", "event_mission_monthly_1", "event_mission_monthly_2", "event_mission_monthly_3", "event_mission_monthly_4",
        "event_mission_holiday_0", "event_mission_holiday_1", "event_mission_holiday_2", "event_mission_holiday_3",
        "event_mission_holiday_generic", "event_mission_personaldaily_generic",
    ];

    /// <summary>
    /// Shared by all calls, so GenerateEventMissions draws from a copy.
    /// </summary>
    private static readonly int[] InfoIndexPool = [0, 1, 2, 3];

    /// <summary>The missions of the current daily, weekly or monthly period.</summary>
    public List<EventMissionModifier> GenerateEventMissions(EventMissionType type)
    {
        var missions = new List<EventMissionModifier>();
        var date = EventMissionTypeToDate(type);
        var rng = SeededGenerator(date, type);
        var fighters = ProgressionController.GetCampaignCharacters();
        // Popping from this copy gives the first four missions different description texts.
        var infoIndices = new List<int>(InfoIndexPool);
        var count = GenerateEventMissionTypeCount(type, rng);
        for (var i = 0; i < count; i++)
        {
            // The result is dropped on purpose; the call keeps the generator's sequence in step.
            GenerateEventMissionTypeDifficulty(type, rng);
            var prestigeLevel = GenerateEventMissionTypePrestigeLevel(type, rng);
            var fighter = fighters.GetRandomValue(rng);
            var mission = GenerateEventMission(MissionId(type, date, i), date, type, new CharacterTypeWithPrestige(fighter, prestigeLevel), rng);
            // A fighter without modifiers costs the period one mission. Its index i is used up all
            // the same, so the ids of the later missions do not shift.
            if (mission is null) continue;
            // Once the four pooled indices are gone, a further mission draws freely and may repeat
            // a text.
            mission.InfoIndex = infoIndices.Count > 0 ? infoIndices.PopRandomValue(rng) : GenerateEventMissionInfoIndex(type, rng);
            missions.Add(mission);
        }
        return missions;
    }

    /// <summary>The saved personal missions, or today's new one: a fight the player has beaten, at the highest prestige level open for it.</summary>
    public List<EventMissionModifier> GeneratePersonalEventMissions()
    {
        // Saved missions are returned before anything is drawn, so a win or a new level in the
        // meantime does not change the offer. The list is new, but the missions in it are the
        // saved objects.
        if (_missionsData.CurrentPersonalMissions.Count > 0) return new List<EventMissionModifier>(_missionsData.CurrentPersonalMissions);
        const EventMissionType type = EventMissionType.PersonalDaily;
        var missions = new List<EventMissionModifier>();
        var date = EventMissionTypeToDate(type);
        var rng = SeededGenerator(date, type);
        var progression = Progression;
        var fighters = progression.GetBeatenCharacters();
        fighters.Remove(CharacterType.TrainingDummy);
        // A player with no other win still gets a mission, against VodaZivore.
        if (fighters.Count == 0) fighters.Add(CharacterType.VodaZivore);
        var count = GenerateEventMissionTypeCount(type, rng);
        for (var i = 0; i < count; i++)
        {
            GenerateEventMissionTypeDifficulty(type, rng);
            var fighter = fighters.GetRandomValue(rng);
            // Walks down from one above the player's level and stops at the first level that is
            // not locked. With highest 2, level 3 is passed over as too high, a locked 2 is passed
            // too, and an open 1 ends the search; if 1 is locked as well, the result is 0.
            var highest = progression.PrestigeLevel;
            var prestigeLevel = highest + 1;
            while (prestigeLevel >= 1)
            {
                if (prestigeLevel <= highest && progression.GetCharacterCompletion(fighter, prestigeLevel) != ProgressionCompletion.Locked) break;
                prestigeLevel--;
            }
            prestigeLevel = Math.Max(prestigeLevel, 0);
            var mission = GenerateEventMission(MissionId(type, date, i), date, type, new CharacterTypeWithPrestige(fighter, prestigeLevel), rng);
            if (mission is null) continue;
            mission.InfoIndex = -1;
            missions.Add(mission);
        }
        return missions;
    }

    /// <summary>One mission for each holiday whose window holds the current Pacific time.</summary>
    public List<EventMissionModifier> GenerateHolidayEventMissions()
    {
        var missions = new List<EventMissionModifier>();
        var now = MissionClock.Pacific;
        var fighters = ProgressionController.GetCampaignCharacters();
        foreach (var row in HolidayData)
        {
            if (row is null || !row.TryGetActiveWindow(now, out var holidayDate, out var start, out var end)) continue;
            // Seeded with the holiday itself, not with today, so the mission stays the same on
            // each day of its window.
            var rng = new RodiduTinyMTRandom((ulong)holidayDate.Ticks);
            // Neither this count nor the difficulty is used: a holiday row yields one mission at
            // most. The calls only hold the place of their draws.
            GenerateEventMissionTypeCount(EventMissionType.Holiday, rng);
            GenerateEventMissionTypeDifficulty(EventMissionType.Holiday, rng);
            var prestigeLevel = GenerateEventMissionTypePrestigeLevel(EventMissionType.Holiday, rng);
            // A row that names a fighter keeps its own prestige level too; the drawn level counts
            // only for a generic key.
            var key = row.Character.IsGeneric() ? new CharacterTypeWithPrestige(fighters.GetRandomValue(rng), prestigeLevel) : row.Character;
            // The date includes the year, so a win one year does not mark next year's holiday as
            // completed.
            var id = row.MissionIdPrefix + "_" + holidayDate.ToString(MissionDateFormat, CultureInfo.InvariantCulture) + "_0";
            var mission = GenerateEventMission(id, start, EventMissionType.Holiday, key, rng);
            if (mission is null) continue;
            mission.InfoIndex = rng.Range(row.InfoIndexMin, row.InfoIndexMax);
            // Replaces the fixed 14-day end set by the constructor. For 25 December with a
            // duration of 14 the window ends on 1 January at midnight, where the constructor gave
            // 31 December at 23:59.
            mission.EndTime = end;
            missions.Add(mission);
        }
        return missions;
    }

    /// <summary>One mission for a fight: a random set of the fighter's modifiers and its rewards; none when the fighter has no modifiers.</summary>
    public EventMissionModifier? GenerateEventMission(string missionId, DateTime date, EventMissionType type, CharacterTypeWithPrestige character,
        RodiduTinyMTRandom rng)
    {
        // A copy, because the draws remove entries and the fighter's own list must stay whole.
        var pool = new List<MissionModifier>(GetModifiersList(character));
        if (pool.Count == 0)
        {
            RodiduDebug.LogError(string.Format(nameof(MissionModifiersController) + ".GenerateDailyMission({0}): ERROR: No Mission Modifiers for '{1}'!", character, character));
            return null;
        }
        var chosen = GenerateCharacterMissionModifiers(character, type, pool, new List<SetMissionModifier>(), rng);
        // Has to follow the modifiers, since their number raises the pay.
        var rewards = GenerateRewards(type, character, chosen.Count, rng);
        return new EventMissionModifier(missionId, date, type, character, chosen, rewards, IsEventMissionCompleted(missionId));
    }

    /// <summary>
    /// The modifiers of one mission's fight, drawn from <paramref name="missionModifiers"/> (which the draws empty) into
    /// <paramref name="modifierList"/>: a VodaZivore fight always gets "NoSlamfalls" at its top level; once the kind's
    /// distinct count is reached, later draws only raise levels.
    /// </summary>
    public static List<SetMissionModifier> GenerateCharacterMissionModifiers(CharacterTypeWithPrestige character, EventMissionType type,
        List<MissionModifier> missionModifiers, List<SetMissionModifier> modifierList, RodiduTinyMTRandom rng)
    {
        var draws = GenerateEventMissionTypeModifiersCount(type, rng);
        var distinct = GenerateEventMissionTypeMaxUniqueModifiers(type, rng);
        if (character.Character == CharacterType.VodaZivore)
        {
            var noSlamfalls = missionModifiers.Find(static m => m.ModifierId == NoSlamfallsModifierId);
            if (noSlamfalls is not null)
            {
                // Added at full level and taken out of the pool, so no draw is spent on it.
                modifierList.Add(new SetMissionModifier(noSlamfalls, noSlamfalls.MaxLevel) { Character = character });
                missionModifiers.Remove(noSlamfalls);
            }
        }
        // Counted after the fixed modifier, which therefore does not use up a distinct place: a
        // weekly VodaZivore fight may reach 8, not 7. Daily and personal missions make 3 draws
        // against a limit at least 5 higher than the starting count, so they never reach it.
        var limit = modifierList.Count + distinct;
        var pruned = false;
        for (var i = 0; i < draws; i++)
        {
            GenerateEventMissionModifier(character, missionModifiers, modifierList, rng);
            if (pruned || modifierList.Count < limit) continue;
            // Runs after the draw that reached the limit, so the modifier just added stays in the
            // pool. Once is enough, as no new modifier can be chosen afterwards.
            RemoveUniqueMissionModifiers(missionModifiers, modifierList);
            pruned = true;
        }
        return modifierList;
    }

    /// <summary>One draw: a new modifier at level 1 or a level more for one already chosen; a modifier at its top level leaves the pool.</summary>
    public static SetMissionModifier? GenerateEventMissionModifier(CharacterTypeWithPrestige character, List<MissionModifier> missionModifiers,
        List<SetMissionModifier> modifierList, RodiduTinyMTRandom rng)
    {
        // Also keeps the loop below from running forever when only ChampionsMode is left. Nothing
        // is drawn in that case.
        if (missionModifiers.Count == 0 || missionModifiers.TrueForAll(static m => m.ModifierId == ChampionsModeModifierId)) return null;
        MissionModifier pick;
        do pick = missionModifiers.GetRandomValue(rng)!;
        while (pick.ModifierId == ChampionsModeModifierId);
        var chosen = modifierList.Find(s => s.ModifierId == pick.ModifierId);
        if (chosen is null)
        {
            chosen = new SetMissionModifier(pick, 1);
            modifierList.Add(chosen);
        }
        else if (!chosen.IsMaxLevel)
        {
            chosen.Level++;
        }
        // Ties the choice to this mission's fight, whatever fighter key the pooled modifier
        // carries.
        chosen.Character = character;
        // A modifier with three levels leaves on its third pick, one with a single level on its
        // first. Later draws are then not wasted on it.
        if (chosen.IsMaxLevel) missionModifiers.Remove(pick);
        return chosen;
    }

    /// <summary>Leaves in the pool only the modifiers already chosen, so later draws only raise their levels.</summary>
    public static void RemoveUniqueMissionModifiers(List<MissionModifier> missionModifiers, List<SetMissionModifier> modifierList)
    {
        // Without the check for an empty choice, the removal below would clear the whole pool.
        if (missionModifiers.Count == 0 || modifierList.Count == 0) return;
        missionModifiers.RemoveAll(m => !modifierList.Exists(s => s.ModifierId == m.ModifierId));
    }

    // ---- per-kind numbers ------------------------------------------------------------------------------------------

    /// <summary>The start of the current period: today (Pacific) for a day, its Sunday for a week, its 1st for a month.</summary>
    public static DateTime EventMissionTypeToDate(EventMissionType type)
    {
        // On Wednesday 6 March 2024 this gives 3 March for a week, 1 March for a month and 6 March
        // for the other kinds.
        var today = MissionClock.Pacific.Date;
        return type switch
        {
            EventMissionType.Weekly => today.StartOfWeek(DayOfWeek.Sunday),
            EventMissionType.Monthly => today.StartOfMonth(),
            _ => today,
        };
    }

    public static int GenerateEventMissionTypeCount(EventMissionType type, RodiduTinyMTRandom rng) => type switch
    {
        EventMissionType.Daily => rng.Range(2, 5),
        EventMissionType.Weekly => rng.Range(1, 4),
        EventMissionType.Monthly => rng.Range(1, 2),
        _ => rng.Range(1, 1),
    };

    /// <summary>A draw that only moves the generator on; the missions' difficulty is in their modifiers.</summary>
    public static float GenerateEventMissionTypeDifficulty(EventMissionType type, RodiduTinyMTRandom rng) => type switch
    {
        EventMissionType.Weekly => rng.Range(1.5f, 2.5f),
        EventMissionType.Monthly => rng.Range(3f, 5f),
        EventMissionType.Holiday => rng.Range(2f, 7f),
        EventMissionType.PersonalDaily => rng.Range(0.75f, 1.75f),
        _ => rng.Range(0.8f, 1.25f),
    };

    /// <summary>
    /// Personal missions get 0 without a draw; GeneratePersonalEventMissions finds their level from
    /// the player's progress instead.
    /// </summary>
    public static int GenerateEventMissionTypePrestigeLevel(EventMissionType type, RodiduTinyMTRandom rng) =>
        type == EventMissionType.PersonalDaily ? 0 : rng.Range(0, 2);

    /// <summary>
    /// The number of draws, not of different modifiers: a draw may only raise a level. Daily and
    /// personal missions use a fixed 3 and leave the generator untouched.
    /// </summary>
    public static int GenerateEventMissionTypeModifiersCount(EventMissionType type, RodiduTinyMTRandom rng) => type switch
    {
        EventMissionType.Weekly => rng.Range(6, 15),
        EventMissionType.Monthly => rng.Range(12, 25),
        EventMissionType.Holiday => rng.Range(10, 32),
        _ => 3,
    };

    public static int GenerateEventMissionTypeMaxUniqueModifiers(EventMissionType type, RodiduTinyMTRandom rng) => type switch
    {
        EventMissionType.Weekly => 7,
        EventMissionType.Monthly => 12,
        EventMissionType.Holiday => 15,
        _ => 5,
    };

    /// <summary>
    /// 4 is the last numbered text of the daily, weekly and monthly kinds; -1 selects the generic
    /// one.
    /// </summary>
    public static int GenerateEventMissionMaxInfoIndex(EventMissionType type, RodiduTinyMTRandom rng) =>
        type is EventMissionType.Holiday or EventMissionType.PersonalDaily ? -1 : 4;

    public static int GenerateEventMissionInfoIndex(EventMissionType type, RodiduTinyMTRandom rng) =>
        type is EventMissionType.Holiday or EventMissionType.PersonalDaily ? -1 : rng.Range(0, 5);

    /// <summary>
    /// A weekly mission at prestige 1 gets 4.5 x 9 = 40.5.
    /// </summary>
    public static float GenerateEventMissionRewardsMultiplier(EventMissionType type, int prestigeLevel, RodiduTinyMTRandom rng)
    {
        var typeFactor = type switch
        {
            EventMissionType.Weekly => 4.5f,
            EventMissionType.Monthly => 15f,
            EventMissionType.Holiday => 25f,
            EventMissionType.PersonalDaily => 0.75f,
            _ => 0.9f,
        };
        return typeFactor * GenerateEventMissionRewardsPrestigeMultiplier(prestigeLevel, rng);
    }

    /// <summary>
    /// The formula takes over from level 5, where it gives 1.5 x 25 = 37.5, above the 25 of level
    /// 4.
    /// </summary>
    public static float GenerateEventMissionRewardsPrestigeMultiplier(int prestigeLevel, RodiduTinyMTRandom rng) => prestigeLevel switch
    {
        0 => 1f,
        1 => 9f,
        2 => 16f,
        3 => 20f,
        4 => 25f,
        _ => 1.5f * prestigeLevel * prestigeLevel,
    };

    public static float GenerateEventCharacterRewardsMultiplier(CharacterType character, RodiduTinyMTRandom rng) => character switch
    {
        CharacterType.Zelvra => 1.0f,
        CharacterType.Dazudevo => 1.25f,
        CharacterType.VizIdaz => 1.6f,
        CharacterType.DereverUda => 1.75f,
        CharacterType.Zazeduzizi => 2.0f,
        CharacterType.TheZirovez => 3.5f,
        CharacterType.Krazelvra => 6.0f,
        _ => 0.75f,
    };

    /// <summary>
    /// Periods of different kinds can start on the same date, as when the 1st is a Sunday. The
    /// jump, 1 for Daily and 2 for Weekly, tells their generators apart although the seed is equal.
    /// </summary>
    private static RodiduTinyMTRandom SeededGenerator(DateTime periodStart, EventMissionType type) =>
        new RodiduTinyMTRandom((ulong)periodStart.Ticks).Jump((int)type + 1);

    private static string MissionId(EventMissionType type, DateTime periodStart, int index) =>
        string.Format(CultureInfo.InvariantCulture, MissionIdFormat, type, periodStart.ToString(MissionDateFormat, CultureInfo.InvariantCulture), index);

    // The repeated-win pay of the fight, raised by the kind, the prestige level, the fighter and the number of modifiers.
    private static List<AReward> GenerateRewards(EventMissionType type, CharacterTypeWithPrestige character, int chosenCount, RodiduTinyMTRandom rng)
    {
        // Without a matching row both amounts are 0, and the reward is the random part alone.
        var pay = CampaignRewardsController.Instance.GetCampaignRewardForCharacter(character, MatchEndResult.RepeatedVictory);
        // Four modifiers or fewer count as 0.8, ten as 2. A weekly prestige 0 fight against Zelvra
        // with ten modifiers gets 1 x 4.5 x 2 = 9.
        var multiplier = GenerateEventCharacterRewardsMultiplier(character.Character, rng)
            * (GenerateEventMissionRewardsMultiplier(type, character.PrestigeLevel, rng) * MathF.Max(chosenCount / 5f, 0.8f));
        // With a multiplier of 9, a draw of 5000 adds 45000 to the fight's pay, and an experience
        // draw of 300 adds 9 x 300 / 3 = 900. Currency is drawn first; swapping the two lines
        // would change both amounts.
        var currency = (long)Math.Floor(pay.CurrencyReward + (double)(multiplier * rng.Range(4500, 5500)));
        var experience = (long)Math.Floor(pay.ExperienceReward + (double)(multiplier * rng.Range(200, 350) / 3f));
        return [new RodiduCurrencyReward(FightCurrency, currency), new RodiduExperienceReward(experience)];
    }
}
