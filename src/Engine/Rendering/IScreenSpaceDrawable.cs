namespace Engine.Rendering;

/// <summary>A drawable that draws in reference-frame pixels whatever the camera shows (canvases and their widgets).</summary>
public interface IScreenSpaceDrawable : IDrawable
{
}
