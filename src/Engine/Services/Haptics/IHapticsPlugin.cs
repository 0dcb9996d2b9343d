namespace Engine.Services.Haptics;

/// <summary>
/// The phone haptics plug-in, constructed once per run. Styles and notification types are the plug-in's numbers
/// (impacts light 0, medium 1, heavy 2; notifications success 0, warning 1, error 2). A custom pattern is a flat
/// array of (intensity, duration, delay) triples.
/// </summary>
public interface IHapticsPlugin
{
    bool HasHaptics();

    bool HasBuiltInHaptics();

    void ImpactOccurred(int style);

    void NotificationOccurred(int type);

    void SelectionOccurred();

    /// <summary>Plays the pattern with every intensity clamped to 0..1; durations and delays pass unchanged.</summary>
    void CustomHapticPattern(float[] pattern);
}
