using Engine.Skeleton;

namespace Slamfall.GUI.Story;

/// <summary>Dresses a skeleton in the player's current wardrobe (skin and colours); the wardrobe answers it.</summary>
public interface IPlayerWardrobe
{
    void SetPlayerCustomizations(SkeletonGraphic skeletonGraphic);
}
