/*
 * Ties the generic opponent stats to this character, passing default values and stat keys through
 * from the shared opponent code unchanged.
 */
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats.Constants;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>VizIdaz's stats: the generic opponent stats, nothing of her own.</summary>
public class CharacterVizIdazStats : OpponentCharacterStats
{
    public static class VizIdazStatConstants
    {
        public static readonly IReadOnlyList<string> GenericStatKeys = [.. OpponentStatConstants.GenericStatKeys];
    }

    public CharacterVizIdazStats(CharacterVizIdaz character) : base(character) { }

    /// <summary>
    /// Hides the base property to give the narrower type; the cast yields null when Character is
    /// anything else.
    /// </summary>
    public new CharacterVizIdaz? Opponent => Character as CharacterVizIdaz;

    public static new List<CharacterStat> PopulateDefaultStats(CharacterType type) => OpponentCharacterStats.PopulateDefaultStats(type);
}
