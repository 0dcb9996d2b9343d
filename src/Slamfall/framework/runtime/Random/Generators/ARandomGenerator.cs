using System.Numerics;
using Rodidu.Utils.Random.Constants;

namespace Rodidu.Utils.Random.Generators;

/// <summary>
/// A seeded generator with two 64-bit state words, the game's range draws and percent chances. Range results
/// are clamped to their bounds and every clamp is reported, so a faulty generator shows up in the logs.
/// </summary>
/// <typeparam name="T">The concrete generator, returned by the chaining operations.</typeparam>
public abstract class ARandomGenerator<T> : System.Random where T : ARandomGenerator<T>
{
    protected ulong _seed;
    protected readonly ulong[] _state = new ulong[2];

    /// <summary>Re-seeds from the current UTC time in 100-nanosecond ticks.</summary>
    public virtual T SetSeed() => SetSeed(TimeSeed());

    public abstract T SetSeed(ulong seed);

    public virtual bool InvalidMinMax(float minInclusive, float maxInclusive) => maxInclusive < minInclusive;

    public virtual bool InvalidMinMax(int minInclusive, int maxExclusive) => maxExclusive < minInclusive;

    public virtual int ClampRandom(int value, int minInclusive, int maxInclusive) =>
        Clamp(value, minInclusive, maxInclusive, "random_int_below_range", "random_int_above_range");

    public virtual float ClampRandom(float value, float minInclusive, float maxInclusive) =>
        Clamp(value, minInclusive, maxInclusive, "random_float_below_range", "random_float_above_range");

    public virtual ulong Seed
    {
        set => SetSeed(value);
    }

    public virtual ulong State0
    {
        get => _state[0];
        set => _state[0] = value;
    }

    public virtual ulong State1
    {
        get => _state[1];
        set => _state[1] = value;
    }

    /// <summary>True with the given chance in percent; a negative chance is false without drawing.</summary>
    public virtual bool RandomChance(float percentChance = 12.5f)
    {
        if (percentChance < 0f) return false;
        return Range(0f, 100f) <= percentChance;
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; reversed bounds give the lower argument without drawing.</summary>
    public virtual int Range(int minInclusive, int maxExclusive)
    {
        if (InvalidMinMax(minInclusive, maxExclusive)) return minInclusive;
        var u = NextDouble();
        var value = minInclusive + (int)(u * unchecked(maxExclusive - minInclusive));
        return ClampRandom(value, minInclusive, maxExclusive);
    }

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>]; reversed bounds give the lower argument without drawing.</summary>
    public virtual float Range(float minInclusive, float maxInclusive)
    {
        if (InvalidMinMax(minInclusive, maxInclusive)) return minInclusive;
        var u = NextDouble();
        var value = (float)(u * (maxInclusive - minInclusive)) + minInclusive;
        return ClampRandom(value, minInclusive, maxInclusive);
    }

    public abstract ulong NextULong();

    public virtual T Jump(int n)
    {
        for (var i = 0; i < n; i++) Jump();
        return (T)this;
    }

    /// <summary>Replaces the state by the jump polynomial's combination of the next 128 states.</summary>
    public virtual T Jump()
    {
        ulong s0 = 0, s1 = 0;
        foreach (var word in RodiduRandomConstants.JumpTable)
        {
            for (var bit = 0; bit < 64; bit++)
            {
                if ((word & (1UL << bit)) != 0)
                {
                    s0 ^= State0;
                    s1 ^= State1;
                }
                NextULong();
            }
        }
        State0 = s0;
        State1 = s1;
        return (T)this;
    }

    protected static ulong TimeSeed() => (ulong)DateTime.UtcNow.Ticks;

    private static TValue Clamp<TValue>(TValue value, TValue minInclusive, TValue maxInclusive, string belowError, string aboveError)
        where TValue : INumber<TValue>
    {
        if (value < minInclusive)
        {
            RandomRangeReport.BelowRange(belowError, minInclusive, maxInclusive, value, minInclusive);
            return minInclusive;
        }
        if (value > maxInclusive)
        {
            RandomRangeReport.AboveRange(aboveError, minInclusive, maxInclusive, value, maxInclusive);
            return maxInclusive;
        }
        return value;
    }
}
