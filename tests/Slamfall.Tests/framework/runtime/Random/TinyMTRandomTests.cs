/*
 * Pins the seeded generator: its sequence, its jumps, and how its range methods treat odd bounds.
 * Most tests compare two generators built from equal seeds, or compare State0 and State1 to see
 * whether a call consumed a draw. The last test replaces the source with one that overshoots, to
 * reach the clamp in the shared base class.
 */
using Engine.Core;
using Rodidu.Utils.Random.Generators;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Random;

public sealed class TinyMTRandomTests
{
    [Fact]
    public void Seed_1_gives_the_reference_sequence()
    {
        var rng = new RodiduTinyMTRandom(1);

        // Both the values and their order are fixed, so an extra or skipped draw fails as well.
        ulong[] reference = [15503804787016557143, 17280942441431881838, 2177846447079362065, 10087979609567186558, 8925138365609588954];
        Assert.Equal(reference, Enumerable.Range(0, 5).Select(_ => rng.NextULong()));
    }

    [Fact]
    public void Generators_seeded_alike_agree_before_and_after_jumping()
    {
        var a = new RodiduTinyMTRandom(20240501);
        var b = new RodiduTinyMTRandom(20240501);
        Assert.Equal(Draws(a, 10), Draws(b, 10));

        a.Jump(3);
        b.Jump(3);
        // Both have already made ten draws, so the jump starts from a used state, not a fresh
        // seed.
        Assert.Equal(Draws(a, 10), Draws(b, 10));
    }

    [Fact]
    public void A_jump_moves_the_sequence_to_a_fixed_place()
    {
        // Missions are regenerated from a date seed and a jump count: this value must never change.
        var rng = new RodiduTinyMTRandom(1).Jump();

        // Jump without an argument moves once and returns the generator, which allows chaining. A
        // count of 2 lands elsewhere, and 0 leaves the sequence at its start.
        Assert.Equal(JumpedOnceFromSeed1, rng.NextULong());
        Assert.NotEqual(JumpedOnceFromSeed1, new RodiduTinyMTRandom(1).Jump(2).NextULong());
        Assert.Equal(new RodiduTinyMTRandom(1).NextULong(), new RodiduTinyMTRandom(1).Jump(0).NextULong());
    }

    [Fact]
    public void Reversed_bounds_return_the_lower_one_without_drawing_and_empty_bounds_draw_once()
    {
        var rng = new RodiduTinyMTRandom(7);
        var untouched = new RodiduTinyMTRandom(7);

        // Reversed bounds return the first argument, even though it is the larger. Like a negative
        // chance, they leave the state untouched, so later draws do not shift.
        Assert.Equal(5, rng.Range(5, 4));
        Assert.Equal(1.5f, rng.Range(1.5f, 1f));
        Assert.False(rng.RandomChance(-1f));
        Assert.Equal(untouched.State0, rng.State0);
        Assert.Equal(untouched.State1, rng.State1);

        // Equal bounds have one possible answer but still use up a draw, matched by one NextULong
        // on the twin.
        Assert.Equal(5, rng.Range(5, 5));
        untouched.NextULong();
        Assert.Equal(untouched.State1, rng.State1);
    }

    [Fact]
    public void Draws_stay_inside_their_bounds()
    {
        var rng = new RodiduTinyMTRandom(99);
        for (var i = 0; i < 20000; i++)
        {
            var u = rng.NextDouble();
            // BitDecrement(1) is the largest double below 1, so 1 itself is excluded. Integer
            // ranges exclude their maximum too, while the float range may reach it.
            Assert.InRange(u, 0d, Math.BitDecrement(1d));
            Assert.InRange(rng.Range(0, 10), 0, 9);
            Assert.InRange(rng.Range(0.9f, 1.1f), 0.9f, 1.1f);
            Assert.InRange(rng.Next(3, 6), 3, 5);
            Assert.True(rng.RandomChance(100f));
        }
    }

    [Fact]
    public void Next_rejects_negative_and_reversed_bounds()
    {
        // Unlike Range, which tolerates reversed bounds, Next throws and names the offending
        // parameter. The framework appends that name to the message, hence StartsWith.
        var rng = new RodiduTinyMTRandom(3);

        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => rng.Next(-1));
        Assert.Equal("maxExclusive", negative.ParamName);
        Assert.StartsWith("'maxExclusive' must be greater than zero.", negative.Message);

        var reversed = Assert.Throws<ArgumentOutOfRangeException>(() => rng.Next(4, 2));
        Assert.Equal("minInclusive", reversed.ParamName);
        Assert.StartsWith("'minInclusive' cannot be greater than maxExclusive.", reversed.Message);
    }

    [Fact]
    public void A_draw_outside_the_range_is_clamped_and_reported()
    {
        using var world = new GameWorld();
        var rng = new OvershootingGenerator();

        // A unit draw of 1.5 gives 0 + 1.5 * 10 = 15, clamped to 10, the maximum an integer draw
        // normally excludes. For floats, 1 + 1.5 * 1 = 2.5 becomes 2.
        Assert.Equal(10, rng.Range(0, 10));
        Assert.Equal(2f, rng.Range(1f, 2f));

        Assert.Equal(
            ["RodiduMTRandom.Range(0, 10): WARNING! Random Value 15 greater than maximum of 10!", "RodiduMTRandom.Range(1, 2): WARNING! Random Value 2.5 greater than maximum of 2!"],
            world.Lines(LogKind.Warning).Where(line => line.StartsWith("RodiduMTRandom")));
    }

    private const ulong JumpedOnceFromSeed1 = 358858741829903843UL;

    /// <summary>
    /// Advances the generator it is given; ToArray makes the draws at once, not when the result is
    /// read.
    /// </summary>
    private static ulong[] Draws(RodiduTinyMTRandom rng, int count) => Enumerable.Range(0, count).Select(_ => rng.NextULong()).ToArray();

    /// <summary>A generator whose unit draw is 1.5, as a faulty source would give.</summary>
    private sealed class OvershootingGenerator : ARandomGenerator<OvershootingGenerator>
    {
        public override OvershootingGenerator SetSeed(ulong seed) => this;

        public override ulong NextULong() => 0;

        public override double NextDouble() => 1.5;
    }
}
