namespace Rodidu.Audio;

/// <summary>
/// A channel's volume setting as a mixer level in decibels: a natural-log curve from -80 dB (silence) up to the
/// channel's full level, -80 + <c>span</c>. Volumes within 0.01 of 0, and any below e^-4, are silent.
/// </summary>
internal static class MixerVolume
{
    public const float Silence = -80f;

    public static float ToDecibels(float volume, float span)
    {
        var level = MathF.Abs(volume) <= 0.01f ? Silence : 20f * MathF.Log(volume);
        var share = level / 80f + 1f;
        return share < 0f ? Silence : MathF.Min(share, 1f) * span + Silence;
    }
}
