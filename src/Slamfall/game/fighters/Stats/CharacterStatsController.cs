using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.GameStory.Constants;
using Slamfall.Match.Prestige;

namespace Slamfall.Characters.Stats;

/// <summary>
/// Holds, per fighter type and stat key, the default stat (element 0) followed by the modifiers laid on it, in the
/// order added. A generic type (the opponents groups) holds modifiers only: the <see cref="CharacterType.Opponents"/>
/// lists are laid on every opponent's stats, and no default is ever made for a generic type.
/// </summary>
public class CharacterStatsController : RodiduSingletonPersistent<CharacterStatsController>
{
    private const string PopulateMethodName = "PopulateDefaultStats";
    private const string NoStatMapError = "CharacterStatsController.SetCharacterStat(): ERROR: No stat map for {0} was found!";

    private static bool _defaultsPopulated;

    private readonly Dictionary<CharacterType, Dictionary<string, List<CharacterStat>>> _allStatMaps = new();
    // Modifiers for keys a fighter has no default for are expected (some mission steps name such keys), so each key warns once.
    private readonly HashSet<(CharacterType, string)> _droppedModifierKeys = new();
    private bool _applyStatMappingOverrides = true;
    private List<StatKvp> _statMappingOverrides = new();
    private List<StatKvp> _funStatOverrides = new();

    /// <summary>Whether the mapping overrides are laid on the defaults when the controller initialises.</summary>
    public bool ApplyStatMappingOverridesOnInitialize
    {
        get => _applyStatMappingOverrides;
        set => _applyStatMappingOverrides = value;
    }

    public List<StatKvp> StatMappingOverrides
    {
        get => _statMappingOverrides;
        set => _statMappingOverrides = value ?? new List<StatKvp>();
    }

    public List<StatKvp> FunStatOverrides
    {
        get => _funStatOverrides;
        set => _funStatOverrides = value ?? new List<StatKvp>();
    }

