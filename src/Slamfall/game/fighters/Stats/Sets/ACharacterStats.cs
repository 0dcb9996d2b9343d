/*
 * Builds a fighter's full set of stat properties in the constructor, in two stages. First a static
 * populate method, found by reflection for the concrete class, turns table rows into a list of
 * stats from the controller. Then Bind walks the binding table and assigns each stat to the
 * property whose name it matches. A new generic stat therefore needs a row in StatTable, a
 * property and an entry in GenericBindings. The controller reference and the method lookups are
 * static and shared by all sets.
 */
using System.Reflection;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;
using Slamfall.Match.Constants;

namespace Slamfall.Characters.Stats;

/// <summary>
/// A fighter's stats for one match: built when the fighter initialises from the effective stats the controller
/// hands out, as copies, so later changes of defaults or modifiers reach only the next build. Each stat lands on
/// its property through the binding table; a property no stat matches stays empty.
/// </summary>
public abstract class ACharacterStats : ICharacterStats
{
    /// <summary>
    /// The reflection lookup goes by this text, so a populate method in a derived class must carry
    /// exactly this name or the search passes it by and uses a base class's.
    /// </summary>
    private const string PopulateMethodName = "PopulateDefaultStats";

    /// <summary>The generic rows, in the order the stats are populated.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> StatTable =
    [
        new(CharacterStatConstants.StatNames.MaxHealth, 100f),
        new(CharacterStatConstants.StatNames.StartingHealthFactor, 1f),
        new(CharacterStatConstants.StatNames.HealthTakeFactor, 1f, MaxDecimals: -1, BiggerIsBetter: false),
        new(CharacterStatConstants.StatNames.HealthGainFactor, 1f),
        new(CharacterStatConstants.StatNames.DamageDealFactor, 1f),
        new(CharacterStatConstants.StatNames.PunchDamageDealFactor, 1f),
        new(CharacterStatConstants.StatNames.PunchDamageTakeFactor, 1f, MaxDecimals: -1, BiggerIsBetter: false),
        new(CharacterStatConstants.StatNames.SpecialDamageDealFactor, 1f),
        new(CharacterStatConstants.StatNames.SpecialDamageTakeFactor, 1f, MaxDecimals: -1, BiggerIsBetter: false),
        new(CharacterStatConstants.StatNames.AnimationSpeedFactor, 1f),
        new(CharacterStatConstants.StatNames.PunchThrowSpeedFactor, 1f),
        new(CharacterStatConstants.StatNames.PunchWindupSpeedFactor, 1f),
        new(CharacterStatConstants.StatNames.SpecialThrowSpeedFactor, 1f),
        new(CharacterStatConstants.StatNames.SpecialWindupSpeedFactor, 1f),
        new(CharacterStatConstants.StatNames.MaxKnockdowns, 5f, MaxDecimals: 0),
        new(CharacterStatConstants.StatNames.MaxKnockdownsTQX, 3f, MaxDecimals: 0),
        new(CharacterStatConstants.StatNames.MaxRounds, MatchConstants.DefaultRoundCount, MaxDecimals: 0),
    ];

