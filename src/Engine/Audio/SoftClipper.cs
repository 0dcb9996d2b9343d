namespace Engine.Audio;

/// <summary>
/// The mix's last stage: samples up to the knee pass unchanged (so gains stay exact at normal levels), louder ones
/// bend smoothly towards full scale instead of wrapping or clipping hard when many sounds pile up.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.9f;
    private const float Headroom = 1f - Knee;

    public static void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var magnitude = MathF.Abs(x);
            if (magnitude <= Knee) continue;
            if (float.IsNaN(x))
            {
                samples[i] = 0f;
                continue;
            }
            var bent = Knee + Headroom * MathF.Tanh((magnitude - Knee) / Headroom);
            samples[i] = x < 0f ? -bent : bent;
        }
    }
}
