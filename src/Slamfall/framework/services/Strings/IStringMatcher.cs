namespace Rodidu.Utils.Strings;

/// <summary>
/// Wildcard patterns over names: "*punch*" contains, "*_left" ends with, "glove*" starts with, anything else is
/// compared whole. Matching is ordinal and case-sensitive.
/// </summary>
public interface IStringMatcher
{
    public enum StringMatchType
    {
        Exact = 0,
        StartsWith = 1,
        EndsWith = 2,
        Contains = 3,
    }

    private const char Wildcard = '*';

    /// <summary>The pattern as written.</summary>
    string MatchString { get; }

    /// <summary>The pattern without its stars; implementers set it from <see cref="GetMatchType()"/> when they set up.</summary>
    string MatchSubstring { get; }

    StringMatchType MatchType { get; }

    (StringMatchType Type, string Substring) GetMatchType() => GetMatchType(MatchString);

    bool IsMatch(string? compareString) => IsMatch(compareString, MatchSubstring, MatchType);

    /// <summary>The match kind and the text to compare of a pattern; a blank pattern is the empty text, exactly.</summary>
    public static (StringMatchType Type, string Substring) GetMatchType(string? matchString)
    {
        var type = Classify(matchString, out var substring);
        return (type, substring.ToString());
    }

    public static bool IsMatch(string? compareString, string matchSubstring, StringMatchType type) =>
        IsMatch(compareString.AsSpan(), matchSubstring.AsSpan(), type);

    /// <summary>Whether the text fits the pattern, read afresh each time without copying it.</summary>
    public static bool IsMatch(string? compareString, string? pattern)
    {
        var type = Classify(pattern, out var substring);
        return IsMatch(compareString.AsSpan(), substring, type);
    }

    private static bool IsMatch(ReadOnlySpan<char> text, ReadOnlySpan<char> matchSubstring, StringMatchType type) => type switch
    {
        StringMatchType.StartsWith => text.StartsWith(matchSubstring, StringComparison.Ordinal),
        StringMatchType.EndsWith => text.EndsWith(matchSubstring, StringComparison.Ordinal),
        StringMatchType.Contains => text.Contains(matchSubstring, StringComparison.Ordinal),
        _ => text.SequenceEqual(matchSubstring),
    };

    private static StringMatchType Classify(string? matchString, out ReadOnlySpan<char> substring)
    {
        substring = default;
        if (string.IsNullOrWhiteSpace(matchString)) return StringMatchType.Exact;
        var leading = matchString[0] == Wildcard;
        var trailing = matchString[^1] == Wildcard;
        // A lone star starts and ends the pattern at once: it stands for any text.
        if (matchString.Length == 1 && leading) return StringMatchType.Contains;
        var pattern = matchString.AsSpan();
        if (leading && trailing)
        {
            substring = pattern[1..^1];
            return StringMatchType.Contains;
        }
        if (leading)
        {
            substring = pattern[1..];
            return StringMatchType.EndsWith;
        }
        if (trailing)
        {
            substring = pattern[..^1];
            return StringMatchType.StartsWith;
        }
        substring = pattern;
        return StringMatchType.Exact;
    }
}
