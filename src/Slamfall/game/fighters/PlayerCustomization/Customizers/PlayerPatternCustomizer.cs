using Rodidu.Utils.Strings;

namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>
/// A customizer that acts on the names its pattern (<see cref="MatchString"/>) matches. The set-up derives the match
/// kind and text from the pattern; until it ran nothing matches, nor does a name that is missing, empty or "null".
/// </summary>
public abstract class PlayerPatternCustomizer : PlayerCustomizer, IStringMatcher
{
    private string _matchString = "";
    private string? _matchSubstring;

    public string MatchString
    {
        get => _matchString;
        set => _matchString = value ?? "";
    }

    public string MatchSubstring => _matchSubstring ?? "";

    public IStringMatcher.StringMatchType MatchType { get; private set; }

    public IStringMatcher StringMatcher => this;

    public override void SetupInternal() => (MatchType, _matchSubstring) = IStringMatcher.GetMatchType(MatchString);

    protected bool Matches(string? name) =>
        !string.IsNullOrEmpty(name) && name != "null" && _matchSubstring is not null && IStringMatcher.IsMatch(name, _matchSubstring, MatchType);
}
