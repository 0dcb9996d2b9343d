using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A texture whose pixels are made by code, rows from the top. After changing <see cref="Pixels"/>,
/// <see cref="Apply"/> tells the backend to upload them again.
/// </summary>
public sealed class PixelTexture : Texture
{
    public PixelTexture(string name, int width, int height) : base(name, width, height) =>
        Pixels = new Color32[width * height];

    public Color32[] Pixels { get; }

    /// <summary>Counts the <see cref="Apply"/> calls, so the backend knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Whether samples blend neighbouring pixels (true) or take the nearest one.</summary>
    public bool Bilinear { get; set; } = true;

    public void Apply() => Version++;

    /// <summary>A texture filled by <paramref name="pixel"/>(x, y), y from the top.</summary>
    public static PixelTexture Generate(string name, int width, int height, Func<int, int, Color32> pixel)
    {
        var texture = new PixelTexture(name, width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.Pixels[y * width + x] = pixel(x, y);
        texture.Apply();
        return texture;
    }

    public Color32 GetPixel(int x, int y) =>
        Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The bilinear colour at (u, v) in 0..1, v from the bottom, edge pixels clamped.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = Math.Clamp(u, 0f, 1f) * Width - 0.5f;
        var fy = (1f - Math.Clamp(v, 0f, 1f)) * Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var top = Mix(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var bottom = Mix(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static Color Mix(Color32 a, Color32 b, float t) => Color.Lerp(a, b, t);

    private static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
