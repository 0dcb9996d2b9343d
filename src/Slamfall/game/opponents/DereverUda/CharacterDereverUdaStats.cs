/*
 * Extends the opponent stats with four jug values that are matched by name. PopulateDefaultStats
 * appends the default rows of JugStatTable to the opponent's list, and Bindings pairs each stat
 * name with the property that receives it. A new jug stat therefore needs a constant, a key in
 * GenericStatKeys, a table row, a binding and a property.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>The swamp brawler's stats: an opponent's, plus how much his jug holds and how fast it wears.</summary>
public class CharacterDereverUdaStats : OpponentCharacterStats
{
    public static class DereverUdaStatConstants
    {
        /// <summary>
        /// The table uses these constants while the bindings use nameof on the properties, so each
        /// text must equal its property's name; renaming a property alone would break the match.
        /// </summary>
        public const string JugMaxHealth = "JugMaxHealth";
        public const string JugDamageTakeFactor = "JugDamageTakeFactor";
        public const string JugPunchDamageTakeFactor = "JugPunchDamageTakeFactor";
        public const string JugSpecialDamageTakeFactor = "JugSpecialDamageTakeFactor";

        public static readonly IReadOnlyList<string> GenericStatKeys =
        [
            .. Constants.OpponentStatConstants.GenericStatKeys,
            JugMaxHealth, JugDamageTakeFactor, JugPunchDamageTakeFactor, JugSpecialDamageTakeFactor,
        ];
    }

    /// <summary>The jug rows, populated after the opponent ones (no rounding, bigger is better).</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> JugStatTable =
    [
        new(DereverUdaStatConstants.JugMaxHealth, 50f),
        new(DereverUdaStatConstants.JugDamageTakeFactor, 1f),
        new(DereverUdaStatConstants.JugPunchDamageTakeFactor, 1f),
        new(DereverUdaStatConstants.JugSpecialDamageTakeFactor, 1f),
    ];

    /// <summary>
    /// The opponent bindings are spread in first because this list replaces the inherited one as a
    /// whole. The casts hold only for sets of this class.
    /// </summary>
    private static readonly IReadOnlyList<StatBinding> JugBindings =
    [
        .. OpponentBindings,
        new(nameof(JugMaxHealth), static (set, stat) => ((CharacterDereverUdaStats)set).JugMaxHealth = stat),
        new(nameof(JugDamageTakeFactor), static (set, stat) => ((CharacterDereverUdaStats)set).JugDamageTakeFactor = stat),
        new(nameof(JugPunchDamageTakeFactor), static (set, stat) => ((CharacterDereverUdaStats)set).JugPunchDamageTakeFactor = stat),
        new(nameof(JugSpecialDamageTakeFactor), static (set, stat) => ((CharacterDereverUdaStats)set).JugSpecialDamageTakeFactor = stat),
    ];

    public CharacterDereverUdaStats(CharacterOpponent character) : base(character) { }

    public CharacterStat? JugMaxHealth { get; set; }

    public CharacterStat? JugDamageTakeFactor { get; set; }

    public CharacterStat? JugPunchDamageTakeFactor { get; set; }

    public CharacterStat? JugSpecialDamageTakeFactor { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => JugBindings;

    /// <summary>
    /// Static, so it hides the base method instead of overriding it: a call through
    /// OpponentCharacterStats returns the list without the jug rows.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) =>
        AppendStats(OpponentCharacterStats.PopulateDefaultStats(type), type, JugStatTable);
}
