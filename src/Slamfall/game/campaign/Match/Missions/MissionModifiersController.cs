/*
 * Turns chosen mission modifiers into stat changes on the fighters, takes them off again, and
 * keeps the record of beaten event missions. Initialize sorts the modifier pool into one list per
 * fighter type, loads the saved missions, builds the timed ones and saves. A fight is set up by
 * ApplyCustomModifiers or ApplyEventMission; both go through GetModifierStats, which folds the
 * chosen levels into stats, and ApplyStats, which hands those stats over and remembers them for
 * RemoveStats. WinMatchCheck and the reward methods read the active missions, so they must run
 * before ClearAllModifiers or ResetAllModifiers empties that list.
 */
using Rodidu.GameServices.Achievements;
using Rodidu.Rewards;
using Rodidu.Stats;
using Rodidu.Storage;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Stats;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.Match.Prestige;
using Slamfall.Match.States;
using Slamfall.PlayerLevel;
using Slamfall.Utils.Extensions;

namespace Slamfall.Match.Missions;

/// <summary>
/// Owns the mission modifier pool, the event missions and their saved completions, and every stat change that comes
/// from a modifier: the custom modifiers of the next fight (a custom fight or an event mission), the prestige and
/// time-trial modifiers and the player-level modifiers. Each group remembers exactly the stat modifiers it laid on
/// the fighters and takes exactly those off again.
/// </summary>
public partial class MissionModifiersController : RodiduSingletonPersistent<MissionModifiersController>, IResettableController
{
    /// <summary>
    /// Storage file shared by SaveEventMissionData and LoadEventMissionData; progress saved under
    /// another name would no longer be found.
    /// </summary>
    public const string MissionsFileName = "missions";
    public const string ModifierPoolTableName = "mission_modifiers";
    public const string HolidayTableName = "holiday_missions";
    public const string CustomFightAchievement = "qx2_achievement_20";
    public const string DailyMissionsAchievement = "qx2_achievement_19";
    /// <summary>
    /// WinMatchCheck counts Daily and PersonalDaily completions together towards this number.
    /// </summary>
    public const int DailyMissionsForAchievement = 5;

    /// <summary>
    /// Null means not read yet; the HolidayData getter loads the table on first use.
    /// </summary>
    private List<HolidayEventMissionData>? _holidayData;
    private List<MissionModifier>? _genericMissionModifiers;
    /// <summary>
    /// Filled as a by-product of loading the pool, since both come from the same table.
    /// </summary>
    private List<string>? _vodaZivoreMaxedModifierIds;
    /// <summary>
    /// The part of the state that is saved: completed records and personal missions. LoadMissions
    /// and OnResetGame replace the whole object, so don't hold on to it elsewhere.
    /// </summary>
    private EventMissionsSaveData _missionsData = new();
    /// <summary>
    /// Unlike the personal missions, the daily, weekly, monthly and holiday lists are not part of
    /// the saved data; Initialize builds them anew.
    /// </summary>
    private List<EventMissionModifier> _currentDailyMissions = new();
    private List<EventMissionModifier> _currentWeeklyMissions = new();
    private List<EventMissionModifier> _currentMonthlyMissions = new();
    private List<EventMissionModifier> _currentHolidayMissions = new();
    /// <summary>
    /// Keyed by fighter type alone, without the prestige level. GetStoredList creates a missing
    /// list on demand.
    /// </summary>
    private readonly Dictionary<CharacterType, List<MissionModifier>> _allModifiersMaps = new();
    /// <summary>
    /// The chosen modifiers as callers see them. Taking stats off goes by the matching stat list
    /// instead, so later changes to a chosen modifier can't upset the removal.
    /// </summary>
    private readonly List<SetMissionModifier> _activeCustomModifiers = new();
    private readonly List<SetMissionModifier> _prestigeModifiers = new();
    private readonly List<SetMissionModifier> _playerLevelModifiers = new();
    /// <summary>
    /// Filled by ApplyEventMission and emptied by ClearCustomModifiers. While a mission is in here,
    /// a win can complete and pay it.
    /// </summary>
    private readonly List<EventMissionModifier> _activeEventMissions = new();
    // The stat modifiers each group laid on the fighters, taken off one for one.
    private readonly List<CharacterStat> _customStats = new();
    private readonly List<CharacterStat> _prestigeStats = new();
    private readonly List<CharacterStat> _playerLevelStats = new();
    private bool _funModeActive;
    /// <summary>
    /// True just for a custom fight with at least one modifier; an event mission leaves it false,
    /// so winning one doesn't earn the custom-fight achievement.
    /// </summary>
    private bool _customModifiersActive;
    private bool _vodaZivoreIsMaxedOut;

