using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.GUI.Templates;

/// <summary>
/// The GUI's textures, painted by code once per run when first asked for: a rounded bar cap sheet for sliced bars and a
/// soft vignette ring. Pixels are white (tinted by each image) with anti-aliased edges.
/// </summary>
public static class RodiduTextures
{
    private const int BarSize = 64;
    private const int BarRadius = 28;
    private const int VignetteSize = 256;

    private static PixelTexture? s_bar;
    private static PixelTexture? s_barRim;
    private static PixelTexture? s_vignette;
    private static Sprite? s_barSprite;
    private static Sprite? s_barRimSprite;
    private static Sprite? s_vignetteSprite;

    /// <summary>A white pill whose caps are kept when sliced, lighter along its top for a little gloss.</summary>
    public static Sprite Bar => s_barSprite ??= Sprite.FromTexture("bar", s_bar ??= PaintBar(rim: false), Border(), 100f);

    /// <summary>The bar's dark rim: a pill outline drawn around the bar's area.</summary>
    public static Sprite BarRim => s_barRimSprite ??= Sprite.FromTexture("bar_rim", s_barRim ??= PaintBar(rim: true), Border(), 100f);

    /// <summary>A full-screen vignette: clear in the middle, opaque towards the corners.</summary>
    public static Sprite Vignette => s_vignetteSprite ??= Sprite.FromTexture("vignette", s_vignette ??= PaintVignette());

    private static Vector4 Border() => new(BarRadius + 2, BarRadius + 2, BarRadius + 2, BarRadius + 2);

    private static PixelTexture PaintBar(bool rim) => PixelTexture.Generate(rim ? "bar_rim" : "bar", BarSize, BarSize, (x, y) =>
    {
        var d = RoundedDistance(x + 0.5f, y + 0.5f, BarSize, BarRadius);
        if (rim)
        {
            // Coverage of a 6 px ring at the edge.
            var ring = Math.Clamp(0.5f - d, 0f, 1f) * Math.Clamp(d + 6.5f, 0f, 1f);
            return new Color32(255, 255, 255, (byte)(ring * 255f));
        }
        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
        var gloss = y < BarSize * 0.42f ? 255 : 226;
        return new Color32((byte)gloss, (byte)gloss, (byte)gloss, (byte)(coverage * 255f));
    });

    private static PixelTexture PaintVignette() => PixelTexture.Generate("vignette", VignetteSize, VignetteSize, (x, y) =>
    {
        var u = (x + 0.5f) / VignetteSize * 2f - 1f;
        var v = (y + 0.5f) / VignetteSize * 2f - 1f;
        var r = MathF.Sqrt(u * u + v * v) / MathF.Sqrt(2f);
        var t = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
        var a = t * t * (3f - 2f * t);
        return new Color32(255, 255, 255, (byte)(a * 255f));
    });

    /// <summary>Signed distance (negative inside) of a pixel centre from a rounded square's edge.</summary>
    private static float RoundedDistance(float x, float y, int size, int radius)
    {
        var half = size / 2f;
        var qx = MathF.Abs(x - half) - (half - radius);
        var qy = MathF.Abs(y - half) - (half - radius);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
