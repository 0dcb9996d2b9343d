namespace Engine.Audio;

/// <summary>
/// Perceived loudness of mono or interleaved stereo samples, in LUFS: the signal is K-weighted (a high shelf of
/// about +4 dB above 1.5 kHz and a high-pass near 40 Hz, the ear's rough sensitivity), then its mean square is
/// taken. <see cref="Momentary"/> is the loudest 400 ms window (a sound shorter than that counts as padded with
/// silence, so a short click is judged as the ear integrates it); <see cref="Integrated"/> is the whole buffer.
/// </summary>
public static class Loudness
{
    /// <summary>What silence measures.</summary>
    public const float Silent = -120f;

    private const double WindowSeconds = 0.4;
    private const double HopSeconds = 0.01;

    /// <summary>The loudest 400 ms of the samples (<paramref name="channels"/> 1, or 2 interleaved).</summary>
    public static float Momentary(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var hop = Hop(sampleRate);
        var hops = Weighted(samples, sampleRate, channels, hop);
        var window = (int)Math.Round(WindowSeconds / HopSeconds);
        // A sliding sum of hops; the sound is padded with silence on both sides, so a short one counts whole.
        var best = 0.0;
        var sum = 0.0;
        for (var i = 0; i < hops.Length + window; i++)
        {
            if (i < hops.Length) sum += hops[i];
            if (i >= window) sum -= hops[i - window];
            best = Math.Max(best, sum);
        }
        return ToLufs(best / (window * hop));
    }

    /// <summary>The mean loudness of the whole buffer.</summary>
    public static float Integrated(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var hops = Weighted(samples, sampleRate, channels, Hop(sampleRate));
        var sum = 0.0;
        foreach (var h in hops) sum += h;
        var frames = samples.Length / channels;
        return ToLufs(frames == 0 ? 0 : sum / frames);
    }

    /// <summary>The largest magnitude of the samples.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The largest magnitude of the wave the samples stand for, between samples too (4x oversampled).</summary>
    public static float TruePeak(ReadOnlySpan<float> samples, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "One or two channels.");
        var frames = samples.Length / channels;
        var window = new float[Audio.TruePeak.Taps];
        var peak = 0f;
        for (var c = 0; c < channels; c++)
            for (var f = 0; f < frames; f++)
            {
                for (var k = 0; k < window.Length; k++)
                {
                    var at = f - Audio.TruePeak.Taps / 2 + 1 + k;
                    window[k] = at >= 0 && at < frames ? samples[at * channels + c] : 0f;
                }
                peak = MathF.Max(peak, Audio.TruePeak.Segment(window));
            }
        return peak;
    }

    private static int Hop(int sampleRate) => Math.Max(1, (int)(HopSeconds * sampleRate));

    private static float ToLufs(double meanSquare) =>
        meanSquare <= 1e-12 ? Silent : (float)(-0.691 + 10.0 * Math.Log10(meanSquare));

    // The weighted power summed over the channels and over each hop of frames (the last hop may be short).
    private static double[] Weighted(ReadOnlySpan<float> samples, int sampleRate, int channels, int hop)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "One or two channels.");
        var frames = samples.Length / channels;
        var hops = new double[(frames + hop - 1) / hop];
        for (var c = 0; c < channels; c++)
        {
            var shelf = Biquad.Shelf(sampleRate);
            var highPass = Biquad.HighPass(sampleRate);
            for (var f = 0; f < frames; f++)
            {
                var y = highPass.Next(shelf.Next(samples[f * channels + c]));
                hops[f / hop] += y * y;
            }
        }
        return hops;
    }

    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2;
        private double _x1, _x2, _y1, _y2;

        public static Biquad Shelf(int rate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * f0 / rate);
            var vh = Math.Pow(10.0, gainDb / 20.0);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1.0 + k / q + k * k;
            return new Biquad
            {
                _b0 = (vh + vb * k / q + k * k) / a0,
                _b1 = 2.0 * (k * k - vh) / a0,
                _b2 = (vh - vb * k / q + k * k) / a0,
                _a1 = 2.0 * (k * k - 1.0) / a0,
                _a2 = (1.0 - k / q + k * k) / a0,
            };
        }

        public static Biquad HighPass(int rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * f0 / rate);
            var a0 = 1.0 + k / q + k * k;
            return new Biquad { _b0 = 1.0, _b1 = -2.0, _b2 = 1.0, _a1 = 2.0 * (k * k - 1.0) / a0, _a2 = (1.0 - k / q + k * k) / a0 };
        }

        public double Next(double x)
        {
            var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