    /// <summary>
    /// Read again at each load and save. Changing it after LoadMissions makes the next SaveMissions
    /// write the already loaded data under the new key.
    /// </summary>
    public string EventMissionSaveKey { get; set; } = "completed_missions_demo";

    /// <summary>The whole modifier pool, read from the shipped table unless set first; a new pool is sorted by fighter type at once.</summary>
    public List<MissionModifier> GenericMissionModifiers
    {
        // The first read loads the table and also fills the maxed-out ids. It doesn't sort the
        // pool by fighter type; ApplyModifierOverrides does that.
        get => _genericMissionModifiers ??= LoadModifierPool(out _vodaZivoreMaxedModifierIds);
        set
        {
            _genericMissionModifiers = value ?? new();
            // Emptied before sorting so nothing of the old pool survives. Modifiers that
            // GetMissionModifier created on the fly go with it.
            _allModifiersMaps.Clear();
            ApplyModifierOverrides();
        }
    }

    public List<HolidayEventMissionData> HolidayData
    {
        get => _holidayData ??= LoadHolidayTable();
        set => _holidayData = value ?? new();
    }

    public List<string> VodaZivoreMaxedModifierIds
    {
        get
        {
            // Read for its side effect: loading the pool fills the ids. If a pool was set by hand
            // nothing is loaded, and the ids become an empty list on the next line.
            if (_vodaZivoreMaxedModifierIds is null) _ = GenericMissionModifiers;
            return new List<string>(_vodaZivoreMaxedModifierIds ??= new());
        }
        set => _vodaZivoreMaxedModifierIds = value ?? new();
    }

    /// <summary>
    /// A new list around the same mission objects: callers may add or remove freely, but changing a
    /// mission changes it here too. The list getters below work the same way.
    /// </summary>
    public List<EventMissionModifier> CurrentPersonalMissions => new(_missionsData.CurrentPersonalMissions);

    public List<EventMissionModifier> CurrentDailyMissions => new(_currentDailyMissions);

    public List<EventMissionModifier> CurrentWeeklyMissions => new(_currentWeeklyMissions);

    public List<EventMissionModifier> CurrentMonthlyMissions => new(_currentMonthlyMissions);

    public List<EventMissionModifier> CurrentHolidayMissions => new(_currentHolidayMissions);

    public List<EventMissionModifier> CurrentAvailableMissions
    {
        get
        {
            var all = new List<EventMissionModifier>(_missionsData.CurrentPersonalMissions);
            all.AddRange(_currentDailyMissions);
            all.AddRange(_currentWeeklyMissions);
            all.AddRange(_currentMonthlyMissions);
            all.AddRange(_currentHolidayMissions);
            return all;
        }
    }

    public Dictionary<string, EventMissionModifierData> CompletedMissions => new(_missionsData.CompletedMissions);

    /// <summary>
    /// Copies the dictionary but not the lists inside it, so adding to one of those lists changes
    /// the stored pool.
    /// </summary>
    public Dictionary<CharacterType, List<MissionModifier>> AllModifiersMaps => new(_allModifiersMaps);

    public List<SetMissionModifier> ActiveCustomModifiers => new(_activeCustomModifiers);

