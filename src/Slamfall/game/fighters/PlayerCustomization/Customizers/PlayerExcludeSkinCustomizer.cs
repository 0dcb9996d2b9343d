using Rodidu.Utils.Strings;

namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>Keeps the skins whose names match <see cref="MatchString"/> out of the combined skin, even when another customizer names them.</summary>
public class PlayerExcludeSkinCustomizer : PlayerCustomizer, IStringMatcher
{
    private PatternFields _pattern = new() { MatchString = "" };

    public string MatchString
    {
        get => _pattern.MatchString;
        set => _pattern.MatchString = value ?? "";
    }

    public string MatchSubstring => _pattern.MatchSubstring ?? "";

    public IStringMatcher.StringMatchType MatchType => _pattern.MatchType;

    public IStringMatcher StringMatcher => this;

    public override string ToString() => "PlayerExcludeSkinCustomizer_" + MatchString;

    public override void SetupInternal() => _pattern.Derive();

    public bool ShouldExcludeSkin(string? skinName) => PatternFields.IsNamed(skinName) && _pattern.IsMatch(skinName!);
}
