/*
 * Describes the player's stats as a table of default rows plus a list of bindings that put
 * finished CharacterStat objects into typed properties. PopulateDefaultStats builds the generic
 * stats first, raises the knock-down limit among them, and then appends the player rows. The
 * Bindings override gives the base class the full list of properties to fill, generic ones
 * included. A new player stat needs a row, a property and a binding together.
 */
using Slamfall.Characters.Players;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>The stats of the player: the generic ones, stamina, special charge, exhaustion and the money per landed attack.</summary>
public class PlayerCharacterStats : ACharacterStats, IPlayerStats
{
    /// <summary>The player's knock-down limit: high enough that the player is never knocked out by count of knock-downs.</summary>
    public const float PlayerMaxKnockdowns = 255f;

    /// <summary>The player rows, populated after the generic ones.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> PlayerStatTable =
    [
        new(PlayerStatConstants.StatNames.MaxStamina, 100f),
        new(PlayerStatConstants.StatNames.StartingStaminaFactor, 1f),
        new(PlayerStatConstants.StatNames.StaminaUseFactor, 1f, MaxDecimals: -1, BiggerIsBetter: false),
        new(PlayerStatConstants.StatNames.StaminaGainFactor, 1f),
        new(PlayerStatConstants.StatNames.MaxSpecialCharge, 100f),
        new(PlayerStatConstants.StatNames.StartingSpecialChargeFactor, 0f),
        new(PlayerStatConstants.StatNames.SpecialChargeCost, 100f, MaxDecimals: -1, BiggerIsBetter: false),
        new(PlayerStatConstants.StatNames.SpecialChargeGainFactor, 1f),
        new(PlayerStatConstants.StatNames.ExhaustedDuration, 4f, MaxDecimals: -1, BiggerIsBetter: false),
        new(PlayerStatConstants.StatNames.ExhaustedDurationFactor, 1f, MaxDecimals: -1, BiggerIsBetter: false),
        new(PlayerStatConstants.StatNames.AttackMoney, 0f, MaxDecimals: 0),
    ];

    /// <summary>
    /// Starts with the generic bindings because Bindings returns this list alone; without the
    /// spread, the generic properties would drop out for the player. The setters are static lambdas
    /// that capture nothing, so one shared list serves every instance, and each casts the set it
    /// receives. A set of another type makes that cast throw InvalidCastException.
    /// </summary>
    protected static readonly IReadOnlyList<StatBinding> PlayerBindings =
    [
        .. GenericBindings,
        new(nameof(MaxStaminaStat), static (set, stat) => ((PlayerCharacterStats)set).MaxStaminaStat = stat),
        new(nameof(StartingStaminaFactorStat), static (set, stat) => ((PlayerCharacterStats)set).StartingStaminaFactorStat = stat),
        new(nameof(StaminaUseFactorStat), static (set, stat) => ((PlayerCharacterStats)set).StaminaUseFactorStat = stat),
        new(nameof(StaminaGainFactorStat), static (set, stat) => ((PlayerCharacterStats)set).StaminaGainFactorStat = stat),
        new(nameof(MaxSpecialChargeStat), static (set, stat) => ((PlayerCharacterStats)set).MaxSpecialChargeStat = stat),
        new(nameof(StartingSpecialChargeFactorStat), static (set, stat) => ((PlayerCharacterStats)set).StartingSpecialChargeFactorStat = stat),
        new(nameof(SpecialChargeCostStat), static (set, stat) => ((PlayerCharacterStats)set).SpecialChargeCostStat = stat),
        new(nameof(SpecialChargeGainFactorStat), static (set, stat) => ((PlayerCharacterStats)set).SpecialChargeGainFactorStat = stat),
        new(nameof(ExhaustedDurationStat), static (set, stat) => ((PlayerCharacterStats)set).ExhaustedDurationStat = stat),
        new(nameof(ExhaustedDurationFactorStat), static (set, stat) => ((PlayerCharacterStats)set).ExhaustedDurationFactorStat = stat),
        new(nameof(AttackMoneyStat), static (set, stat) => ((PlayerCharacterStats)set).AttackMoneyStat = stat),
    ];

    /// <summary>
    /// Accepts any ACharacter, so a wrong fighter type is not rejected here but shows up as a null
    /// Player.
    /// </summary>
    public PlayerCharacterStats(ACharacter player) : base(player) { }

    /// <summary>
    /// Cast anew on each read from Character, so there is no second reference to keep in step with
    /// it.
    /// </summary>
    public CharacterPlayer? Player => Character as CharacterPlayer;

    public CharacterStat? MaxStaminaStat { get; set; }

    public CharacterStat? StartingStaminaFactorStat { get; set; }

    public CharacterStat? StaminaUseFactorStat { get; set; }

    public CharacterStat? StaminaGainFactorStat { get; set; }

    public CharacterStat? MaxSpecialChargeStat { get; set; }

    public CharacterStat? StartingSpecialChargeFactorStat { get; set; }

    public CharacterStat? SpecialChargeCostStat { get; set; }

    public CharacterStat? SpecialChargeGainFactorStat { get; set; }

    public CharacterStat? ExhaustedDurationStat { get; set; }

    public CharacterStat? ExhaustedDurationFactorStat { get; set; }

    public CharacterStat? AttackMoneyStat { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => PlayerBindings;

    /// <summary>
    /// Hides the base method rather than overriding it, so the class named in the call decides the
    /// result: called on ACharacterStats, it yields neither the player rows nor the raised
    /// knock-down limit.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type)
    {
        // The generic list has to exist before the loop, which only changes rows already in it: if
        // no row carries the MaxKnockdowns name, nothing is changed and none is added.
        var stats = ACharacterStats.PopulateDefaultStats(type);
        // Forced on the effective copy, after modifiers: a modifier's base on this key does nothing, its bonus and factor stay.
        for (var i = 0; i < stats.Count; i++)
            if (stats[i].Name == CharacterStatConstants.StatNames.MaxKnockdowns) stats[i].Base = PlayerMaxKnockdowns;
        // Appended after the loop, so the forced base touches the generic rows alone and the
        // player rows keep the defaults from their table.
        return AppendStats(stats, type, PlayerStatTable);
    }
}
