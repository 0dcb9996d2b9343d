using System.Globalization;
using Slamfall.GameStory.Constants;

namespace Slamfall.GameStory;

/// <summary>The key of one fight: the opponent and the prestige level it is fought at.</summary>
public readonly record struct CharacterTypeWithPrestige(CharacterType Character, int PrestigeLevel)
{
    public static readonly CharacterTypeWithPrestige invalid = new(CharacterType.Invalid, 0);

    /// <summary>True for the types that name a group of fighters or none, not one fight.</summary>
    public bool IsGeneric() => Array.IndexOf(ProgressionConstants.GenericCharacterTypes, Character) >= 0;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}_P{1}", Character, PrestigeLevel);
}
