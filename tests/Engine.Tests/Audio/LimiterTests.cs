/*
 * Runs made-up stereo buffers through the limiter and measures what comes out: its peak, its
 * shape, its delay and how fast the gain recovers. Tone and Concat build the input as interleaved
 * left and right samples with the same value in both. Process overwrites the buffer it is given,
 * so a test that compares or keeps its input passes a clone. Gain is read after the call and shows
 * where the limiter ended up.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class LimiterTests
{
    private const int Rate = 44100;

    [Fact]
    public void A_mix_under_the_ceiling_passes_exactly_only_delayed()
    {
        var limiter = new Limiter(Rate);
        var input = Tone(0.8f, 440f, 0.2f);
        var output = (float[])input.Clone();
        limiter.Process(output);

        // Latency counts frames, not samples, hence the factor of two only in the indexes.
        // Equality has no tolerance, so even a gain a hair below one would fail.
        for (var f = limiter.Latency; f < input.Length / 2; f++)
            Assert.Equal(input[2 * (f - limiter.Latency)], output[2 * f]);
        Assert.Equal(1f, limiter.Gain);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(16f)]
    public void A_pile_up_is_turned_down_under_the_ceiling_keeping_its_shape(float level)
    {
        var limiter = new Limiter(Rate);
        // The loud stretch runs from 0.1 s to 0.4 s, followed by half a second of quiet for the
        // release.
        var input = Concat(Tone(0.3f, 220f, 0.1f), Tone(level, 220f, 0.3f), Tone(0.3f, 220f, 0.5f));
        var output = (float[])input.Clone();
        limiter.Process(output);

        Assert.True(Loudness.Peak(output) <= Limiter.Ceiling + 1e-6f, $"peak {Loudness.Peak(output)}");
        // Turned down, not squared off: the loud part keeps a sine's crest (3 dB), far from a square's 0 dB.
        var loud = output.AsSpan((int)(0.25f * Rate) * 2, (int)(0.1f * Rate) * 2);
        // The window from 0.25 s to 0.35 s lies well inside the loud stretch and holds 22 whole
        // cycles of 220 Hz, so no partial cycle skews the average. A sine's peak over its RMS is
        // the square root of two, about 3.01 dB.
        var rms = MathF.Sqrt(loud.ToArray().Average(s => s * s));
        Assert.InRange(20f * MathF.Log10(Loudness.Peak(loud) / rms), 2.8f, 3.2f);
        // Half a second after the pile-up the release has brought the gain most of the way back.
        Assert.True(limiter.Gain > 0.8f, $"gain {limiter.Gain}");
    }

    [Fact]
    public void The_gain_is_down_before_a_sudden_peak_arrives()
    {
        var limiter = new Limiter(Rate);
        var input = new float[Rate / 10 * 2];
        // One frame at 4 in the middle of silence: nothing earlier in the signal hints at it, so
        // only looking ahead can lower the gain in time.
        input[Rate / 20 * 2] = input[Rate / 20 * 2 + 1] = 4f;
        var output = (float[])input.Clone();
        limiter.Process(output);

        // Checked from both sides: a late gain would leave the peak above the ceiling, an overdone
        // one below it.
        Assert.Equal(Limiter.Ceiling, Loudness.Peak(output), 1e-5f);
    }

    [Fact]
    public void A_wave_swinging_over_the_ceiling_between_its_samples_is_turned_down_to_it()
    {
        // A quarter of the rate, sampled half-way between its crests: the samples reach 0.85, the wave 1.2. Silence
        // follows, so the limiter hears the wave end too.
        var input = new float[Rate / 4 * 2];
        // The phases fall at 45, 135, 225 and 315 degrees, so each sample is 1.2 * 0.707 = 0.85 in
        // size. The tone fills 8820 of the 11025 frames.
        for (var f = 0; f < Rate / 5; f++) input[2 * f] = input[2 * f + 1] = 1.2f * MathF.Sin(MathF.PI / 2f * f + MathF.PI / 4f);
        var output = (float[])input.Clone();
        new Limiter(Rate).Process(output);

        Assert.True(Loudness.TruePeak(input, 2) > 1.15f);
        // The lower bound catches a limiter that turns the wave down further than needed.
        Assert.InRange(Loudness.TruePeak(output, 2), 0.85f, Decibels.ToGain(-1f) + 1e-4f);
    }

    [Fact]
    public void After_a_pile_up_the_gain_is_back_within_a_decibel_in_a_quarter_second()
    {
        var limiter = new Limiter(Rate);
        // No clone is kept, as only the final gain matters here.
        var output = Concat(Tone(8f, 220f, 0.2f), Tone(0.3f, 220f, 0.25f));
        limiter.Process(output);

        Assert.True(limiter.Gain > Decibels.ToGain(-1f), $"gain {limiter.Gain}");
    }

    private static float[] Tone(float level, float hz, float seconds)
    {
        var mono = Synthesis.Samples(seconds, Rate);
        Synthesis.AddTone(mono, Rate, Waveform.Sine, hz, hz, level);
        var stereo = new float[mono.Length * 2];
        for (var i = 0; i < mono.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = mono[i];
        return stereo;
    }

    private static float[] Concat(params float[][] parts) => parts.SelectMany(p => p).ToArray();
}
