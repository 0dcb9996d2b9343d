/*
 * Evaluate finds the colour and the alpha in two independent searches and joins them at the end,
 * so the two key sets may differ in count and times. Both searches rely on the ascending order
 * that SetKeys establishes.
 */
namespace Engine.Core;

/// <summary>
/// A colour over 0..1 from colour keys and, separately, alpha keys, each blended linearly between its keys and
/// held at the end values outside them. Without keys it is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    private GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        // Sorts into new arrays, leaving the caller's untouched; the sort is stable, so keys with
        // equal times keep their given order.
        _colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        var keys = _colorKeys;
        if (keys.Length > 0)
        {
            rgb = keys[0].Color;
            if (time >= keys[^1].Time) rgb = keys[^1].Color;
            else
                for (var i = 0; i < keys.Length - 1; i++)
                {
                    if (time > keys[i + 1].Time) continue;
                    // True only for times up to the first key, since later pairs are reached after
                    // passing their left key.
                    if (time <= keys[i].Time) { rgb = keys[i].Color; break; }
                    var span = keys[i + 1].Time - keys[i].Time;
                    // Keys at 0.2 and 0.6 with time 0.3 give 0.1 / 0.4 = 0.25 of the way.
                    rgb = Color.Lerp(keys[i].Color, keys[i + 1].Color, span <= 0f ? 1f : (time - keys[i].Time) / span);
                    break;
                }
        }
        // Replaces whatever alpha the colour keys carried.
        return rgb.WithAlpha(EvaluateAlpha(time));
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Alpha;
        if (time >= keys[^1].Time) return keys[^1].Alpha;
        for (var i = 0; i < keys.Length - 1; i++)
        {
            if (time > keys[i + 1].Time) continue;
            var span = keys[i + 1].Time - keys[i].Time;
            var t = span <= 0f ? 1f : (time - keys[i].Time) / span;
            // From alpha 1 at 0 to alpha 0 at 0.5, time 0.2 gives t = 0.4 and alpha 0.6.
            return keys[i].Alpha + (keys[i + 1].Alpha - keys[i].Alpha) * t;
        }
        return keys[^1].Alpha;
    }
}
