namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>Wears the skeleton data's skin named <see cref="SkinName"/>.</summary>
public class PlayerSkinCustomizer : PlayerCustomizer
{
    public string SkinName { get; set; } = "";

    public override string ToString() => "PlayerSkinCustomizer_" + SkinName;
}
