using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.GUI.Effects;

/// <summary>
/// A full-screen veil over a blurred screen. Its material's float "_Blend" (0..1) says how much of the veil shows:
/// the veil's colour is drawn at its own alpha times twice the blend, so a blend of 0.5 shows it fully.
/// </summary>
public class BlurVeilImage : Image
{
    public const string BlendProperty = "_Blend";

    private readonly Dictionary<string, float> _floats = new() { [BlendProperty] = 0f };

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    protected override void Render(DrawList list, Rect rect, float alpha) =>
        base.Render(list, rect, alpha * Math.Clamp(2f * GetFloat(BlendProperty), 0f, 1f));
}
