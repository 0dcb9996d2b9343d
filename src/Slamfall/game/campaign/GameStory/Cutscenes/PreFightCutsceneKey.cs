/*
 * Identifies a pre-fight scene by its fight alone: equality and the hash both rest on that one
 * field, so keys made through either constructor from the same fighter and prestige level find the
 * same entry in a map.
 */
namespace Slamfall.GameStory.Cutscenes;

/// <summary>The pre-fight dialogue of one fight.</summary>
public struct PreFightCutsceneKey : IEquatable<PreFightCutsceneKey>
{
    public CharacterTypeWithPrestige character;

    public PreFightCutsceneKey(CharacterTypeWithPrestige character) => this.character = character;

    public PreFightCutsceneKey(CharacterType character, int prestigeLevel) : this(new CharacterTypeWithPrestige(character, prestigeLevel))
    {
    }

    public readonly bool Equals(PreFightCutsceneKey other) => character == other.character;

    public override readonly bool Equals(object? obj) => obj is PreFightCutsceneKey other && Equals(other);

    public override readonly int GetHashCode() => character.GetHashCode();

    public override readonly string ToString() => CutsceneKeyText.Format(nameof(PreFightCutsceneKey), character);
}
