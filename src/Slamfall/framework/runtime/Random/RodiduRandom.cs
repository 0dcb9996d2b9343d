/*
 * Keeps one lazily made generator behind static methods, so callers share a single sequence and
 * each draw shifts what later callers get.
 */
using Rodidu.Utils.Random.Generators;

namespace Rodidu.Utils.Random;

/// <summary>The shared random source of every ordinary random decision; seeded from the clock on first use.</summary>
public static class RodiduRandom
{
    private static RodiduTinyMTRandom? _generator;

    private static RodiduTinyMTRandom Generator => _generator ??= new RodiduTinyMTRandom();

    /// <summary>
    /// Makes the generator if nothing has been drawn yet, then reseeds the sequence shared with
    /// other callers.
    /// </summary>
    public static void SetSeed(ulong seed) => Generator.SetSeed(seed);

    public static bool RandomChance(float percentChance = 12.5f) => Generator.RandomChance(percentChance);

    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Generator.Range(minInclusive, maxInclusive);

    public static float SubtleVolume() => Range(0.96f, 1.04f);

    /// <summary>
    /// Not symmetric around 1: it reaches 0.05 below but only 0.04 above.
    /// </summary>
    public static float SubtlePitch() => Range(0.95f, 1.04f);

    public static float Volume() => Range(0.9f, 1.1f);

    public static float Pitch() => Range(0.9f, 1.08f);

    public static float ExtremePitch() => Range(0.85f, 1.12f);
}
