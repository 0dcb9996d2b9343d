/*
 * Gives the boss three stats beyond an opponent's and fixes her knock-down limits.
 * PopulateDefaultStats takes a character type, gets the opponent's list of stats, overrides the
 * two limits in it and appends the rows of KrazelvraStatTable. Bindings then ties each stat name
 * to the property that holds it on an instance. One name joins the key, the table row, the binding
 * and the property, so a new stat needs all four.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>
/// The sea monster's stats: an opponent's, with one knock-down ending the fight and no technical knock-out, plus how
/// many attacks her two combos throw and how many boats she may hurl in a match.
/// </summary>
public class CharacterKrazelvraStats : OpponentCharacterStats
{
    public static class KrazelvraStatConstants
    {
        public const string SlamComboAttacksCount = "SlamComboAttacksCount";
        public const string SwipeComboAttacksCount = "SwipeComboAttacksCount";
        public const string BoatsAvailableCount = "BoatsAvailableCount";

        /// <summary>
        /// Spreads the opponent's keys into a new list, so the three added here don't reach the
        /// opponent's own.
        /// </summary>
        public static readonly List<string> GenericStatKeys =
            [.. OpponentStatConstants.GenericStatKeys, SlamComboAttacksCount, SwipeComboAttacksCount, BoatsAvailableCount];
    }

    public const float DefaultMaxKnockdowns = 1f;
    public const float DefaultMaxKnockdownsTQX = -1f;

    public static readonly IReadOnlyList<CharacterStatDefinition> KrazelvraStatTable =
    [
        new(KrazelvraStatConstants.SlamComboAttacksCount, 2f, MaxDecimals: 0),
        new(KrazelvraStatConstants.SwipeComboAttacksCount, 2f, MaxDecimals: 0),
        new(KrazelvraStatConstants.BoatsAvailableCount, 1f, MaxDecimals: 0),
    ];

    /// <summary>
    /// Each setter casts the set to this class, which holds because only the Bindings override
    /// below hands this list out. The opponent's bindings are spread in first, so replacing the
    /// base's list loses none of them.
    /// </summary>
    private static readonly IReadOnlyList<StatBinding> KrazelvraBindings =
    [
        .. OpponentBindings,
        new(nameof(SlamComboAttacksCount), static (set, stat) => ((CharacterKrazelvraStats)set).SlamComboAttacksCount = stat),
        new(nameof(SwipeComboAttacksCount), static (set, stat) => ((CharacterKrazelvraStats)set).SwipeComboAttacksCount = stat),
        new(nameof(BoatsAvailableCount), static (set, stat) => ((CharacterKrazelvraStats)set).BoatsAvailableCount = stat),
    ];

    public CharacterKrazelvraStats(CharacterKrazelvra character) : base(character) { }

    /// <summary>
    /// Hides the base property with the boss's own type, and is null when Character is some other
    /// type.
    /// </summary>
    public new CharacterKrazelvra? Opponent => Character as CharacterKrazelvra;

    /// <summary>
    /// Null until a stat is assigned, normally through the setter of the same name in
    /// KrazelvraBindings.
    /// </summary>
    public CharacterStat? SlamComboAttacksCount { get; set; }

    public CharacterStat? SwipeComboAttacksCount { get; set; }

    public CharacterStat? BoatsAvailableCount { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => KrazelvraBindings;

    /// <summary>The knock-down limits are set, not added to, so populating twice gives the same values.</summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type)
    {
        // The outcome of both calls is ignored, and the loop below writes the same limits into the
        // list whether or not they took effect.
        CharacterStatsController.Instance.TrySetCharacterStatBase(type, CharacterStatConstants.StatNames.MaxKnockdowns, DefaultMaxKnockdowns);
        CharacterStatsController.Instance.TrySetCharacterStatBase(type, CharacterStatConstants.StatNames.MaxKnockdownsTQX, DefaultMaxKnockdownsTQX);
        var stats = OpponentCharacterStats.PopulateDefaultStats(type);
        foreach (var stat in stats)
        {
            // Matched by name, so stats other than these two keep the base they came with.
            if (stat.Name == CharacterStatConstants.StatNames.MaxKnockdowns) stat.Base = DefaultMaxKnockdowns;
            else if (stat.Name == CharacterStatConstants.StatNames.MaxKnockdownsTQX) stat.Base = DefaultMaxKnockdownsTQX;
        }
        return AppendStats(stats, type, KrazelvraStatTable);
    }
}
