/*
 * Checks the storm sea's three background loops by length and, for the two wave loops, by
 * comparing their loudness with shifted copies of itself. Envelope reduces the samples to one
 * loudness value per quarter second, and Correlation scores a shift, with 1 meaning an exact
 * repeat.
 */
using Engine.Audio;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Backgrounds;

namespace Slamfall.Tests.Game.Audio;

/// <summary>The storm sea's loops are long and uneven enough not to be heard going round.</summary>
public sealed class AmbienceLoopTests
{
    private static readonly string Prefix =
        SoundController.SoundsPrefix + CharacterKrazelvra.CharacterAssetDirectory + "/" + CharacterKrazelvra.CharacterAssetPrefix;

    [Fact]
    public void The_sea_loops_run_long_at_unequal_lengths_and_no_stretch_of_them_comes_back_alike()
    {
        // Sounds must be registered before they can be loaded by name.
        GameSounds.RegisterAll();
        var loops = new[] { KrazelvraBackgroundController.WoodCreakingSound, KrazelvraBackgroundController.WaveAmbienceSound, KrazelvraBackgroundController.StormWavesAmbienceSound }
            .Select(name => AudioResources.Load(Prefix + name)!).ToList();

        Assert.All(loops, loop => Assert.True(loop.Length >= 15f, $"{loop.Name} repeats every {loop.Length:0.0} s"));
        // Loops whose lengths round to the same second would restart nearly together, over and
        // over.
        Assert.Equal(loops.Count, loops.Select(l => MathF.Round(l.Length)).Distinct().Count());
        // Skips the creaking wood, so just the two wave loops are compared.
        foreach (var loop in loops.Skip(1))
        {
            // The swells' loudness every quarter second, and how closely it matches itself any 1.5 s or more later.
            var envelope = Envelope(loop.Samples, loop.SampleRate / 4);
            // Half the length is enough because the copy wraps: a shift of n - lag pairs the same
            // values as lag. A 15-second loop has 60 values, so shifts 6 to 30 are tried.
            for (var lag = 6; lag <= envelope.Length / 2; lag++)
                Assert.True(Correlation(envelope, lag) < 0.9, $"{loop.Name} comes back alike {lag / 4f:0.00} s later");
        }
    }

    private static double[] Envelope(ReadOnlySpan<float> samples, int window)
    {
        // Integer division drops an incomplete last window: 10 samples with a window of 4 give two
        // values.
        var envelope = new double[samples.Length / window];
        for (var w = 0; w < envelope.Length; w++)
        {
            var sum = 0.0;
            foreach (var s in samples.Slice(w * window, window)) sum += s * (double)s;
            envelope[w] = Math.Sqrt(sum / window);
        }
        return envelope;
    }

    // The loop goes round, so the shifted copy wraps.
    private static double Correlation(double[] x, int lag)
    {
        // Subtracting the mean leaves the swells; otherwise a steady loudness would score as a
        // match. For 1, 2, 1, 2 a shift of 2 gives 1 and a shift of 1 gives -1.
        var mean = x.Average();
        double together = 0, alone = 0;
        for (var i = 0; i < x.Length; i++)
        {
            together += (x[i] - mean) * (x[(i + lag) % x.Length] - mean);
            alone += (x[i] - mean) * (x[i] - mean);
        }
        // A perfectly flat envelope gives 0 / 0, which is NaN; that is not below 0.9, so the test
        // fails for it.
        return together / alone;
    }
}
