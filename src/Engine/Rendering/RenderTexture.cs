namespace Engine.Rendering;

/// <summary>
/// A texture drawn into by the renderer (<see cref="DrawList.BeginTexture"/>, <see cref="DrawList.Blur"/>) and
/// sampled like any other. Headless it has its size and texel size but no pixels.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) { }
}
