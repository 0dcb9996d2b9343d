/*
 * Produces a repeatable number sequence from a 64-bit seed, held in the two state words inherited
 * from the base class. SetSeed fills and mixes the words, then CertifyPeriod replaces a dead
 * state. NextULong advances the state once and tempers it into an output; the double and integer
 * draws are cut from that output, so each successful draw moves the sequence by one step. Adding,
 * dropping or reordering draws therefore changes all later results for a seed.
 */
namespace Rodidu.Utils.Random.Generators;

/// <summary>
/// The 64-bit tiny Mersenne twister with the reference parameter set, so that a seed gives the reference
/// sequence on every platform (mission sets and time trials are rebuilt from seeds).
/// </summary>
public class RodiduTinyMTRandom : ARandomGenerator<RodiduTinyMTRandom>
{
    private const int Shift0 = 12;
    private const int Shift1 = 11;
    private const int Shift8 = 8;
    private const ulong Mask = 0x7fffffffffffffffUL;
    private const int MixingRounds = 7;
    private const ulong SeedMultiplier = 6364136223846793005UL;
    private const double DoubleUnit = 1.0 / 9007199254740992.0;

    /// <summary>
    /// SetSeed, NextState and Temper read these fields live, so a change after seeding alters the
    /// running sequence.
    /// </summary>
    public uint mat1 = 0xfa051f40U;
    public uint mat2 = 0xffd0fff4U;
    public ulong tmat = 0x58d02ffeffbfffbcUL;

    public RodiduTinyMTRandom() => SetSeed();

    public RodiduTinyMTRandom(ulong seed) => SetSeed(seed);

    public override RodiduTinyMTRandom SetSeed(ulong seed)
    {
        _seed = seed;
        _state[0] = seed ^ ((ulong)mat1 << 32);
        _state[1] = mat2 ^ tmat;
        // Odd rounds (1, 3, 5, 7) rewrite word 1 from word 0, even rounds (2, 4, 6) word 0 from
        // word 1; each needs the previous round's result.
        for (var i = 1; i <= MixingRounds; i++)
        {
            var previous = _state[(i - 1) & 1];
            _state[i & 1] ^= (ulong)i + SeedMultiplier * (previous ^ (previous >> 62));
        }
        CertifyPeriod();
        return this;
    }

    public override ulong NextULong()
    {
        NextState();
        return Temper();
    }

    /// <summary>
    /// The shift keeps 53 bits and the unit is 2^-53, so the largest result is 1 - 2^-53, below 1.
    /// </summary>
    public override double NextDouble() => (NextULong() >> 11) * DoubleUnit;

    protected override double Sample() => NextDouble();

    /// <summary>
    /// Keeps the low 31 bits: 0 up to and including int.MaxValue.
    /// </summary>
    public override int Next() => (int)(NextULong() & 0x7fffffffUL);

    public override int Next(int maxExclusive)
    {
        if (maxExclusive < 0) throw new ArgumentOutOfRangeException(nameof(maxExclusive), "'maxExclusive' must be greater than zero.");
        return (int)(NextDouble() * maxExclusive);
    }

    public override int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive < minInclusive) throw new ArgumentOutOfRangeException(nameof(minInclusive), "'minInclusive' cannot be greater than maxExclusive.");
        return minInclusive + (int)(NextDouble() * ((long)maxExclusive - minInclusive));
    }

    // An all-zero state (top bit of word 0 aside) would repeat forever.
    private void CertifyPeriod()
    {
        if ((_state[0] & Mask) == 0 && _state[1] == 0)
        {
            _state[0] = 'T';
            _state[1] = 'M';
        }
    }

    private void NextState()
    {
        // Bit 63 of word 0 is not part of the state, which has 127 bits.
        _state[0] &= Mask;
        var x = _state[0] ^ _state[1];
        x ^= x << Shift0;
        x ^= x >> 32;
        x ^= x << 32;
        x ^= x << Shift1;
        _state[0] = _state[1];
        _state[1] = x;
        if ((x & 1) != 0)
        {
            _state[0] ^= mat1;
            _state[1] ^= (ulong)mat2 << 32;
        }
    }

    private ulong Temper()
    {
        var x = _state[0] + _state[1];
        x ^= _state[0] >> Shift8;
        if ((x & 1) != 0) x ^= tmat;
        return x;
    }
}
