using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.GUI.Effects;

/// <summary>
/// A full-screen veil over a blurred screen. Its material's float "_Blend" (0..1) says how much of the veil shows:
/// the blurred screen the scene's blur buffer publishes ("_ScreenBlurTex") and, over it, the veil's colour, both at
/// the veil's alpha times twice the blend, so a blend of 0.5 shows them fully. While no blurred screen is published
/// (no blur buffer, or one switched off) the veil is its colour alone.
/// </summary>
public class BlurVeilImage : Image
{
    public const string BlendProperty = "_Blend";

    private readonly Dictionary<string, float> _floats = new() { [BlendProperty] = 0f };

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The blurred screen drawn under the colour; null when none is published.</summary>
    public static RenderTexture? BlurredScreen => ShaderGlobals.Current.GetTexture(RodiduBlurBuffer.BlurTextureName) as RenderTexture;

    protected override void Render(DrawList list, Rect local, in Matrix3x2 toCanvas, float alpha)
    {
        var shown = alpha * Math.Clamp(2f * GetFloat(BlendProperty), 0f, 1f);
        if (shown <= 0f) return;
        var blurred = BlurredScreen;
        if (blurred != null && !blurred.IsReleased) ScreenCopy(list, blurred, local, toCanvas, Color.White.WithAlpha(shown), BlendMode.Alpha);
        base.Render(list, local, toCanvas, shown);
    }
}