    public List<SetMissionModifier> PrestigeModifiers => new(_prestigeModifiers);

    public List<SetMissionModifier> PlayerLevelModifiers => new(_playerLevelModifiers);

    public List<EventMissionModifier> ActiveEventMissions => new(_activeEventMissions);

    public bool FunModeActive => _funModeActive;

    public bool IsVodaZivoreMaxedOut => _vodaZivoreIsMaxedOut;

    public virtual int ResetPriority => 0;

    public virtual CharacterStatsController Stats => CharacterStatsController.Instance;

    public virtual PrestigeController Prestige => PrestigeController.Instance;

    public virtual ProgressionController Progression => ProgressionController.Instance;

    // ---- life cycle ------------------------------------------------------------------------------------------------

    public override bool Initialize()
    {
        // When the base refuses, nothing below runs and the current missions and flags stay as
        // they are.
        if (!base.Initialize()) return false;
        _customModifiersActive = false;
        _vodaZivoreIsMaxedOut = false;
        ApplyModifierOverrides();
        LoadMissions();
        _currentDailyMissions = GenerateEventMissions(EventMissionType.Daily);
        _currentWeeklyMissions = GenerateEventMissions(EventMissionType.Weekly);
        _currentMonthlyMissions = GenerateEventMissions(EventMissionType.Monthly);
        _currentHolidayMissions = GenerateHolidayEventMissions();
        // LoadMissions settles records and drops expired personal missions in memory; this save
        // carries those changes to storage.
        SaveMissions();
        return true;
    }

    public virtual void OnResetGame()
    {
        // Progress is replaced first, then the stats come off while the applied lists still name
        // them, and last the controller is set up again.
        _missionsData = new EventMissionsSaveData();
        ClearAllModifiers();
        Reinitialize();
    }

    /// <summary>Makes today's personal mission when asked by the live prestige controller, which does so once it has set up.</summary>
    public void GeneratePersonalEventMissions(PrestigeController prestigeController)
    {
        // A null argument, no live controller, or a controller other than the live one leaves the
        // personal missions unchanged.
        var live = PrestigeController.GetInstanceAllowNull();
        if (prestigeController == null || live == null || prestigeController != live) return;
        // Replaces the whole list rather than adding to it. This method makes no save call of its
        // own.
        _missionsData.CurrentPersonalMissions = GeneratePersonalEventMissions();
    }

    // ---- modifier pool ---------------------------------------------------------------------------------------------

    /// <summary>Sorts the pool by fighter type; a later modifier of the same key and id replaces the earlier one.</summary>
    public void ApplyModifierOverrides()
    {
        foreach (var modifier in GenericMissionModifiers)
        {
            if (modifier is null) continue;
            var list = GetStoredList(modifier.Character.Character);
            // Remove then add makes the later modifier win and moves it to the end: A, B and then
            // a second A gives B, A. It also makes a repeated run harmless, as nothing is listed
            // twice.
            list.Remove(modifier);
            list.Add(modifier);
        }
    }

    /// <summary>The type's modifiers, with those of every opponent joined to a single opponent's list.</summary>
    public List<MissionModifier> GetModifiersList(CharacterTypeWithPrestige character)
    {
        // This is the stored list itself, not a copy. Shared opponent modifiers are written into
        // it for good, and GetMissionModifier relies on that identity when it adds to the result.
        var list = GetStoredList(character.Character);
        if (character.Character.Matches(CharacterType.Opponents) && _allModifiersMaps.TryGetValue(CharacterType.Opponents, out var shared))
        {
            foreach (var modifier in shared)
            {
                // An opponent's own modifier wins over an equal shared one. When Opponents itself
                // is asked for, both lists are the same object; Contains then holds for each
                // entry, so nothing is added during the loop.
                if (!list.Contains(modifier)) list.Add(modifier);
            }
        }
        return list;
    }

