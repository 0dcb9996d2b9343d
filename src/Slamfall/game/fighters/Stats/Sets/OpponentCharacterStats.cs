/*
 * Describes an opponent's stats twice: a table of default rows, and a list of bindings that put
 * finished CharacterStat objects into typed properties. PopulateDefaultStats turns the tables into
 * a list of stats, while the Bindings override tells the base class which properties it can fill.
 * A new opponent stat therefore needs a table row, a property and a binding, and without the
 * binding its property stays null unless other code sets it.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>The stats of an opponent: the generic ones, the instant knock-down toggles, the AI's duration factors and the visibility of its windows.</summary>
public class OpponentCharacterStats : ACharacterStats, IOpponentStats
{
    /// <summary>The opponent rows, populated after the generic ones.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> OpponentStatTable =
    [
        new(OpponentStatConstants.StatNames.AllowInstantKnockdowns, 1f),
        new(OpponentStatConstants.StatNames.AllowInstantSlamfalls, 1f),
        new(OpponentStatConstants.StatNames.IdleDurationFactor, 1f),
        new(OpponentStatConstants.StatNames.OpenDurationFactor, 1f),
        new(OpponentStatConstants.StatNames.DazedDurationFactor, 1f),
        new(OpponentStatConstants.StatNames.VulnerabilityStatesHidden, 0f, MaxDecimals: 0),
        new(OpponentStatConstants.StatNames.VulnerableStateHidden, 0f, MaxDecimals: 0),
        new(OpponentStatConstants.StatNames.TellStateHidden, 0f, MaxDecimals: 0),
    ];

    /// <summary>
    /// Starts with the generic bindings because Bindings returns this list alone; without the
    /// spread, the generic properties would drop out for opponents. Each setter casts the set it is
    /// given, so running one on a set that is not an OpponentCharacterStats throws
    /// InvalidCastException.
    /// </summary>
    protected static readonly IReadOnlyList<StatBinding> OpponentBindings =
    [
        .. GenericBindings,
        new(nameof(AllowInstantKnockdownsStat), static (set, stat) => ((OpponentCharacterStats)set).AllowInstantKnockdownsStat = stat),
        new(nameof(AllowInstantSlamfallsStat), static (set, stat) => ((OpponentCharacterStats)set).AllowInstantSlamfallsStat = stat),
        new(nameof(IdleDurationFactorStat), static (set, stat) => ((OpponentCharacterStats)set).IdleDurationFactorStat = stat),
        new(nameof(OpenDurationFactorStat), static (set, stat) => ((OpponentCharacterStats)set).OpenDurationFactorStat = stat),
        new(nameof(DazedDurationFactorStat), static (set, stat) => ((OpponentCharacterStats)set).DazedDurationFactorStat = stat),
        new(nameof(VulnerabilityStatesHiddenStat), static (set, stat) => ((OpponentCharacterStats)set).VulnerabilityStatesHiddenStat = stat),
        new(nameof(VulnerableStateHiddenStat), static (set, stat) => ((OpponentCharacterStats)set).VulnerableStateHiddenStat = stat),
        new(nameof(TellStateHiddenStat), static (set, stat) => ((OpponentCharacterStats)set).TellStateHiddenStat = stat),
    ];

    public OpponentCharacterStats(ACharacter opponent) : base(opponent) { }

    /// <summary>
    /// Null when the set was built for a character that is not a CharacterOpponent, since the
    /// constructor accepts any ACharacter.
    /// </summary>
    public CharacterOpponent? Opponent => Character as CharacterOpponent;

    public CharacterStat? AllowInstantKnockdownsStat { get; set; }

    public CharacterStat? AllowInstantSlamfallsStat { get; set; }

    public CharacterStat? IdleDurationFactorStat { get; set; }

    public CharacterStat? OpenDurationFactorStat { get; set; }

    public CharacterStat? DazedDurationFactorStat { get; set; }

    public CharacterStat? VulnerabilityStatesHiddenStat { get; set; }

    public CharacterStat? VulnerableStateHiddenStat { get; set; }

    public CharacterStat? TellStateHiddenStat { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => OpponentBindings;

    /// <summary>
    /// Hides the base method rather than overriding it, so the class named in the call decides the
    /// result: called on ACharacterStats, it yields no opponent rows.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) =>
        AppendStats(ACharacterStats.PopulateDefaultStats(type), type, OpponentStatTable);
}
