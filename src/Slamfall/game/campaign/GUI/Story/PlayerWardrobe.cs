using Engine.Skeleton;
using Slamfall.PlayerCustomization.Extensions;

namespace Slamfall.GUI.Story;

/// <summary>The player's current wardrobe, as the wardrobe dresses the player's figure: skins and colours by name.</summary>
public sealed class PlayerWardrobe : IPlayerWardrobe
{
    public void SetPlayerCustomizations(SkeletonGraphic skeletonGraphic) => PlayerCustomizerExtensions.SetPlayerCustomizations(skeletonGraphic);
}
