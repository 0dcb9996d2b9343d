/*
 * Defines four stats on top of the opponent's, each with a key constant, a default row in the
 * table, a property and a binding that stores into it. PopulateDefaultStats makes the list from
 * the table, and Bindings supplies the setters. CharacterZazeduzizi then reads the properties for
 * her combo and rage.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>Zazeduzizi's stats: the opponent's, with the length of her jab combo and the start, gain and loss of her rage.</summary>
public class CharacterZazeduziziStats : OpponentCharacterStats
{
    public static class ZazeduziziStatConstants
    {
        public const string JabComboCount = "JabComboCount";
        public const string StartingRage = "StartingRage";
        public const string RageGainFactor = "RageGainFactor";
        public const string RageLossFactor = "RageLossFactor";

        public static readonly IReadOnlyList<string> GenericStatKeys =
            [.. OpponentStatConstants.GenericStatKeys, JabComboCount, StartingRage, RageGainFactor, RageLossFactor];
    }

    /// <summary>Her rows, populated after the opponent ones.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> ZazeduziziStatTable =
    [
        new(ZazeduziziStatConstants.JabComboCount, 2f, MaxDecimals: 0),
        new(ZazeduziziStatConstants.StartingRage, 0f),
        new(ZazeduziziStatConstants.RageGainFactor, 1f),
        new(ZazeduziziStatConstants.RageLossFactor, 1f),
    ];

    /// <summary>
    /// Names here come from the properties, table keys from the constants, so rename both together.
    /// The static lambdas capture nothing and receive the stat set as an argument, letting one list
    /// serve every instance.
    /// </summary>
    private static readonly IReadOnlyList<StatBinding> ZazeduziziBindings =
    [
        .. OpponentBindings,
        new(nameof(JabComboCount), static (set, stat) => ((CharacterZazeduziziStats)set).JabComboCount = stat),
        new(nameof(StartingRage), static (set, stat) => ((CharacterZazeduziziStats)set).StartingRage = stat),
        new(nameof(RageGainFactor), static (set, stat) => ((CharacterZazeduziziStats)set).RageGainFactor = stat),
        new(nameof(RageLossFactor), static (set, stat) => ((CharacterZazeduziziStats)set).RageLossFactor = stat),
    ];

    public CharacterZazeduziziStats(CharacterZazeduzizi character) : base(character) { }

    public new CharacterZazeduzizi? Opponent => Character as CharacterZazeduzizi;

    /// <summary>
    /// SetupComboAttacks rounds this half to even: 2 gives a cross and a jab, 3 adds another cross,
    /// and 0 leaves just the hook.
    /// </summary>
    public CharacterStat? JabComboCount { get; set; }

    public CharacterStat? StartingRage { get; set; }

    /// <summary>
    /// ModifyRage applies it to amounts of 1 or more: at 1.5, +5 becomes 7.5 and rounds to 8.
    /// </summary>
    public CharacterStat? RageGainFactor { get; set; }

    /// <summary>
    /// Scales the remaining amounts: at 0.5, -3 becomes -1.5 and rounds to -2.
    /// </summary>
    public CharacterStat? RageLossFactor { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => ZazeduziziBindings;

    /// <summary>
    /// Hides the base method, so calling it on OpponentCharacterStats omits these rows.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) =>
        AppendStats(OpponentCharacterStats.PopulateDefaultStats(type), type, ZazeduziziStatTable);
}