    /// <summary>
    /// The result is true even for a type without modifiers, because a missing list is created
    /// empty. Check the list's count to learn whether there are any.
    /// </summary>
    public bool TryGetModifiersList(CharacterTypeWithPrestige character, out List<MissionModifier> list)
    {
        list = GetModifiersList(character);
        return true;
    }

    public bool TryGetMissionModifier(CharacterTypeWithPrestige character, string modifierId, out MissionModifier? found)
    {
        // The fighter type picks the list and the id picks the entry; the prestige level is not
        // compared. Ids are case-sensitive.
        found = GetModifiersList(character).Find(m => string.Equals(m.ModifierId, modifierId, StringComparison.Ordinal));
        return found is not null;
    }

    public bool TryGetMissionModifier(MissionModifier modifier, out MissionModifier? found) =>
        TryGetMissionModifier(modifier.Character, modifier.ModifierId, out found);

    public MissionModifier GetMissionModifier(CharacterTypeWithPrestige character, string modifierId, List<MissionModifier.MissionModifierSteps> steps)
    {
        // An existing modifier is returned as it is, and the steps passed in are then ignored.
        if (TryGetMissionModifier(character, modifierId, out var found)) return found!;
        var created = new MissionModifier(character, modifierId, steps);
        // Goes into the sorted lists but not into GenericMissionModifiers, so setting a new pool
        // drops it.
        GetModifiersList(character).Add(created);
        return created;
    }

    public MissionModifier GetMissionModifier(MissionModifier modifier) => GetMissionModifier(modifier.Character, modifier.ModifierId, modifier.Steps);

    private List<MissionModifier> GetStoredList(CharacterType type)
    {
        if (!_allModifiersMaps.TryGetValue(type, out var list))
        {
            list = new List<MissionModifier>();
            // Stored at once, so that whatever a caller adds to the returned list is found by the
            // next lookup.
            _allModifiersMaps[type] = list;
        }
        return list;
    }

    // ---- applying and clearing -------------------------------------------------------------------------------------

    public void ApplyModifiers(List<SetMissionModifier> modifiers) => ApplyStats(modifiers, null);

    /// <summary>
    /// Plays the next fight with these modifiers. The custom modifiers and event mission chosen before are taken off
    /// first, so backing out of one and picking another never leaves the first one's stats or pays it later.
    /// </summary>
    public void ApplyCustomModifiers(List<SetMissionModifier>? setModifiers, bool customModifiers = false)
    {
        ClearCustomModifiers();
        ApplyCustomList(setModifiers, customModifiers);
    }

    public void ApplyEventMission(EventMissionModifier eventMission)
    {
        ClearCustomModifiers();
        // Added after the clearing, which empties this list; the other way round the mission would
        // be lost and a win would pay nothing.
        _activeEventMissions.Add(eventMission);
        ApplyCustomList(eventMission.SetModifiers, false);
    }

    public void ApplyPrestigeModifiers(SetMissionModifier[] setModifiers)
    {
        // Adds to what is already there. Two calls without ClearPrestigeModifiers between them lay
        // both sets on the fighters, and one clear then takes both off.
        _prestigeModifiers.AddRange(setModifiers);
        ApplyStats(setModifiers, _prestigeStats);
    }

    public void ClearPrestigeModifiers()
    {
        RemoveStats(_prestigeStats);
        _prestigeModifiers.Clear();
    }

    /// <summary>
    /// Adds up over repeated calls just as the prestige group does, so clear first when replacing,
    /// as ResetAllModifiers does.
    /// </summary>
    public void ApplyPlayerLevelModifiers(List<StatModifierData> statModifiers)
    {
        var setModifiers = GetSetModifiers(statModifiers);
        _playerLevelModifiers.AddRange(setModifiers);
        ApplyStats(setModifiers, _playerLevelStats);
    }

    public void ClearPlayerLevelModifiers()
    {
        RemoveStats(_playerLevelStats);
        _playerLevelModifiers.Clear();
    }

