namespace Rodidu.Inputs.Haptics;

/// <summary>One step of a custom vibration pattern; the intensity is kept within 0..1.</summary>
public readonly struct HapticPatternEvent
{
    public readonly float intensity;
    public readonly float duration;
    public readonly float delay;

    public HapticPatternEvent(float intensity, float duration, float delay = 0f)
    {
        this.intensity = Math.Clamp(intensity, 0f, 1f);
        this.duration = duration;
        this.delay = delay;
    }

    public float[] ToArray() => [intensity, duration, delay];
}
