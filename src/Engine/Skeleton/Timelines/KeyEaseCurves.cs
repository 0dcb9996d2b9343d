/*
 * Turns linear progress between two keys into the eased share that KeyframeTimeline hands to its
 * mix, and maps eases to and from their file names.
 */
namespace Engine.Skeleton;

/// <summary>The progress curves behind <see cref="KeyEase"/>, and their names in data files.</summary>
internal static class KeyEaseCurves
{
    /// <summary>
    /// Stepped gives 0, so the earlier key's value holds until the next key's segment begins. InOut
    /// maps 0.25 to 0.125 and 0.75 to 0.875.
    /// </summary>
    public static float Evaluate(KeyEase ease, float t) => ease switch
    {
        KeyEase.Stepped => 0f,
        KeyEase.In => t * t,
        KeyEase.Out => 1f - (1f - t) * (1f - t),
        KeyEase.InOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        KeyEase.OutBack => OutBack(t),
        _ => t,
    };

    public static bool TryParse(string? name, out KeyEase ease)
    {
        ease = KeyEase.Linear;
        switch (name)
        {
            // A missing name succeeds as linear, while an unknown or differently cased one returns
            // false.
            case null or "linear": return true;
            case "stepped": ease = KeyEase.Stepped; return true;
            case "in": ease = KeyEase.In; return true;
            case "out": ease = KeyEase.Out; return true;
            case "inOut": ease = KeyEase.InOut; return true;
            case "outBack": ease = KeyEase.OutBack; return true;
            default: return false;
        }
    }

    public static string NameOf(KeyEase ease) => ease switch
    {
        KeyEase.Stepped => "stepped",
        KeyEase.In => "in",
        KeyEase.Out => "out",
        KeyEase.InOut => "inOut",
        KeyEase.OutBack => "outBack",
        _ => "linear",
    };

    private static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1f;
        // Here u runs from -1 to 0, giving 0 at the start and 1 at the end; t = 0.5 gives about
        // 1.088, past the next key's value.
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }
}