    /// <summary>Takes every modifier group off the fighters; fun mode stays.</summary>
    public void ClearAllModifiers()
    {
        ClearCustomModifiers();
        ClearPrestigeModifiers();
        ClearPlayerLevelModifiers();
    }

    /// <summary>After a match: only the prestige and player-level modifiers stay, each applied once.</summary>
    public void ResetAllModifiers()
    {
        ClearAllModifiers();
        var prestige = Prestige;
        // Setting the level to its present value is what brings the prestige modifiers back; no
        // other call in this method applies them.
        prestige.SetPrestigeLevel(prestige.CurrentPrestigeLevel);
        // Asked before clearing: a player level that wakes here applies its own modifiers as it initialises.
        var levelModifiers = PlayerLevelController.Instance.GetPlayerLevelStatModifiers();
        ClearPlayerLevelModifiers();
        ApplyPlayerLevelModifiers(levelModifiers);
    }

    /// <summary>The player's one-level modifiers of the stat changes; a change without a stat key is skipped.</summary>
    public List<SetMissionModifier> GetSetModifiers(List<StatModifierData>? statModifiers)
    {
        // A null input gives an empty list, so ApplyPlayerLevelModifiers can add the result
        // without a check.
        var result = new List<SetMissionModifier>();
        if (statModifiers is null) return result;
        foreach (var statModifier in statModifiers)
        {
            if (statModifier is null || string.IsNullOrWhiteSpace(statModifier.statKey))
            {
                RodiduDebug.LogWarning("MissionModifiersController.GetSetModifiers(): Warning: statModifier.statKey is empty/null!");
                continue;
            }
            result.Add(new SetMissionModifier(new CharacterTypeWithPrestige(CharacterType.Player, 0), statModifier));
        }
        return result;
    }

    /// <summary>True when every listed modifier id is in the list at its highest level.</summary>
    public virtual bool IsVodaZivoreModifiersMaxedOut(List<SetMissionModifier>? setModifiers)
    {
        foreach (var id in VodaZivoreMaxedModifierIds)
        {
            // An id missing from the list fails the check, and so does a null list when there are
            // ids to look for. With three steps, level 2 fails and level 3 passes. An empty id
            // list gives true.
            var found = setModifiers?.Find(s => s is not null && string.Equals(s.ModifierId, id, StringComparison.Ordinal));
            if (found is null || !found.IsMaxLevel) return false;
        }
        return true;
    }

    public void EnableFunMode()
    {
        _funModeActive = true;
        Stats.ApplyFunOverrides();
    }