    public Dictionary<CharacterType, Dictionary<string, List<CharacterStat>>> AllStatMaps => new(_allStatMaps);

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (!first) return false;
        PopulateDefaultStats(false);
        if (_applyStatMappingOverrides) ApplyStatMappingOverrides(_statMappingOverrides);
        return true;
    }

    public static void ResetStatics() => _defaultsPopulated = false;

    /// <summary>Creates every fighter type's defaults: the player's, then each roster class's, found by name.</summary>
    public static void PopulateDefaultStats(bool forcePopulate = false) =>
        PopulateDefaultStats(ProgressionController.AllCharacterTypes, forcePopulate);

    internal static void PopulateDefaultStats(IReadOnlyDictionary<CharacterType, Type> roster, bool forcePopulate)
    {
        if (_defaultsPopulated && !forcePopulate) return;
        _defaultsPopulated = true;
        CharacterPlayer.PopulateDefaultStats();
        foreach (var (type, fighterClass) in roster)
        {
            if (RodiduSystemExtensions.TryInvokeVoidMethod(fighterClass, PopulateMethodName, null, type)) continue;
            RodiduDebug.LogError(string.Format(
                "CharacterStatsController.PopulateDefaultStats(): ERROR: Type {0} has no static \"void PopulateDefaultStats(CharacterType)\" method!",
                fighterClass.Name));
        }
    }

    public static bool IsGenericType(CharacterType type) => Array.IndexOf(ProgressionConstants.GenericCharacterTypes, type) >= 0;

    /// <summary>
    /// The effective stat: a copy of the default with every modifier applied (the player's in a time trial without
    /// any), an opponent's with the generic opponents layer on top. A missing default is created from the arguments
    /// and stored; the caller always gets a copy, so changing it never changes the default.
    /// </summary>
    public CharacterStat GetCharacterStat(CharacterType characterType, string statKey, float defaultValue = 0f, float defaultBonus = 0f,
        float defaultFactor = 1f, sbyte defaultMaxDecimals = -1, bool biggerIsBetter = true)
    {
        if (IsGenericType(characterType))
        {
            var generic = new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals, biggerIsBetter);
            if (TryGetList(characterType, statKey, out var modifiers)) ApplyModifiers(generic, modifiers, 0);
            return generic;
        }
        var list = GetOrCreateList(characterType, statKey);
        if (list.Count == 0) list.Add(new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals, biggerIsBetter));
        return Effective(characterType, statKey, list, withOpponentsLayer: true);
    }

    public CharacterStat GetCharacterStat(CharacterStat stat) =>
        GetCharacterStat(stat.CharacterType, stat.Name, stat.Base, stat.Bonus, stat.Factor, stat.MaxDecimals);

    /// <summary>The effective stat without the generic opponents layer; creates nothing.</summary>
    public bool TryGetCharacterStat(CharacterType characterType, string statKey, out CharacterStat? foundStat)
    {
        foundStat = null;
        if (!TryGetList(characterType, statKey, out var list) || list.Count == 0) return false;
        if (IsGenericType(characterType))
        {
            foundStat = new CharacterStat(characterType, statKey, 0f);
            ApplyModifiers(foundStat, list, 0);
        }
        else
        {
            foundStat = Effective(characterType, statKey, list, withOpponentsLayer: false);
        }
        return true;
    }

    public bool TryGetCharacterStat(CharacterStat stat, out CharacterStat? foundStat) => TryGetCharacterStat(stat.CharacterType, stat.Name, out foundStat);

    /// <summary>The sum of the modifiers laid on every opponent for this key; none when there are none.</summary>
    public CharacterStat? GetGenericOpponentsStat(string statKey)
    {
        if (!TryGetList(CharacterType.Opponents, statKey, out var list) || list.Count == 0) return null;
        var sum = new CharacterStat(CharacterType.Opponents, statKey, 0f);
        ApplyModifiers(sum, list, 0);
        return sum;
    }

    /// <summary>The stored default itself, created from the arguments when missing; none for a generic type, which has no default.</summary>
    public CharacterStat? GetDefaultStat(CharacterType characterType, string statKey, float defaultValue = 0f, float defaultBonus = 0f,
        float defaultFactor = 1f, sbyte defaultMaxDecimals = -1)
    {
        var list = IsGenericType(characterType) ? null : GetOrCreateList(characterType, statKey);
        if (list is null)
        {
            RodiduDebug.LogError(string.Format(nameof(CharacterStatsController) + ".GetDefaultStat(): ERROR: Unable to create default stat \"{0}\" for {1}!", statKey, characterType));
            return null;
        }
        if (list.Count == 0) list.Add(new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals));
        return list[0];
    }

    public CharacterStat? GetDefaultStat(CharacterStat stat) =>
        GetDefaultStat(stat.CharacterType, stat.Name, stat.Base, stat.Bonus, stat.Factor, stat.MaxDecimals);

    public bool TrySetCharacterStatBase(CharacterType characterType, string statKey, float statBase)
    {
        var stat = GetDefaultStat(characterType, statKey, statBase);
        if (stat is null) return false;
        stat.Base = statBase;
        return true;
    }

    public bool TrySetCharacterStatBonus(CharacterType characterType, string statKey, float statBonus)
    {
        var stat = GetDefaultStat(characterType, statKey, 0f, statBonus);
        if (stat is null) return false;
        stat.Bonus = statBonus;
        return true;
    }

    public bool TrySetCharacterStatFactor(CharacterType characterType, string statKey, float statFactor)
    {
        var stat = GetDefaultStat(characterType, statKey, 0f, 0f, statFactor);
        if (stat is null) return false;
        stat.Factor = statFactor;
        return true;
    }

    /// <summary>Lays a modifier on its type's key: after the default for one fighter, into the layer for a generic type.</summary>
    public void AddCharacterStat(CharacterStat characterStat)
    {
        var type = characterStat.CharacterType;
        if (IsGenericType(type))
        {
            GetOrCreateList(type, characterStat.Name).Add(characterStat);
            return;
        }
        if (!TryGetList(type, characterStat.Name, out var list) || list.Count == 0)
        {
            WarnDroppedModifier(type, characterStat.Name);
            return;
        }
        list.Add(characterStat);
    }

    public void AddCharacterStat(CharacterType characterType, string statKey, float defaultValue = 0f, float defaultBonus = 0f,
        float defaultFactor = 1f, sbyte defaultMaxDecimals = -1) =>
        AddCharacterStat(new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals));

    /// <summary>Takes off the first modifier equivalent to the given one; a fighter's default is never taken off.</summary>
    public void RemoveCharacterStat(CharacterStat characterStat)
    {
        var type = characterStat.CharacterType;
        var generic = IsGenericType(type);
        if (!TryGetList(type, characterStat.Name, out var list) || (!generic && list.Count == 0))
        {
            if (generic) RodiduDebug.LogError(string.Format(NoStatMapError, type));
            else WarnDroppedModifier(type, characterStat.Name);
            return;
        }
        for (var i = generic ? 0 : 1; i < list.Count; i++)
        {
            if (!list[i].Equivalent(characterStat)) continue;
            list.RemoveAt(i);
            return;
        }
        RodiduDebug.LogError(string.Format(NoStatMapError, type));
    }

    public void RemoveCharacterStat(CharacterType characterType, string statKey, float defaultValue = 0f, float defaultBonus = 0f,
        float defaultFactor = 1f, sbyte defaultMaxDecimals = -1) =>
        RemoveCharacterStat(new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals));

    public Dictionary<string, List<CharacterStat>> GetCharacterStatMap(CharacterType characterType)
    {
        if (!_allStatMaps.TryGetValue(characterType, out var map))
        {
            map = new Dictionary<string, List<CharacterStat>>();
            _allStatMaps[characterType] = map;
        }
        return map;
    }

    public bool TryGetCharacterStatMap(CharacterType characterType, out Dictionary<string, List<CharacterStat>> map)
    {
        map = GetCharacterStatMap(characterType);
        return true;
    }

    public void ApplyStatMappingOverrides()
    {
        if (_applyStatMappingOverrides) ApplyStatMappingOverrides(_statMappingOverrides);
    }

    /// <summary>Each entry replaces its type's default for its key (a generic type's entry joins its modifiers).</summary>
    public void ApplyStatMappingOverrides(List<StatKvp> overrides)
    {
        foreach (var entry in overrides)
        {
            if (entry.stat is null) continue;
            var list = GetOrCreateList(entry.character, entry.stat.Name);
            if (list.Count > 0 && !IsGenericType(entry.character)) list[0] = entry.stat;
            else list.Add(entry.stat);
        }
    }

    public void ApplyFunOverrides() => ApplyStatMappingOverrides(_funStatOverrides);

    public static void PopulateStatList(Dictionary<string, List<CharacterStat>> map, CharacterType characterType, string statKey,
        float defaultValue = 0f, float defaultBonus = 0f, float defaultFactor = 1f, sbyte defaultMaxDecimals = -1)
    {
        if (!map.TryGetValue(statKey, out var list))
        {
            RodiduDebug.LogError(string.Format(nameof(CharacterStatsController) + ".PopulateStatList(): ERROR: Unable to create stat list of \"{0}\"s for {1}!", statKey, characterType));
            return;
        }
        list.Add(new CharacterStat(characterType, statKey, defaultValue, defaultBonus, defaultFactor, defaultMaxDecimals));
    }

    private CharacterStat Effective(CharacterType type, string statKey, List<CharacterStat> list, bool withOpponentsLayer)
    {
        var stat = new CharacterStat(list[0]);
        if (type == CharacterType.Player)
        {
            if (!PrestigeController.Instance.IsTimeTrialActive) ApplyModifiers(stat, list, 1);
            return stat;
        }
        ApplyModifiers(stat, list, 1);
        if (withOpponentsLayer && TryGetList(CharacterType.Opponents, statKey, out var layer)) ApplyModifiers(stat, layer, 0);
        return stat;
    }

    private static void ApplyModifiers(CharacterStat stat, List<CharacterStat> list, int first)
    {
        for (var i = first; i < list.Count; i++) stat.Modify(list[i]);
    }

    private bool TryGetList(CharacterType type, string statKey, out List<CharacterStat> list)
    {
        list = null!;
        return _allStatMaps.TryGetValue(type, out var map) && map.TryGetValue(statKey, out list!);
    }

    private List<CharacterStat> GetOrCreateList(CharacterType type, string statKey)
    {
        var map = GetCharacterStatMap(type);
        if (!map.TryGetValue(statKey, out var list))
        {
            list = new List<CharacterStat>(4);
            map[statKey] = list;
        }
        return list;
    }

    private void WarnDroppedModifier(CharacterType type, string statKey)
    {
        if (!_droppedModifierKeys.Add((type, statKey))) return;
        RodiduDebug.LogWarning(string.Format(
            "CharacterStatsController.AddCharacterStat(): WARNING: {0} has no default stat \"{1}\"; its modifiers are dropped.", type, statKey));
    }
}