    /// <summary>
    /// Each entry pairs a property's name with the setter for it. The lambdas capture nothing and
    /// take the set as an argument, so one static table serves every instance. Its order doesn't
    /// affect the result, since Bind searches the whole stat list for each entry.
    /// </summary>
    protected static readonly IReadOnlyList<StatBinding> GenericBindings =
    [
        new(nameof(MaxHealthStat), static (set, stat) => ((ACharacterStats)set).MaxHealthStat = stat),
        new(nameof(StartingHealthFactorStat), static (set, stat) => ((ACharacterStats)set).StartingHealthFactorStat = stat),
        new(nameof(HealthGainFactorStat), static (set, stat) => ((ACharacterStats)set).HealthGainFactorStat = stat),
        new(nameof(HealthTakeFactorStat), static (set, stat) => ((ACharacterStats)set).HealthTakeFactorStat = stat),
        new(nameof(DamageDealFactorStat), static (set, stat) => ((ACharacterStats)set).DamageDealFactorStat = stat),
        new(nameof(PunchDamageDealFactorStat), static (set, stat) => ((ACharacterStats)set).PunchDamageDealFactorStat = stat),
        new(nameof(PunchDamageTakeFactorStat), static (set, stat) => ((ACharacterStats)set).PunchDamageTakeFactorStat = stat),
        new(nameof(SpecialDamageDealFactorStat), static (set, stat) => ((ACharacterStats)set).SpecialDamageDealFactorStat = stat),
        new(nameof(SpecialDamageTakeFactorStat), static (set, stat) => ((ACharacterStats)set).SpecialDamageTakeFactorStat = stat),
        new(nameof(AnimationSpeedFactorStat), static (set, stat) => ((ACharacterStats)set).AnimationSpeedFactorStat = stat),
        new(nameof(PunchThrowSpeedFactorStat), static (set, stat) => ((ACharacterStats)set).PunchThrowSpeedFactorStat = stat),
        new(nameof(PunchWindupSpeedFactorStat), static (set, stat) => ((ACharacterStats)set).PunchWindupSpeedFactorStat = stat),
        new(nameof(SpecialThrowSpeedFactorStat), static (set, stat) => ((ACharacterStats)set).SpecialThrowSpeedFactorStat = stat),
        new(nameof(SpecialWindupSpeedFactorStat), static (set, stat) => ((ACharacterStats)set).SpecialWindupSpeedFactorStat = stat),
        new(nameof(MaxKnockdownsStat), static (set, stat) => ((ACharacterStats)set).MaxKnockdownsStat = stat),
        new(nameof(MaxKnockdownsTQXStat), static (set, stat) => ((ACharacterStats)set).MaxKnockdownsTQXStat = stat),
        new(nameof(MaxRoundsStat), static (set, stat) => ((ACharacterStats)set).MaxRoundsStat = stat),
    ];

    /// <summary>
    /// Keyed by concrete class, so the reflection search runs once for each stats class rather than
    /// for every fighter built.
    /// </summary>
    private static readonly Dictionary<Type, MethodInfo?> _populateMethods = new();
    private static CharacterStatsController? _stats;

    /// <summary>
    /// Drops only the controller, which is looked up again on next use. The method cache can stay
    /// because a class's methods don't change while the program runs.
    /// </summary>
    internal static void ResetStatics() => _stats = null;

    /// <summary>
    /// Bind reads the virtual Bindings property before any derived constructor body has run, so an
    /// override must not depend on state set there; a static table works. The controller must be
    /// available by now, as populating asks it for each row.
    /// </summary>
    protected ACharacterStats(ACharacter character)
    {
        Character = character;
        Bind(PopulateOwnDefaultStats(character.Type));
    }

    /// <summary>The stats controller, found on first use and found again once the cached one is gone.</summary>
    public static CharacterStatsController Stats
    {
        get
        {
            // Tested on each read rather than once, so a set built after the controller was
            // replaced doesn't use the old one.
            if (_stats == null) _stats = CharacterStatsController.Instance;
            return _stats!;
        }
    }

    public ACharacter Character { get; }

    /// <summary>
    /// Null until Bind assigns it, as are the stat properties below, and still null afterwards if
    /// no stat in the list matches, so readers have to allow for that.
    /// </summary>
    public CharacterStat? MaxHealthStat { get; set; }

    public CharacterStat? StartingHealthFactorStat { get; set; }

    public CharacterStat? HealthGainFactorStat { get; set; }

    public CharacterStat? HealthTakeFactorStat { get; set; }

    public CharacterStat? DamageDealFactorStat { get; set; }

    public CharacterStat? PunchDamageDealFactorStat { get; set; }

