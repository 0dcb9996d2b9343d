using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Experimental;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>The scam caller's stats: the opponent's, with three knock-downs ending the fight and four rounds.</summary>
public class CharacterVodaZivoreStats : OpponentCharacterStats
{
    /// <summary>The rows whose defaults differ from every opponent's.</summary>
    public static readonly IReadOnlyList<CharacterStatDefinition> OwnDefaults =
    [
        new(CharacterStatConstants.StatNames.MaxKnockdowns, 3f, MaxDecimals: 0),
        new(CharacterStatConstants.StatNames.MaxRounds, 4f, MaxDecimals: 0),
    ];

    public CharacterVodaZivoreStats(CharacterVodaZivore character) : base(character) { }

    /// <summary>The keyboard-driven test variant's set, bound the same way.</summary>
    public CharacterVodaZivoreStats(CharacterVodaZivorePvp character) : base(character) { }

    /// <summary>The owner as the scam caller; none for the test variant.</summary>
    public new CharacterVodaZivore? Opponent => Character as CharacterVodaZivore;

    // The changed rows are created first, so the generic ones find them already stored.
    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type)
    {
        AppendStats(new List<CharacterStat>(OwnDefaults.Count), type, OwnDefaults);
        return OpponentCharacterStats.PopulateDefaultStats(type);
    }
}

/// <summary>The scam caller's stat keys: the opponent's, none of its own.</summary>
public static class VodaZivoreStatConstants
{
    public static readonly List<string> GenericStatKeys = [.. OpponentStatConstants.GenericStatKeys];
}