    /// <summary>
    /// The stat modifiers of a list of set modifiers: one per fighter type and stat key, the amounts of the list
    /// summed (a level-0 modifier adds nothing but still names its stat), sorted by stat name.
    /// </summary>
    public static List<CharacterStat> GetModifierStats(IEnumerable<SetMissionModifier?> setModifiers)
    {
        var stats = new List<CharacterStat>();
        foreach (var setModifier in setModifiers)
        {
            var modifier = setModifier?.Modifier;
            if (modifier is null)
            {
                RodiduDebug.LogWarning("MissionModifiersController.GetModifierStats(): Warning: setModifier.modifier is empty/null!");
                continue;
            }
            // Zero when the modifier has no steps or its step list is null, which leads to the
            // warning and skip below.
            var maxLevel = setModifier!.MaxLevel;
            // Levels count from 1 and steps from 0: level 1 reads step 0, level 3 of 3 reads step
            // 2. Level 0 also reads step 0, just to learn which stats it names. The upper cap
            // matters if steps were removed after the level was set.
            var entry = maxLevel == 0 ? null : modifier.Steps[setModifier.Level == 0 ? 0 : Math.Min(setModifier.Level - 1, maxLevel - 1)];
            if (entry is null || entry.Count == 0)
            {
                RodiduDebug.LogWarning("MissionModifiersController.GetModifierStats(): Warning: setModifier.modifier.missionModifierSteps is empty/null!");
                continue;
            }
            for (var i = 0; i < entry.Count; i++)
            {
                var step = entry[i];
                if (step is null || string.IsNullOrWhiteSpace(step.statKey))
                {
                    RodiduDebug.LogWarning("MissionModifiersController.GetModifierStats(): Warning: step/stat key is empty/null!");
                    continue;
                }
                // A step may aim at a fighter of its own; a generic step falls back to the
                // modifier's fighter. One modifier can therefore change several fighters.
                var type = step.character.IsGeneric() ? modifier.Character.Character : step.character.Character;
                var (bonus, factor) = setModifier.Level == 0 ? (0f, 0f) : (step.bonusValue, step.factorValue);
                // Fighter type and stat key together decide what is merged; the prestige level
                // plays no part. The same key on two types stays two stats.
                var stat = stats.Find(s => s.CharacterType == type && string.Equals(s.Name, step.statKey, StringComparison.Ordinal));
                if (stat is null)
                {
                    stat = new CharacterStat(type, step.statKey!, 0f, 0f, 1f, -1, true);
                    stats.Add(stat);
                }
                // Runs for new and found stats alike, so bonuses of 5 and 10 on the same type and
                // key end in one stat with 15.
                stat.ModifyBonus(bonus);
                stat.ModifyFactor(factor);
            }
        }
        // The sort is stable: stats of the same name for different fighters keep the order in
        // which they were first met.
        return stats.OrderBy(static s => s.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Expects ClearCustomModifiers to have run, since it adds to the lists and sets the flags just
    /// for a custom fight.
    /// </summary>
    private void ApplyCustomList(List<SetMissionModifier>? setModifiers, bool customModifiers)
    {
        if (customModifiers)
        {
            // Judged by count, not level, so a list holding nothing but level-0 modifiers still
            // counts as a custom fight. Both flags are set before the null return, so a null list
            // is judged too.
            _customModifiersActive = setModifiers is { Count: > 0 };
            _vodaZivoreIsMaxedOut = IsVodaZivoreModifiersMaxedOut(setModifiers);
        }
        if (setModifiers is null) return;
        _activeCustomModifiers.AddRange(setModifiers);
        ApplyStats(setModifiers, _customStats);
    }

    private void ClearCustomModifiers()
    {
        // The flags fall with the stats, otherwise a later event mission would still count as a
        // custom fight in WinMatchCheck.
        _customModifiersActive = false;
        _vodaZivoreIsMaxedOut = false;
        RemoveStats(_customStats);
        _activeCustomModifiers.Clear();
        _activeEventMissions.Clear();
    }

    private void ApplyStats(IEnumerable<SetMissionModifier> setModifiers, List<CharacterStat>? applied)
    {
        var stats = Stats;
        foreach (var stat in GetModifierStats(setModifiers))
        {
            stats.AddCharacterStat(stat);
            // Remembers the very object handed over, so RemoveStats passes the same one back.
            // ApplyModifiers gives no list, so its stats are not remembered and the clear methods
            // leave them on.
            applied?.Add(stat);
        }
    }

    private void RemoveStats(List<CharacterStat> applied)
    {
        // With nothing applied, the stats controller isn't even asked for.
        if (applied.Count == 0) return;
        var stats = Stats;
        foreach (var stat in applied) stats.RemoveCharacterStat(stat);
        // Without this, a second clear would take the same stats off again.
        applied.Clear();
    }

    // ---- missions --------------------------------------------------------------------------------------------------

    /// <summary>
    /// After a won fight: the custom-fight achievement, then the active missions completed, paid once and saved, the
    /// rewards and the missions in one save step.
    /// </summary>
    public void WinMatchCheck(MatchEndResult matchResult)
    {
        if (matchResult is not (MatchEndResult.FirstVictory or MatchEndResult.RepeatedVictory)) return;
        // Stays open until the method returns, by whichever return, so the achievements, the
        // rewards and SaveMissions at the end fall inside it.
        using var step = RodiduStorageController.Instance.BeginStep("mission rewards");
        var achievements = RodiduAchievementController.Instance;
        if (_customModifiersActive) achievements.AwardAchievement(CustomFightAchievement);
        if (_activeEventMissions.Count == 0) return;
        var completed = _missionsData.CompletedMissions;
        foreach (var mission in _activeEventMissions)
        {
            // Taken before the record is marked below, because the payment depends on the state
            // before this win.
            var wasCompleted = IsEventMissionCompleted(mission.MissionId);
            if (completed.TryGetValue(mission.MissionId, out var record) && record is not null)
            {
                record.IsCompleted = true;
            }
            else
            {
                mission.IsCompleted = true;
                // A first win creates the record from the mission's own data; later wins find it
                // and update it in place.
                completed[mission.MissionId] = mission.MissionData!;
            }
            // Winning a beaten mission again keeps the record but pays nothing.
            if (!wasCompleted) RodiduRewardsController.Instance.GiveRewards(mission.Rewards);
        }
        var dailies = 0;
        // Counts the whole saved history, not just this fight: three Daily and two PersonalDaily
        // completions reach the five needed.
        foreach (var record in completed.Values)
        {
            if (record is { IsCompleted: true, EventType: EventMissionType.Daily or EventMissionType.PersonalDaily }) dailies++;
        }
        if (dailies >= DailyMissionsForAchievement) achievements.AwardAchievement(DailyMissionsAchievement);
        SaveMissions();
    }

    /// <summary>The unlock dialog has shown the active missions' rewards: they settle into plain beaten.</summary>
    public void SetActiveMissionsRewardsDisplayed()
    {
        if (_activeEventMissions.Count == 0) return;
        foreach (var mission in _activeEventMissions)
        {
            // The mission and its saved record are settled separately, as they may be different
            // objects. Call GetActiveMissionRewards before this, since it lists just the newly
            // beaten ones.
            if (mission.Completion == Missions.EventMissionCompletion.NewlyBeaten) mission.Completion = Missions.EventMissionCompletion.Beaten;
            if (_missionsData.CompletedMissions.TryGetValue(mission.MissionId, out var record) && record is { Completion: Missions.EventMissionCompletion.NewlyBeaten })
                record.Completion = Missions.EventMissionCompletion.Beaten;
        }
        SaveMissions();
    }

    /// <summary>
    /// An unknown id or a null record gives None. The method shares its name with the enum, which
    /// is why the enum is written with the Missions prefix in this class.
    /// </summary>
    public EventMissionCompletion EventMissionCompletion(string missionId) =>
        _missionsData.CompletedMissions.TryGetValue(missionId, out var record) && record is not null ? record.Completion : Missions.EventMissionCompletion.None;

    public bool IsEventMissionCompleted(string missionId) =>
        EventMissionCompletion(missionId) is Missions.EventMissionCompletion.NewlyBeaten or Missions.EventMissionCompletion.Beaten;

    /// <summary>
    /// The mission type must match exactly, so Daily leaves out PersonalDaily. The invalid
    /// character and a blank id text each switch their filter off.
    /// </summary>
    public int GetEventMissionCompletedCount(EventMissionType missionType, CharacterTypeWithPrestige character, string? missionIdContains = null)
    {
        var count = 0;
        foreach (var record in _missionsData.CompletedMissions.Values)
        {
            if (record is null || !record.IsCompleted || record.EventType != missionType) continue;
            if (character != CharacterTypeWithPrestige.invalid && record.Character != character) continue;
            if (!string.IsNullOrWhiteSpace(missionIdContains) && !record.MissionId.Contains(missionIdContains, StringComparison.Ordinal)) continue;
            count++;
        }
        return count;
    }

    /// <summary>The rewards of the active missions just won, like currencies stacked into one line.</summary>
    public List<AReward> GetActiveMissionRewards()
    {
        var result = new List<AReward>();
        foreach (var mission in _activeEventMissions)
        {
            if (EventMissionCompletion(mission.MissionId) != Missions.EventMissionCompletion.NewlyBeaten) continue;
            foreach (var reward in mission.Rewards)
            {
                if (reward is null) continue;
                var same = result.Find(r => r == reward);
                // Stacks onto the first equal reward already in the result. If that one can't be
                // stacked or refuses, the reward gets a line of its own.
                if (same is IStackableReward stackable && stackable.TryStack(reward as IStackableReward)) continue;
                // A copy, because later rewards may be stacked onto it; without it the mission's
                // own reward would grow each time this list is asked for.
                result.Add(reward.Clone());
            }
        }
        return result;
    }

    // ---- save and load ---------------------------------------------------------------------------------------------

    public virtual void SaveMissions() => SaveEventMissionData(EventMissionSaveKey, _missionsData);

    /// <summary>Reads the save, settles the newly won records and drops the personal missions whose day is over.</summary>
    public virtual void LoadMissions()
    {
        var data = LoadEventMissionData(EventMissionSaveKey);
        data.CurrentPersonalMissions ??= new();
        data.CompletedMissions ??= new();
        // Null records go first, as the loop below reads each record's completion. The ids are
        // collected in a list so the query is finished before the removal starts.
        foreach (var id in data.CompletedMissions.Where(static p => p.Value is null).Select(static p => p.Key).ToList()) data.CompletedMissions.Remove(id);
        foreach (var record in data.CompletedMissions.Values)
        {
            // A win left as newly beaten by an earlier session would otherwise be offered for
            // display again by GetActiveMissionRewards.
            if (record.Completion == Missions.EventMissionCompletion.NewlyBeaten) record.Completion = Missions.EventMissionCompletion.Beaten;
        }
        // A mission with exactly zero time left counts as over.
        data.CurrentPersonalMissions.RemoveAll(static m => m is null || m.TimeRemaining <= TimeSpan.Zero);
        // Assigned last, so if the load throws, the missions held so far stay in place.
        _missionsData = data;
    }

    public static void SaveEventMissionData(string key, EventMissionsSaveData data) =>
        RodiduStorageController.Instance.SetObject(MissionsFileName, key, data);

    /// <summary>
    /// Two fallbacks: the default passed in is for a missing entry, the one after it for a null
    /// result. Callers thus get an object, though its lists may still be null until LoadMissions
    /// fills them.
    /// </summary>
    public static EventMissionsSaveData LoadEventMissionData(string key) =>
        RodiduStorageController.Instance.GetObject(MissionsFileName, key, new EventMissionsSaveData()) ?? new EventMissionsSaveData();

    private static List<MissionModifier> LoadModifierPool(out List<string> maxedIds)
    {
        var root = GameDataTable.LoadRoot(ModifierPoolTableName);
        // The check returns a message for a bad row and null for a good one; the table checks
        // below follow the same pattern.
        maxedIds = GameDataTable.ReadRows<string>(root, ModifierPoolTableName, "vodaZivoreMaxedModifierIds",
            static id => string.IsNullOrWhiteSpace(id) ? "an id cannot be blank" : null);
        // A modifier without steps is turned down here because GetModifierStats would have no step
        // to read for it.
        return GameDataTable.ReadRows<MissionModifier>(root, ModifierPoolTableName, "modifiers", static m =>
            string.IsNullOrWhiteSpace(m.ModifierId) ? "a modifier needs an id" : m.MaxLevel == 0 ? "a modifier needs at least one level" : null);
    }

    private static List<HolidayEventMissionData> LoadHolidayTable() =>
        GameDataTable.ReadRows<HolidayEventMissionData>(GameDataTable.LoadRoot(HolidayTableName), HolidayTableName, "holidays",
            static row => string.IsNullOrWhiteSpace(row.MissionIdPrefix) ? "a holiday needs a mission id prefix" : row.Validate());
}
