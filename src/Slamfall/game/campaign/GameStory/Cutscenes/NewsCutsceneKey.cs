using Slamfall.Match.States;

namespace Slamfall.GameStory.Cutscenes;

/// <summary>The news scene of one fight for one news row's results; the order of the results matters.</summary>
public struct NewsCutsceneKey : IEquatable<NewsCutsceneKey>
{
    public CharacterTypeWithPrestige character;
    public MatchEndResult[]? matchResults;

    public NewsCutsceneKey(CharacterTypeWithPrestige character, MatchEndResult[]? matchResults)
    {
        this.character = character;
        // A copy: the caller's list changing later must not move the key inside a map.
        this.matchResults = matchResults is null ? null : [.. matchResults];
    }

    public NewsCutsceneKey(CharacterType character, int prestigeLevel, MatchEndResult[]? matchResults)
        : this(new CharacterTypeWithPrestige(character, prestigeLevel), matchResults)
    {
    }

    public readonly bool Equals(NewsCutsceneKey other)
    {
        if (character != other.character) return false;
        if (matchResults is null || other.matchResults is null) return matchResults is null && other.matchResults is null;
        return matchResults.AsSpan().SequenceEqual(other.matchResults);
    }

    public override readonly bool Equals(object? obj) => obj is NewsCutsceneKey other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(character);
        if (matchResults is not null)
        {
            foreach (var result in matchResults) hash.Add(result);
        }
        return hash.ToHashCode();
    }

    public override readonly string ToString() => CutsceneKeyText.Format(nameof(NewsCutsceneKey), character);
}
