/*
 * Forwards haptic requests to the platform's haptics service, with impact and notification styles
 * sent as their integer values. Custom patterns, from an array or a list, are first flattened into
 * one float array, whose length a private overload checks before passing it on. The class keeps no
 * state between calls.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Services;

namespace Rodidu.Inputs.Haptics.Core;

/// <summary>The platform's haptics plug-in behind one static door; patterns travel as flat (intensity, duration, delay) triples.</summary>
public static class RodiduHaptics
{
    private const int FloatsPerStep = 3;

    /// <summary>
    /// The values are cast to int and sent to the plug-in, so renumbering a member changes what the
    /// platform receives.
    /// </summary>
    public enum ImpactStyle
    {
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }

    public enum NotificationType
    {
        Success = 0,
        Warning = 1,
        Error = 2,
    }

    public static bool HasHaptics() => PlatformServices.Haptics.HasHaptics();

    public static bool HasBuiltInHaptics() => PlatformServices.Haptics.HasBuiltInHaptics();

    public static void HapticImpact(ImpactStyle style) => PlatformServices.Haptics.ImpactOccurred((int)style);

    public static void HapticNotification(NotificationType type) => PlatformServices.Haptics.NotificationOccurred((int)type);

    public static void HapticSelection() => PlatformServices.Haptics.SelectionOccurred();

    /// <summary>
    /// The priority lets this overload win where an argument, such as a collection expression, fits
    /// both array and list.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void CustomHapticPattern(HapticPatternEvent[] pattern) => CustomHapticPattern(BuildHapticPatternArray(pattern));

    public static void CustomHapticPattern(List<HapticPatternEvent> pattern) => CustomHapticPattern(BuildHapticPatternArray([.. pattern]));

    /// <summary>The steps' intensity, duration and delay, step after step.</summary>
    public static float[] BuildHapticPatternArray(HapticPatternEvent[] pattern)
    {
        // Step i starts at index 3 * i: two steps give six floats, the second step's intensity at
        // 3, duration at 4, delay at 5.
        var flat = new float[pattern.Length * FloatsPerStep];
        for (var i = 0; i < pattern.Length; i++)
        {
            flat[i * FloatsPerStep] = pattern[i].intensity;
            flat[i * FloatsPerStep + 1] = pattern[i].duration;
            flat[i * FloatsPerStep + 2] = pattern[i].delay;
        }
        return flat;
    }

    // The plug-in plays only whole triples and refuses an empty pattern.
    private static void CustomHapticPattern(float[] pattern)
    {
        // An empty array or list flattens to length 0, so it ends here with a logged error and
        // nothing plays.
        if (pattern.Length < FloatsPerStep || pattern.Length % FloatsPerStep != 0)
        {
            EngineLog.LogError(string.Format(CultureInfo.InvariantCulture,
                "RodiduHapticFeedback_Android.CustomHapticPattern({0}): ERROR: Pattern needs at least 3 floats, and it's length must be divisible by 3!", pattern));
            return;
        }
        PlatformServices.Haptics.CustomHapticPattern(pattern);
    }
}
