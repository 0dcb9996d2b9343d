namespace Engine.Audio;

/// <summary>
/// A small seeded xorshift generator for synthesis: the same seed gives the same noise and the same parameter
/// variations on every run and machine.
/// </summary>
public sealed class NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed)
    {
        // Xorshift never leaves the all-zero state.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return _state = x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
