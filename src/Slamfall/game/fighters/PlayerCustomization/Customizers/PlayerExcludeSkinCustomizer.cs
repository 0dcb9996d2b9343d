namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>Keeps the skins whose names match <see cref="PlayerPatternCustomizer.MatchString"/> out of the combined skin, even when another customizer names them.</summary>
public class PlayerExcludeSkinCustomizer : PlayerPatternCustomizer
{
    public override string ToString() => "PlayerExcludeSkinCustomizer_" + MatchString;

    public bool ShouldExcludeSkin(string? skinName) => Matches(skinName);
}
