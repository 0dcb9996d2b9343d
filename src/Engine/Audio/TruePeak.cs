namespace Engine.Audio;

/// <summary>
/// Peaks between samples: the signal is interpolated at a quarter, a half and three quarters of each sample step
/// (4x oversampling through a windowed-sinc kernel of 12 taps a phase), since a sound whose samples stay under a
/// level can still swing over it once turned back into a wave.
/// </summary>
internal static class TruePeak
{
    /// <summary>Taps of each interpolation phase: the samples from 5 before to 6 after the one the phase follows.</summary>
    public const int Taps = 12;

    /// <summary>Frames after a sample that must be known before the peaks around it are.</summary>
    public const int Lookahead = Taps / 2;

    private const int Before = Taps / 2 - 1;

    /// <summary>Kernels of the phases at 1/4, 2/4 and 3/4 of a step, each summing to 1, laid out phase after phase.</summary>
    public static readonly float[] Kernels = MakeKernels();

    /// <summary>The most an interpolated point can exceed the largest magnitude of its window by (the largest sum of a kernel's magnitudes).</summary>
    public static readonly float KernelGain = MakeKernelGain();

    /// <summary>
    /// The largest magnitude of the stretch from window[<see cref="Before"/>] to the next sample: both samples and the
    /// three points between them. <paramref name="window"/> holds <see cref="Taps"/> samples, oldest first.
    /// </summary>
    public static float Segment(ReadOnlySpan<float> window)
    {
        var peak = MathF.Max(MathF.Abs(window[Before]), MathF.Abs(window[Before + 1]));
        for (var phase = 0; phase < 3; phase++)
        {
            var kernel = Kernels.AsSpan(phase * Taps, Taps);
            var sum = 0f;
            for (var k = 0; k < Taps; k++) sum += window[k] * kernel[k];
            peak = MathF.Max(peak, MathF.Abs(sum));
        }
        return peak;
    }

    private static float MakeKernelGain()
    {
        var gain = 0f;
        for (var phase = 0; phase < 3; phase++)
        {
            var sum = 0f;
            foreach (var tap in Kernels.AsSpan(phase * Taps, Taps)) sum += MathF.Abs(tap);
            gain = MathF.Max(gain, sum);
        }
        return gain;
    }

    private static float[] MakeKernels()
    {
        var kernels = new float[3 * Taps];
        const double halfWidth = Taps / 2 + 0.5;
        for (var phase = 0; phase < 3; phase++)
        {
            var fraction = (phase + 1) / 4.0;
            var sum = 0.0;
            for (var k = 0; k < Taps; k++)
            {
                var t = k - Before - fraction;
                var sinc = Math.Sin(Math.PI * t) / (Math.PI * t);
                var window = Math.Cos(Math.PI * t / (2 * halfWidth));
                kernels[phase * Taps + k] = (float)(sinc * window * window);
                sum += kernels[phase * Taps + k];
            }
            for (var k = 0; k < Taps; k++) kernels[phase * Taps + k] = (float)(kernels[phase * Taps + k] / sum);
        }
        return kernels;
    }
}
