/*
 * Identifies a knock-out scene by three values together: the fight, the exact match result and
 * which side went down. The shorter-typed constructor only wraps fighter and level and hands on to
 * the other, so both give equal keys for equal input.
 */
using Slamfall.Match.States;

namespace Slamfall.GameStory.Cutscenes;

/// <summary>The knock-out scene of one fight for one result, told apart by who went down.</summary>
public struct QXCutsceneKey : IEquatable<QXCutsceneKey>
{
    public CharacterTypeWithPrestige character;
    public MatchEndResult matchResult;

    /// <summary>The player was the one knocked out.</summary>
    public bool wasPlayer;

    public QXCutsceneKey(CharacterTypeWithPrestige character, MatchEndResult matchResult, bool wasPlayer)
    {
        this.character = character;
        this.matchResult = matchResult;
        this.wasPlayer = wasPlayer;
    }

    public QXCutsceneKey(CharacterType character, int prestigeLevel, MatchEndResult matchResult, bool wasPlayer)
        : this(new CharacterTypeWithPrestige(character, prestigeLevel), matchResult, wasPlayer)
    {
    }

    public readonly bool Equals(QXCutsceneKey other) => character == other.character && matchResult == other.matchResult && wasPlayer == other.wasPlayer;

    public override readonly bool Equals(object? obj) => obj is QXCutsceneKey other && Equals(other);

    /// <summary>
    /// Must not read a field that Equals ignores, or two equal keys could hash apart and a map
    /// would miss the entry.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(character, matchResult, wasPlayer);

    public override readonly string ToString() => CutsceneKeyText.Format(nameof(QXCutsceneKey), character);
}
