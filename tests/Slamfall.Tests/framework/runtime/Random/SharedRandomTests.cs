/*
 * Checks the shared RodiduRandom source: the same seed must replay the same mixed draws, and the
 * sound variations must keep within their limits. The source is static, so each test seeds it
 * before drawing.
 */
using Rodidu.Utils.Random;

namespace Slamfall.Tests.Framework.Random;

public sealed class SharedRandomTests
{
    [Fact]
    public void Reseeding_the_shared_source_makes_the_following_draws_repeat()
    {
        RodiduRandom.SetSeed(1234);
        var first = Draws();
        RodiduRandom.SetSeed(1234);

        Assert.Equal(first, Draws());
    }

    [Fact]
    public void Sound_variations_stay_in_their_ranges()
    {
        // The fixed seed makes a failure repeatable; both limits are inclusive.
        RodiduRandom.SetSeed(5);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(RodiduRandom.SubtleVolume(), 0.96f, 1.04f);
            Assert.InRange(RodiduRandom.SubtlePitch(), 0.95f, 1.04f);
            Assert.InRange(RodiduRandom.Volume(), 0.9f, 1.1f);
            Assert.InRange(RodiduRandom.Pitch(), 0.9f, 1.08f);
            Assert.InRange(RodiduRandom.ExtremePitch(), 0.85f, 1.12f);
        }
    }

    /// <summary>
    /// Mixes integer, float, chance and pitch draws, so the replay covers several ways of consuming
    /// the source.
    /// </summary>
    private static object[] Draws() =>
        [RodiduRandom.Range(0, 1000), RodiduRandom.Range(0f, 1f), RodiduRandom.RandomChance(50f), RodiduRandom.Pitch()];
}