    public CharacterStat? PunchDamageTakeFactorStat { get; set; }

    public CharacterStat? SpecialDamageDealFactorStat { get; set; }

    public CharacterStat? SpecialDamageTakeFactorStat { get; set; }

    public CharacterStat? AnimationSpeedFactorStat { get; set; }

    public CharacterStat? PunchThrowSpeedFactorStat { get; set; }

    public CharacterStat? PunchWindupSpeedFactorStat { get; set; }

    public CharacterStat? SpecialThrowSpeedFactorStat { get; set; }

    public CharacterStat? SpecialWindupSpeedFactorStat { get; set; }

    public CharacterStat? MaxKnockdownsStat { get; set; }

    public CharacterStat? MaxKnockdownsTQXStat { get; set; }

    public CharacterStat? MaxRoundsStat { get; set; }

    /// <summary>Every property a stat may bind to, the base's first.</summary>
    protected virtual IReadOnlyList<StatBinding> Bindings => GenericBindings;

    /// <summary>
    /// Static methods can't be overridden, so a derived class declares its own method of this name
    /// and the constructor finds it by reflection. The capacity of 32 leaves room after the 17
    /// generic rows for more to be appended without the list growing.
    /// </summary>
    public static List<CharacterStat> PopulateDefaultStats(CharacterType type) => AppendStats(new List<CharacterStat>(32), type, StatTable);

    /// <summary>Appends the controller's effective stat of each row, creating the defaults that are missing.</summary>
    protected static List<CharacterStat> AppendStats(List<CharacterStat> stats, CharacterType type, IReadOnlyList<CharacterStatDefinition> table)
    {
        var controller = Stats;
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            // Stats are added in table order, and Bind depends on that order when two share a
            // name. The row's default, decimals and direction go along with the request:
            // MaxKnockdowns asks with 5 and no decimals.
            stats.Add(controller.GetCharacterStat(type, row.Key, row.Default, 0f, 1f, row.MaxDecimals, row.BiggerIsBetter));
        }
        return stats;
    }

    // Each stats class declares its own static populate method; the nearest one up the class chain is this set's.
    private List<CharacterStat> PopulateOwnDefaultStats(CharacterType type)
    {
        // GetType gives the concrete class even inside this base constructor, so the most derived
        // populate method is the one found.
        var method = FindPopulateMethod(GetType());
        // Invoke takes a null target because the method is static. If it returns null or something
        // other than a stat list, the generic stats are used.
        return method?.Invoke(null, [type]) as List<CharacterStat> ?? PopulateDefaultStats(type);
    }

    private static MethodInfo? FindPopulateMethod(Type setType)
    {
        if (_populateMethods.TryGetValue(setType, out var found)) return found;
        // DeclaredOnly restricts each lookup to one class, so the walk itself decides which method
        // is nearest. NonPublic also admits private and protected ones.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Stops at the first class that declares the method with a single CharacterType parameter;
        // an overload with other parameters is passed over. If C derives from B and only B
        // declares one, C uses B's. The walk ends at this class, which has its own.
        for (var type = setType; type is not null && found is null; type = type.BaseType)
            found = type.GetMethod(PopulateMethodName, flags, [typeof(CharacterType)]);
        _populateMethods[setType] = found;
        return found;
    }

    private void Bind(List<CharacterStat> stats)
    {
        var bindings = Bindings;
        for (var b = 0; b < bindings.Count; b++)
        {
            // The property name ends in "Stat" while the keys don't, so MatchesName decides the
            // match instead of a plain comparison. If the list holds two stats named MaxHealth,
            // the later one ends up in the property, which lets an appended row replace a generic
            // one.
            var binding = bindings[b];
            // Every match is assigned in list order, so the last stat of a name wins.
            for (var s = 0; s < stats.Count; s++)
                if (stats[s].MatchesName(binding.PropertyName)) binding.Assign(this, stats[s]);
        }
    }
}
