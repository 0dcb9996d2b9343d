/*
 * Loads per-opponent stat changes, turns them into mission modifiers held in two maps, and applies
 * one variant to the whole roster at a time. Initialize builds both maps first and then applies
 * the level stored in ProgressionController. SetPrestigeLevel is the path that stores a level and
 * swaps the applied modifiers, while the getters only read the maps for display. Replacing a
 * configuration list does not touch the maps; the matching setup method and then
 * ResetPrestigeLevelModifiers must run for it to take effect.
 */
using Rodidu.Utils.Singleton;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.Match.Missions;
using Slamfall.Utils.Extensions;

namespace Slamfall.Match.Prestige;

/// <summary>
/// The persistent owner of the prestige variants of the fights. The levels themselves live in the campaign's
/// progression, which saves them; this controller turns the designers' per-opponent configurations (data files
/// "prestige_configs" and "time_trial_modifiers") into mission modifiers and keeps the set of the current level
/// applied to every opponent at once.
/// </summary>
public class PrestigeController : RodiduSingletonPersistent<PrestigeController>
{
    public const string PrestigeTableName = "prestige_configs";
    public const string TimeTrialTableName = "time_trial_modifiers";
    /// <summary>
    /// Sits just below the ordinary level 0, so a single integer covers the time trial, the plain
    /// fight and the prestige level.
    /// </summary>
    public const int TimeTrialLevel = -1;
    public const int HighestPlayableLevel = 1;

    /// <summary>
    /// The outer array is indexed by prestige level minus 1, so level 1 is at index 0.
    /// SetupPrestigeRankMap stores exactly one set per opponent.
    /// </summary>
    private readonly Dictionary<CharacterType, SetMissionModifier[][]> _prestigeRankMap = new();
    private readonly Dictionary<CharacterType, SetMissionModifier[]> _timeTrialMap = new();
    /// <summary>
    /// Null means not read yet. An empty list counts as loaded and keeps the getter from reading
    /// the table.
    /// </summary>
    private List<CharacterPrestigeConfig>? _prestigeRankConfigs;
    private List<CharacterPrestigeConfigLevel>? _timeTrialConfigs;

    /// <summary>The prestige-level-1 changes per opponent; read from the shipped table unless set first.</summary>
    public List<CharacterPrestigeConfig> PrestigeRankConfigs
    {
        // The callback returns a reason to reject a row, or null to accept it.
        get => _prestigeRankConfigs ??= GameDataTable.ReadRows<CharacterPrestigeConfig>(GameDataTable.LoadRoot(PrestigeTableName), PrestigeTableName,
            "prestigeRankConfigs", static c => c.Character.IsGeneric() ? "a configuration needs an opponent" : null);
        // Null turns into an empty list, so assigning null means no configurations rather than a
        // fresh read of the table.
        set => _prestigeRankConfigs = value ?? new();
    }

    /// <summary>The time-trial changes per opponent; read from the shipped table unless set first.</summary>
    public List<CharacterPrestigeConfigLevel> TimeTrialConfigs
    {
        get => _timeTrialConfigs ??= GameDataTable.ReadRows<CharacterPrestigeConfigLevel>(GameDataTable.LoadRoot(TimeTrialTableName), TimeTrialTableName,
            "timeTrialConfigs", static c => c.Character.IsGeneric() ? "a configuration needs an opponent" : null);
        set => _timeTrialConfigs = value ?? new();
    }

    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel
    {
        get => ProgressionController.Instance.PrestigeLevel;
        set => ProgressionController.Instance.SetHighestPrestigeLevel(value);
    }

    public int CurrentPrestigeLevel
    {
        get => ProgressionController.Instance.CurrentPrestigeLevel;
        // Only passes the number on to the progression; call SetPrestigeLevel when the applied
        // modifiers should change with it.
        set => ProgressionController.Instance.SetCurrentPrestigeLevel(value);
    }

