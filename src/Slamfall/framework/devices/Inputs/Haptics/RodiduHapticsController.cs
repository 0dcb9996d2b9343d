/*
 * Passes vibration requests on to the static RodiduHaptics, with one flag deciding whether they go
 * through. The light, medium and heavy presets and the button tap end in HapticImpact and rely on
 * its check, while notifications, selections and custom patterns read the flag themselves. A
 * request made while the flag is off is dropped, not kept for later.
 */
using System.Runtime.CompilerServices;
using Rodidu.Inputs.Haptics.Core;
using Rodidu.Utils.Singleton;

namespace Rodidu.Inputs.Haptics;

/// <summary>The gate of every vibration: while <see cref="HapticsEnabled"/> is off (the player's vibration setting) nothing reaches the device.</summary>
public class RodiduHapticsController : RodiduSingletonPersistent<RodiduHapticsController>
{
    private bool _hapticsEnabled = true;

    public bool HapticsEnabled
    {
        get => _hapticsEnabled;
        set => _hapticsEnabled = value;
    }

    /// <summary>
    /// Asks RodiduHaptics directly without looking at HapticsEnabled, so it can be true while
    /// vibration is switched off.
    /// </summary>
    public bool HasHaptics => RodiduHaptics.HasHaptics();

    public bool HasBuiltInHaptics => RodiduHaptics.HasBuiltInHaptics();

    public void HapticImpact(RodiduHaptics.ImpactStyle style)
    {
        if (_hapticsEnabled) RodiduHaptics.HapticImpact(style);
    }

    public void HapticNotification(RodiduHaptics.NotificationType type)
    {
        if (_hapticsEnabled) RodiduHaptics.HapticNotification(type);
    }

    public void HapticSelection()
    {
        if (_hapticsEnabled) RodiduHaptics.HapticSelection();
    }

    /// <summary>
    /// The priority makes the array overload win for an argument that fits both, such as a
    /// collection expression or null, which would otherwise be ambiguous.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public void CustomHapticPattern(HapticPatternEvent[] pattern)
    {
        if (_hapticsEnabled) RodiduHaptics.CustomHapticPattern(pattern);
    }

    public void CustomHapticPattern(List<HapticPatternEvent> pattern)
    {
        if (_hapticsEnabled) RodiduHaptics.CustomHapticPattern(pattern);
    }

    public void LightFeedback() => HapticImpact(RodiduHaptics.ImpactStyle.Light);

    public void MediumFeedback() => HapticImpact(RodiduHaptics.ImpactStyle.Medium);

    public void HeavyFeedback() => HapticImpact(RodiduHaptics.ImpactStyle.Heavy);

    /// <summary>A medium impact on press, a light one on release.</summary>
    public void HandleButtonTap(bool isPressedDown) => HapticImpact(isPressedDown ? RodiduHaptics.ImpactStyle.Medium : RodiduHaptics.ImpactStyle.Light);
}
