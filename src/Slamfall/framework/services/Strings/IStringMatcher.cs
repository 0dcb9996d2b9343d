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
        if (string.IsNullOrWhiteSpace(matchString)) return (StringMatchType.Exact, "");
        var leading = matchString[0] == Wildcard;
        var trailing = matchString[^1] == Wildcard;
        // A lone star starts and ends the pattern at once: it stands for any text.
        if (matchString.Length == 1 && leading) return (StringMatchType.Contains, "");
        if (leading && trailing) return (StringMatchType.Contains, matchString[1..^1]);
        if (leading) return (StringMatchType.EndsWith, matchString[1..]);
        if (trailing) return (StringMatchType.StartsWith, matchString[..^1]);
        return (StringMatchType.Exact, matchString);
    }

    public static bool IsMatch(string? compareString, string matchSubstring, StringMatchType type)
    {
        var text = compareString ?? "";
        return type switch
        {
            StringMatchType.StartsWith => text.StartsWith(matchSubstring, StringComparison.Ordinal),
            StringMatchType.EndsWith => text.EndsWith(matchSubstring, StringComparison.Ordinal),
            StringMatchType.Contains => text.Contains(matchSubstring, StringComparison.Ordinal),
            _ => string.Equals(text, matchSubstring, StringComparison.Ordinal),
        };
    }

    public static bool IsMatch(string? compareString, string? pattern)
    {
        var (type, substring) = GetMatchType(pattern);
        return IsMatch(compareString, substring, type);
    }
}
