/*
 * Adds a fighter type to a framework stat and makes it count in comparisons. The Equals overloads
 * for the framework types pass a CharacterStat on to the typed overload and leave anything else,
 * null included, to the base class.
 */
using Rodidu.Stats;
using Slamfall.GameStory;

namespace Slamfall.Characters.Stats;

/// <summary>A framework stat that also knows which fighter type it belongs to; two stats are the same stat only for the same type.</summary>
public partial class CharacterStat : RodiduStat
{
    /// <summary>
    /// Hides the inherited member of the same name, so reading it through CharacterStat gives this
    /// type.
    /// </summary>
    public static new readonly CharacterStat invalidStat = new("Invalid");

    public CharacterStat(string name) : base(name)
    {
        CharacterType = CharacterType.Invalid;
    }

    public CharacterStat(CharacterType characterType, string name, float baseValue, float bonus = 0f, float factor = 1f,
        sbyte maxDecimals = -1, bool biggerIsBetter = true)
        : base(name, baseValue, bonus, factor, maxDecimals, biggerIsBetter)
    {
        CharacterType = characterType;
    }

    public CharacterStat(CharacterStat? clone) : base(clone)
    {
        // A null source gives the Invalid type.
        CharacterType = clone?.CharacterType ?? CharacterType.Invalid;
    }

    /// <summary>
    /// Takes the values from the source but the fighter type from the argument, even when the
    /// source has its own.
    /// </summary>
    public CharacterStat(CharacterType characterType, RodiduStat? clone) : base(clone)
    {
        CharacterType = characterType;
    }

    public CharacterType CharacterType { get; set; }

    public override bool Equals(AStat? other) => other is CharacterStat stat ? Equals(stat) : base.Equals(other);

    public override bool Equals(RodiduStat? other) => other is CharacterStat stat ? Equals(stat) : base.Equals(other);

    /// <summary>
    /// The type is read just when the base comparison succeeds, so this counts on that comparison
    /// being false for null.
    /// </summary>
    public virtual bool Equals(CharacterStat? other) => base.Equals((AStat?)other) && CharacterType == other!.CharacterType;
}
