/*
 * Measures the sound synthesis functions against known mathematics: pitch, level, aliasing,
 * filtering, envelopes and mixing. Most tests fill a mono buffer, let Synthesis change it in place
 * and then read samples at chosen times, where index = seconds * Rate. Magnitude and ZeroCrossings
 * turn a buffer into one number for a frequency's strength or its pitch. Punch chains several
 * steps into one seeded sound, for the test on repeatability.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(55f)]
    [InlineData(1318.5f)]
    [InlineData(15000f)]
    public void A_steady_sine_keeps_its_pitch_and_level_over_a_long_note(float hz)
    {
        // Twenty seconds give a small error in the phase step 882,000 samples in which to add up.
        var tone = new float[Rate * 20];
        Synthesis.AddTone(tone, Rate, Waveform.Sine, hz, hz, 0.5f);

        var worst = 0.0;
        // The reference angle is worked out afresh from the index in double precision, so it does
        // not drift along with the tone. Every seventh sample is enough to see a slow drift.
        for (var i = 0; i < tone.Length; i += 7) worst = Math.Max(worst, Math.Abs(tone[i] - 0.5 * Math.Sin(2.0 * Math.PI * hz * i / Rate)));
        Assert.True(worst < 1e-4, $"{hz} Hz strays {worst} from the sine");
    }

    [Fact]
    public void The_same_seed_makes_the_same_sound_and_another_seed_a_different_one()
    {
        Assert.Equal(Punch(7), Punch(7));
        Assert.NotEqual(Punch(7), Punch(8));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_tone_crosses_zero_twice_per_cycle(Waveform shape)
    {
        var samples = Synthesis.Samples(1f, Rate);
        Synthesis.AddTone(samples, Rate, shape, 440f, 440f, 0.5f);

        // 440 cycles in one second cross zero 880 times; the two either way allow for the buffer's
        // ends.
        Assert.InRange(ZeroCrossings(samples), 878, 882);
        Assert.Equal(0.5f, samples.Max(MathF.Abs), 0.02f);
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Saw_and_square_tones_fold_little_back_below_the_nyquist_frequency(Waveform shape)
    {
        // A 1 kHz tone's 35th harmonic folds back to 9.1 kHz, between the real harmonics.
        var samples = Synthesis.Samples(1f, Rate);
        Synthesis.AddTone(samples, Rate, shape, 1000f, 1000f);

        var fundamental = Magnitude(samples, 1000f);
        // 44100 - 35000 = 9100 Hz. One second holds whole cycles of both 1000 and 9100 Hz, so the
        // true harmonics do not leak into this reading.
        var folded = Magnitude(samples, Rate - 35000f);
        // An unfiltered edge leaves the fold-back at the 35th harmonic's own level, 1/35 of the fundamental (-31 dB).
        Assert.True(20f * MathF.Log10(folded / fundamental) < -50f, $"fold-back {20f * MathF.Log10(folded / fundamental):0.0} dB");
        // Guards against filtering that weakens the tone itself. An ideal full-level saw has a
        // fundamental of 2/pi, about 0.64, and a square 4/pi, about 1.27.
        Assert.True(fundamental > 0.6f, $"fundamental {fundamental}");
    }

    [Fact]
    public void A_sweep_rises_in_pitch_from_its_start_to_its_end_frequency()
    {
        var samples = Synthesis.Samples(1f, Rate);
        Synthesis.AddTone(samples, Rate, Waveform.Sine, 100f, 400f);

        // An exponential sweep averages the geometric means of each half: 141 Hz then 283 Hz.
        Assert.InRange(ZeroCrossings(samples.AsSpan(0, Rate / 2)), 135, 150);
        // Over half a second, two crossings per cycle make the count equal the average frequency.
        // A sweep rising in a straight line would average 175 Hz in the first half and miss the
        // first range.
        Assert.InRange(ZeroCrossings(samples.AsSpan(Rate / 2)), 275, 290);
    }

    [Theory]
    [InlineData(5000f, false, 200f, 0.1f)]
    [InlineData(50f, false, 2000f, 1.01f)]
    [InlineData(50f, true, 2000f, 0.1f)]
    [InlineData(5000f, true, 200f, 1.01f)]
    public void One_pole_filters_pass_their_side_of_the_cutoff(float toneHz, bool highPass, float cutoffHz, float maxPeak)
    {
        var samples = Synthesis.Samples(0.5f, Rate);
        Synthesis.AddTone(samples, Rate, Waveform.Sine, toneHz, toneHz);
        if (highPass) Synthesis.HighPass(samples, Rate, cutoffHz, cutoffHz);
        else Synthesis.LowPass(samples, Rate, cutoffHz, cutoffHz);

        // Drops the first half of the buffer, so the filter's settling at the start is not taken
        // for its steady level.
        var peak = samples.AsSpan(Rate / 4).ToArray().Max(MathF.Abs);
        Assert.True(peak < maxPeak, $"peak {peak}");
        // A limit above one marks the rows whose tone should pass. Without this second check, a
        // filter that silenced everything would satisfy them.
        if (maxPeak > 1f) Assert.True(peak > 0.9f, $"peak {peak}");
    }

    [Fact]
    public void An_adsr_envelope_rises_settles_and_releases_to_silence()
    {
        // With every sample at one, the result is the envelope itself.
        var samples = Enumerable.Repeat(1f, Rate).ToArray();
        // Over this one-second buffer the attack ends at 0.1 s, the decay at 0.2 s, and the
        // release starts at 0.8 s so that it ends with the buffer.
        Synthesis.ApplyAdsr(samples, Rate, attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);

        Assert.Equal(0.5f, samples[Rate / 20], 1e-3f);
        Assert.Equal(1f, samples[Rate / 10], 1e-3f);
        // At 0.15 s the decay is half-way from 1 down to 0.5, so 0.75.
        Assert.Equal(0.75f, samples[Rate * 15 / 100], 1e-3f);
        Assert.Equal(0.5f, samples[Rate / 2], 1e-3f);
        // At 0.9 s half the release is over, so half the sustain level is left: 0.25.
        Assert.Equal(0.25f, samples[Rate * 9 / 10], 1e-3f);
        Assert.True(samples[^1] < 1e-3f);
    }

    [Fact]
    public void An_exponential_decay_halves_the_level_every_half_life()
    {
        var samples = Enumerable.Repeat(1f, Rate).ToArray();
        Synthesis.ApplyDecay(samples, Rate, 0.25f);

        Assert.Equal(0.5f, samples[Rate / 4], 1e-3f);
        // 0.75 s is three half-lives: 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, samples[Rate * 3 / 4], 1e-3f);
    }

    [Fact]
    public void Layers_mix_into_a_clip_levelled_to_the_peak_asked()
    {
        var body = Synthesis.Samples(0.2f, Rate);
        var click = Synthesis.Samples(0.01f, Rate);
        Synthesis.AddTone(body, Rate, Waveform.Sine, 220f, 220f, 0.2f);
        Synthesis.AddTone(click, Rate, Waveform.Square, 2000f, 2000f, 0.3f);
        // The slice starts the click 0.1 s into the 0.2 s body, which leaves ample room for its
        // 0.01 s.
        Synthesis.Mix(body.AsSpan(Rate / 10), click, 0.5f);

        var clip = Synthesis.ToClip("Sounds/Match/bell", body, Rate, 0.8f);
        // Silence has a peak of zero, so it cannot be scaled up to 0.8. It must stay at zero, and
        // a NaN from a division would fail the check below.
        var silent = Synthesis.ToClip("silence", Synthesis.Samples(0.1f, Rate), Rate, 0.8f);

        Assert.Equal(0.8f, clip.Samples.ToArray().Max(MathF.Abs), 1e-5f);
        Assert.Equal(0.2f, clip.Length, 1e-4f);
        Assert.Equal((1, Rate), (clip.Channels, clip.SampleRate));
        Assert.All(silent.Samples.ToArray(), s => Assert.Equal(0f, s));
    }

    // A thud: a falling low tone with a filtered noise burst, with seeded variation.
    private static float[] Punch(uint seed)
    {
        // The one generator feeds both the starting pitch and the noise, so the seed settles the
        // whole sound. Moving the Range call after AddNoise could change what each draws.
        var noise = new NoiseGenerator(seed);
        var samples = Synthesis.Samples(0.25f, Rate);
        Synthesis.AddTone(samples, Rate, Waveform.Sine, noise.Range(90f, 130f), 45f, 0.8f);
        Synthesis.AddNoise(samples, noise, 0.4f);
        Synthesis.LowPass(samples, Rate, 3000f, 400f);
        Synthesis.ApplyAdsr(samples, Rate, 0.003f, 0f, 1f, 0.05f);
        Synthesis.ApplyDecay(samples, Rate, 0.05f);
        return samples;
    }

    // The amplitude of one frequency over the buffer (a single-bin Fourier sum).
    private static float Magnitude(float[] samples, float hz)
    {
        double re = 0, im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var angle = 2.0 * Math.PI * hz * i / Rate;
            re += samples[i] * Math.Cos(angle);
            im += samples[i] * Math.Sin(angle);
        }
        // Over whole cycles a sine of amplitude A sums to A * length / 2, hence the factor of two
        // over the length. Joining the sine and cosine sums makes the phase irrelevant.
        return (float)(2.0 * Math.Sqrt(re * re + im * im) / samples.Length);
    }

    /// <summary>
    /// Counts changes between negative and not negative, so zero goes with the positive side: -0.1,
    /// 0, 0.1 is one crossing, and 0.1, 0, 0.1 is none. Fewer than two samples give zero.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) count++;
        return count;
    }
}
