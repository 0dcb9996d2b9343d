namespace Engine.Services.Haptics;

/// <summary>The haptics plug-in's clamping of pattern intensities, shared by its adapters.</summary>
public abstract class HapticsPlugin : IHapticsPlugin
{
    public abstract bool HasHaptics();

    public abstract bool HasBuiltInHaptics();

    public abstract void ImpactOccurred(int style);

    public abstract void NotificationOccurred(int type);

    public abstract void SelectionOccurred();

    public void CustomHapticPattern(float[] pattern)
    {
        if (pattern is null) return;
        PlayPattern(ClampIntensities(pattern));
    }

    protected abstract void PlayPattern(float[] pattern);

    /// <summary>The pattern itself when every intensity is in 0..1, else a clamped copy (the caller's array is left alone).</summary>
    private static float[] ClampIntensities(float[] pattern)
    {
        float[]? copy = null;
        for (var i = 0; i < pattern.Length; i += 3)
        {
            var clamped = Math.Clamp(pattern[i], 0f, 1f);
            if (clamped == pattern[i]) continue;
            copy ??= (float[])pattern.Clone();
            copy[i] = clamped;
        }
        return copy ?? pattern;
    }
}
