namespace Engine.Audio;

/// <summary>
/// Building blocks for generated sounds, all working in place on mono sample buffers: oscillators and noise add into
/// a buffer, envelopes and filters shape it, and <see cref="ToClip"/> levels it into an <see cref="AudioClip"/>.
/// Frequency and cutoff sweeps are exponential, so a sweep from 200 Hz to 50 Hz falls evenly in pitch; saw and square
/// tones are band-limited.
/// </summary>
public static class Synthesis
{
    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Samples(float seconds, int sampleRate) =>
        new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];

    /// <summary>Adds an oscillator sweeping from <paramref name="startHz"/> to <paramref name="endHz"/> over the buffer.</summary>
    public static void AddTone(Span<float> samples, int sampleRate, Waveform shape, float startHz, float endHz, float amplitude = 1f)
    {
        var frequency = (double)startHz;
        var ratio = SweepRatio(startHz, endHz, samples.Length);
        if (shape == Waveform.Sine && ratio == 1.0)
        {
            AddSteadySine(samples, frequency / sampleRate, amplitude);
            return;
        }
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var increment = frequency / sampleRate;
            samples[i] += amplitude * Shape(shape, phase, Math.Min(increment, 0.5));
            phase += increment;
            phase -= Math.Floor(phase);
            frequency *= ratio;
        }
    }

    /// <summary>Adds white noise in [-amplitude, amplitude).</summary>
    public static void AddNoise(Span<float> samples, NoiseGenerator noise, float amplitude = 1f)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] += amplitude * noise.NextSigned();
    }

    /// <summary>
    /// Attack to full level, decay to <paramref name="sustain"/>, and a release to silence that ends with the buffer
    /// (times in seconds; a buffer shorter than the stages gets the lower of the overlapping levels).
    /// </summary>
    public static void ApplyAdsr(Span<float> samples, int sampleRate, float attack, float decay, float sustain, float release)
    {
        var attackEnd = attack * sampleRate;
        var decayLength = decay * sampleRate;
        var releaseLength = release * sampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            float level;
            if (i < attackEnd) level = i / attackEnd;
            else if (i < attackEnd + decayLength) level = 1f - (1f - sustain) * ((i - attackEnd) / decayLength);
            else level = sustain;
            var left = samples.Length - i;
            if (left < releaseLength) level *= left / releaseLength;
            samples[i] *= level;
        }
    }

    /// <summary>Exponential fade: the level halves every <paramref name="halfLifeSeconds"/>.</summary>
    public static void ApplyDecay(Span<float> samples, int sampleRate, float halfLifeSeconds)
    {
        if (halfLifeSeconds <= 0f) return;
        var factor = MathF.Pow(0.5f, 1f / (halfLifeSeconds * sampleRate));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level;
            level *= factor;
        }
    }

    /// <summary>One-pole low-pass, its cutoff sweeping from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static void LowPass(Span<float> samples, int sampleRate, float startHz, float endHz) =>
        OnePole(samples, sampleRate, startHz, endHz, highPass: false);

    /// <summary>One-pole high-pass (the signal minus its low-pass), cutoff sweeping like <see cref="LowPass"/>.</summary>
    public static void HighPass(Span<float> samples, int sampleRate, float startHz, float endHz) =>
        OnePole(samples, sampleRate, startHz, endHz, highPass: true);

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into the start of <paramref name="into"/> (slice to place it later).</summary>
    public static void Mix(Span<float> into, ReadOnlySpan<float> source, float gain = 1f)
    {
        var count = Math.Min(into.Length, source.Length);
        for (var i = 0; i < count; i++) into[i] += source[i] * gain;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0f || !float.IsFinite(max)) return;
        var scale = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>A mono clip of the buffer, normalised to <paramref name="peak"/> so generated sounds share one level.</summary>
    public static AudioClip ToClip(string name, float[] samples, int sampleRate, float peak)
    {
        Normalize(samples, peak);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    // Saw and square edges are rounded over one sample each side (a polynomial step), which takes out most of the
    // harmonics past the Nyquist frequency that would fold back as inharmonic buzz.
    private static float Shape(Waveform shape, double phase, double increment) => shape switch
    {
        Waveform.Square => (float)((phase < 0.5 ? 1.0 : -1.0) + Step(phase, increment) - Step((phase + 0.5) % 1.0, increment)),
        Waveform.Saw => (float)(2.0 * phase - 1.0 - Step(phase, increment)),
        _ => (float)Math.Sin(2.0 * Math.PI * phase),
    };

    // The correction of a unit downward edge at phase 0, for a phase advancing by increment per sample.
    private static double Step(double phase, double increment)
    {
        if (increment <= 0) return 0;
        if (phase < increment)
        {
            var t = phase / increment;
            return t + t - t * t - 1.0;
        }
        if (phase > 1.0 - increment)
        {
            var t = (phase - 1.0) / increment;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    // A sine of one pitch turned sample by sample as a rotation (a complex multiply, in double so it neither drifts
    // nor fades over a long note): the same samples as sin(2 pi phase) at a fraction of a sine's cost.
    private static void AddSteadySine(Span<float> samples, double cycles, float amplitude)
    {
        var step = 2.0 * Math.PI * cycles;
        double c = Math.Cos(step), s = Math.Sin(step), x = 1.0, y = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += amplitude * (float)y;
            var nx = x * c - y * s;
            y = x * s + y * c;
            x = nx;
        }
    }

    // Per-sample factor of an exponential sweep; linear sweeps through 0 Hz make no musical sense, so those hold.
    private static double SweepRatio(float startHz, float endHz, int length) =>
        startHz > 0f && endHz > 0f && length > 1 ? Math.Pow(endHz / (double)startHz, 1.0 / (length - 1)) : 1.0;

    private static void OnePole(Span<float> samples, int sampleRate, float startHz, float endHz, bool highPass)
    {
        var cutoff = (double)startHz;
        var ratio = SweepRatio(startHz, endHz, samples.Length);
        var coefficient = Coefficient(cutoff, sampleRate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            low += coefficient * (x - low);
            samples[i] = highPass ? x - low : low;
            if (ratio == 1.0) continue;
            cutoff *= ratio;
            // A sweep moves too little in a few samples to be heard in steps; the exponential is costly.
            if ((i & 7) == 7) coefficient = Coefficient(cutoff, sampleRate);
        }
    }

    private static float Coefficient(double cutoffHz, int sampleRate) =>
        (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Max(0.0, cutoffHz) / sampleRate));
}
