using Rodidu.Utils.Strings;

namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>
/// The pattern of a matching customizer and what its set-up derived from it. Until the set-up ran the derived text is
/// unset and nothing matches.
/// </summary>
internal struct PatternFields
{
    public string MatchString;
    public string? MatchSubstring;
    public IStringMatcher.StringMatchType MatchType;

    public void Derive() => (MatchType, MatchSubstring) = IStringMatcher.GetMatchType(MatchString);

    public readonly bool IsMatch(string name) => MatchSubstring is not null && IStringMatcher.IsMatch(name, MatchSubstring, MatchType);

    /// <summary>A name that is missing, empty or the text "null" never matches.</summary>
    public static bool IsNamed(string? name) => !string.IsNullOrEmpty(name) && name != "null";
}