    public bool IsTimeTrialActive => CurrentPrestigeLevel == TimeTrialLevel;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // Both maps must be filled before the level is applied, or each opponent's lookup would
        // fail with a warning and no modifiers would be laid.
        SetupPrestigeRankMap();
        SetupTimeTrialMap();
        // Also brings a stored level into range: a stored 3 is written back as 1.
        SetPrestigeLevel(CurrentPrestigeLevel);
        MissionModifiersController.Instance.GeneratePersonalEventMissions(this);
        return true;
    }

    /// <summary>Makes a level current (clamped to the time trial up to prestige 1) and lays its modifiers on every opponent.</summary>
    public void SetPrestigeLevel(int prestigeLevel)
    {
        prestigeLevel = Math.Clamp(prestigeLevel, TimeTrialLevel, HighestPlayableLevel);
        CurrentPrestigeLevel = prestigeLevel;
        var missions = MissionModifiersController.Instance;
        // Clearing comes before the level 0 exit, so going back to level 0 removes the previous
        // variant, and before applying, so sets do not pile up when the same level is set twice.
        missions.ClearPrestigeModifiers();
        if (prestigeLevel == 0) return;
        // Walks the full roster rather than the map, so an opponent without a configuration gets a
        // warning instead of being passed over silently.
        foreach (var type in ProgressionController.AllCharacterTypes.Keys)
        {
            if (prestigeLevel == TimeTrialLevel)
            {
                if (_timeTrialMap.TryGetValue(type, out var timeTrialSet)) missions.ApplyPrestigeModifiers(timeTrialSet);
                else RodiduDebug.LogWarning(string.Format("PrestigeController.SetPrestigeLevel(prestigeLevel): WARNING! No time trial config found for {0}!", type));
            }
            else if (_prestigeRankMap.TryGetValue(type, out var sets) && sets.Length >= prestigeLevel)
            {
                missions.ApplyPrestigeModifiers(sets[prestigeLevel - 1]);
            }
            else
            {
                RodiduDebug.LogWarning(string.Format("PrestigeController.SetPrestigeLevel(prestigeLevel): WARNING! No prestige config found for {0} at prestige level {1}!",
                    type, prestigeLevel));
            }
        }
    }

    /// <summary>
    /// Lays the current level's modifiers again from the maps, for example after these have been
    /// rebuilt.
    /// </summary>
    public void ResetPrestigeLevelModifiers() => SetPrestigeLevel(CurrentPrestigeLevel);

    /// <summary>The ranks' small badges, by rank.</summary>
    public List<Engine.UI.Sprite?> PrestigeLevelSprites { get; set; } = PrestigeBadgeSprites.Small();

    /// <summary>The ranks' large badges, by rank.</summary>
    public List<Engine.UI.Sprite?> PrestigeLevelLargeSprites { get; set; } = PrestigeBadgeSprites.Large();

    /// <summary>The rank's small badge; none for a rank below 0 or beyond the badges.</summary>
    public Engine.UI.Sprite? GetPrestigeLevelSprite(int rank) => rank < 0 || rank >= PrestigeLevelSprites.Count ? null : PrestigeLevelSprites[rank];

    /// <summary>
    /// Checks against the large list's own count, since either list can be replaced separately.
    /// </summary>
    public Engine.UI.Sprite? GetPrestigeLevelLargeSprite(int rank) =>
        rank < 0 || rank >= PrestigeLevelLargeSprites.Count ? null : PrestigeLevelLargeSprites[rank];

    /// <summary>A new list of the modifiers of one fight variant, for display.</summary>
    public List<SetMissionModifier> GetPrestigeModifiersForCharacter(CharacterType characterType, int prestigeLevel)
    {
        // Here every negative level means the time trial, and high levels are not clamped as in
        // SetPrestigeLevel: asking for level 2 logs a warning and returns an empty list.
        if (prestigeLevel < 0)
        {
            if (_timeTrialMap.TryGetValue(characterType, out var timeTrialSet)) return new List<SetMissionModifier>(timeTrialSet);
            RodiduDebug.LogWarning(string.Format("PrestigeController.GetPrestigeModifiersForCharacter(CharacterType, int): WARNING! No time trial config found for {0}!", characterType));
            return new List<SetMissionModifier>();
        }
        if (prestigeLevel == 0) return new List<SetMissionModifier>();
        // The list is a copy but the modifiers in it are the map's own objects, so callers may
        // reorder the list but should not edit its elements.
        if (_prestigeRankMap.TryGetValue(characterType, out var sets) && prestigeLevel <= sets.Length) return new List<SetMissionModifier>(sets[prestigeLevel - 1]);
        RodiduDebug.LogWarning(string.Format("PrestigeController.GetPrestigeModifiersForCharacter(CharacterType, int): WARNING! No prestige config found for {0} at prestige level {1}!",
            characterType, prestigeLevel));
        return new List<SetMissionModifier>();
    }

    public List<SetMissionModifier> GetPrestigeModifiersForCharacter(CharacterTypeWithPrestige character) =>
        GetPrestigeModifiersForCharacter(character.Character, character.PrestigeLevel);

    /// <summary>Builds the level-1 modifier set of each configured opponent; a faulty configuration gets an empty set.</summary>
    public void SetupPrestigeRankMap()
    {
        _prestigeRankMap.Clear();
        foreach (var config in PrestigeRankConfigs)
        {
            if (config is null) continue;
            // A faulty configuration keeps this empty set and still gets a map entry, so it is
            // reported once here and not again as missing by WarnMissing or SetPrestigeLevel.
            var set = Array.Empty<SetMissionModifier>();
            // A null array, an empty array and a null first element all end up as null here.
            var level = config.PrestigeLevelConfigs is { Length: > 0 } levels ? levels[0] : null;
            if (level is null)
                RodiduDebug.LogWarning(string.Format("PrestigeController.SetupPrestigeRankMap(): WARNING! {0}'s CharacterPrestigeConfig is missing one or more Config Levels!", config.Character));
            else if (level.Character != config.Character)
                RodiduDebug.LogWarning(string.Format("PrestigeController.SetupPrestigeRankMap(): WARNING! {0}'s CharacterPrestigeConfig has one or more CharacterType mismatch!", config.Character));
            else
                set = BuildSet(level, 1, (modifier, i) => modifier.ModifierId += "_1_" + i);
            // If an opponent is configured twice, the later row wins.
            _prestigeRankMap[config.Character] = [set];
        }
        WarnMissing(_prestigeRankMap.ContainsKey, "PrestigeController.SetupPrestigeRankMap(): WARNING! No prestige config map found for {0}!");
    }

    /// <summary>Builds the time-trial modifier set of each configured opponent.</summary>
    public void SetupTimeTrialMap()
    {
        _timeTrialMap.Clear();
        foreach (var level in TimeTrialConfigs)
        {
            if (level is null) continue;
            var name = level.Character.ToSnakeString();
            // The id is built from the snake-case opponent name and the position, ending in
            // _time_trial_0 for the first change. A repeated opponent overwrites the earlier set.
            _timeTrialMap[level.Character] = BuildSet(level, TimeTrialLevel, (modifier, i) => modifier.ModifierId = name + "_time_trial_" + i);
        }
        WarnMissing(_timeTrialMap.ContainsKey, "PrestigeController.SetupTimeTrialMap(): WARNING! No time trial config map found for {0}!");
    }

    /// <summary>
    /// Shared by both maps; the callback supplies the id scheme, the only part that differs besides
    /// the level.
    /// </summary>
    private static SetMissionModifier[] BuildSet(CharacterPrestigeConfigLevel level, int prestigeLevel, Action<SetMissionModifier, int> name)
    {
        var changes = level.CharacterModifiers ?? [];
        var set = new List<SetMissionModifier>(changes.Length);
        for (var i = 0; i < changes.Length; i++)
        {
            // Skipped entries still use up their index: with a null in the middle of three
            // changes, the ids end in 0 and 2, so each id stays tied to its position in the data.
            if (changes[i] is null) continue;
            var modifier = new SetMissionModifier(level.Character, prestigeLevel, changes[i]);
            name(modifier, i);
            set.Add(modifier);
        }
        return set.ToArray();
    }

    /// <summary>
    /// Takes the map's lookup as a delegate because the two maps have different value types. The
    /// warning text needs a {0} placeholder for the opponent.
    /// </summary>
    private static void WarnMissing(Func<CharacterType, bool> has, string warning)
    {
        foreach (var type in ProgressionController.AllCharacterTypes.Keys)
        {
            if (!has(type)) RodiduDebug.LogWarning(string.Format(warning, type));
        }
    }
}
