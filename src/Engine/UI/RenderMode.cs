namespace Engine.UI;

/// <summary>Where a <see cref="Canvas"/> draws: over the screen (optionally through a camera) or in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
