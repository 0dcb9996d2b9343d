namespace Engine.Tweening;

/// <summary>The built-in ease curves, each mapping progress 0..1 to the share of the way done.</summary>
public static class EaseCurves
{
    /// <summary>The eased share at <paramref name="time"/> of <paramref name="duration"/>; a zero duration is already done.</summary>
    public static float Evaluate(Ease ease, float time, float duration, float overshoot = 1.70158f, float period = 0f)
    {
        if (duration <= 0f) return 1f;
        var p = Math.Clamp(time / duration, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => p * p,
            Ease.OutQuad => 1f - (1f - p) * (1f - p),
            Ease.InOutQuad => p < 0.5f ? 2f * p * p : 1f - 2f * (1f - p) * (1f - p),
            Ease.InCubic => p * p * p,
            Ease.OutCubic => 1f - Cube(1f - p),
            Ease.InOutCubic => p < 0.5f ? 4f * p * p * p : 1f - 4f * Cube(1f - p),
            Ease.InBounce => 1f - BounceOut(1f - p),
            Ease.OutBounce => BounceOut(p),
            Ease.InOutBounce => p < 0.5f ? (1f - BounceOut(1f - 2f * p)) / 2f : (1f + BounceOut(2f * p - 1f)) / 2f,
            Ease.Flash => Flash(p, overshoot),
            Ease.InQuart => p * p * p * p,
            Ease.OutQuart => 1f - (1f - p) * (1f - p) * (1f - p) * (1f - p),
            Ease.OutCirc => MathF.Sqrt(1f - (1f - p) * (1f - p)),
            Ease.InOutCirc => p < 0.5f ? (1f - MathF.Sqrt(1f - 4f * p * p)) / 2f : (MathF.Sqrt(1f - (2f - 2f * p) * (2f - 2f * p)) + 1f) / 2f,
            Ease.OutBack => 1f + (overshoot + 1f) * Cube(p - 1f) + overshoot * (p - 1f) * (p - 1f),
            Ease.OutElastic => ElasticOut(p, period),
            Ease.InBack => (overshoot + 1f) * Cube(p) - overshoot * p * p,
            _ => p,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float ElasticOut(float p, float period)
    {
        if (p <= 0f || p >= 1f) return p;
        var t = period > 0f ? period : 0.3f;
        return MathF.Pow(2f, -10f * p) * MathF.Sin((p - t / 4f) * (2f * MathF.PI) / t) + 1f;
    }

    // Four parabolic hops of falling height, the last touching down at 1.
    private static float BounceOut(float p)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (p < 1f / d) return n * p * p;
        if (p < 2f / d) return n * (p -= 1.5f / d) * p + 0.75f;
        if (p < 2.5f / d) return n * (p -= 2.25f / d) * p + 0.9375f;
        return n * (p -= 2.625f / d) * p + 0.984375f;
    }

    // A triangle wave of 2n-1 strokes (up, down, up ...) so that the last stroke ends at the end value.
    private static float Flash(float p, float overshoot)
    {
        var flashes = Math.Max(1, (int)MathF.Round(overshoot));
        var strokes = 2 * flashes - 1;
        var s = p * strokes;
        var index = Math.Min((int)s, strokes - 1);
        var within = s - index;
        return index % 2 == 0 ? within : 1f - within;
    }
}
