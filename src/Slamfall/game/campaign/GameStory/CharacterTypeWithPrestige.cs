using System.Globalization;
using System.Text.Json.Serialization;
using Slamfall.Utils.Extensions;

namespace Slamfall.GameStory;

/// <summary>
/// The key of one fight: the opponent and the prestige level it is fought at (-1 time trial, 0 normal, 1 prestige).
/// Saves hold it as {"Character": name, "PrestigeLevel": number}; the reader fills the internal setters.
/// </summary>
public struct CharacterTypeWithPrestige : IEquatable<CharacterTypeWithPrestige>
{
    public static readonly CharacterTypeWithPrestige invalid = new(CharacterType.Invalid, 0);

    public static readonly CharacterTypeWithPrestige opponents = new(CharacterType.Opponents, 0);

    public CharacterTypeWithPrestige(CharacterType character, int prestigeLevel)
    {
        Character = character;
        PrestigeLevel = prestigeLevel;
    }

    [JsonInclude]
    public CharacterType Character { get; internal set; }

    [JsonInclude]
    public int PrestigeLevel { get; internal set; }

    /// <summary>True for the types that name a group of fighters or none, not one fight.</summary>
    public readonly bool IsGeneric() => Character.IsGeneric();

    public readonly bool Equals(CharacterTypeWithPrestige other) => Character == other.Character && PrestigeLevel == other.PrestigeLevel;

    public override readonly bool Equals(object? obj) => obj is CharacterTypeWithPrestige other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine((int)Character, PrestigeLevel);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}_P{1}", Character, PrestigeLevel);

    public static bool operator ==(CharacterTypeWithPrestige left, CharacterTypeWithPrestige right) => left.Equals(right);

    public static bool operator !=(CharacterTypeWithPrestige left, CharacterTypeWithPrestige right) => !left.Equals(right);
}
