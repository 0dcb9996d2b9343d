/*
 * Extends the opponent stats with the four bravado values, which are wired up by key in several
 * places: a constant, a default row in DazuDevoStatTable and a setter in DazuDevoBindings.
 * PopulateDefaultStats builds the default list from the table, while the bindings give a setter
 * that stores a stat in its property. A new stat needs all of these, plus the property and a place
 * in GenericStatKeys.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>DazuDevo's stats: an opponent's, plus the size of his bravado meter, where it starts and how fast it moves.</summary>
public class CharacterDazuDevoStats : OpponentCharacterStats
{
    public static class DazuDevoStatConstants
    {
        public const string MaxBravado = "MaxBravado";
        public const string StartingBravado = "StartingBravado";
        public const string BravadoGainFactor = "BravadoGainFactor";
        public const string BravadoLossFactor = "BravadoLossFactor";

        public static readonly IReadOnlyList<string> GenericStatKeys =
            [.. OpponentStatConstants.GenericStatKeys, MaxBravado, StartingBravado, BravadoGainFactor, BravadoLossFactor];
    }

    public static readonly IReadOnlyList<CharacterStatDefinition> DazuDevoStatTable =
    [
        new(DazuDevoStatConstants.MaxBravado, 1300f),
        new(DazuDevoStatConstants.StartingBravado, 750f),
        new(DazuDevoStatConstants.BravadoGainFactor, 1f),
        new(DazuDevoStatConstants.BravadoLossFactor, 1f),
    ];

    /// <summary>
    /// The keys here come from the property names, so renaming a property changes its binding key
    /// but not the matching constant. The casts require the set to be a CharacterDazuDevoStats.
    /// </summary>
    private static readonly IReadOnlyList<StatBinding> DazuDevoBindings =
    [
        .. OpponentBindings,
        new(nameof(MaxBravado), static (set, stat) => ((CharacterDazuDevoStats)set).MaxBravado = stat),
        new(nameof(StartingBravado), static (set, stat) => ((CharacterDazuDevoStats)set).StartingBravado = stat),
        new(nameof(BravadoGainFactor), static (set, stat) => ((CharacterDazuDevoStats)set).BravadoGainFactor = stat),
        new(nameof(BravadoLossFactor), static (set, stat) => ((CharacterDazuDevoStats)set).BravadoLossFactor = stat),
    ];

    public CharacterDazuDevoStats(CharacterDazuDevo character) : base(character) { }

    public new CharacterDazuDevo? Opponent => Character as CharacterDazuDevo;

    public CharacterStat? MaxBravado { get; set; }

    public CharacterStat? StartingBravado { get; set; }

    public CharacterStat? BravadoGainFactor { get; set; }

    public CharacterStat? BravadoLossFactor { get; set; }

    protected override IReadOnlyList<StatBinding> Bindings => DazuDevoBindings;

    /// <summary>
    /// The opponent defaults come first, then the four bravado rows, all requested for the same
    /// type.
    /// </summary>
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) =>
        AppendStats(OpponentCharacterStats.PopulateDefaultStats(type), type, DazuDevoStatTable);
}
