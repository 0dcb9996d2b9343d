using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A texture drawn into by the renderer (<see cref="DrawList.BeginTexture"/>, <see cref="DrawList.Blur"/>) and
/// sampled like any other. Headless it has its size and texel size but no pixels.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) { }

    /// <summary>The colour the texture was last cleared to, and how many times; the backend fills it before its next use.</summary>
    public Color? ClearColor { get; private set; }

    public int Clears { get; private set; }

    /// <summary>Fills the texture with <paramref name="color"/>; the target drawn into before stays the active one.</summary>
    public void Clear(Color color)
    {
        ClearColor = color;
        Clears++;
    }
}
