/*
 * Tests the arithmetic of a stat, whose value is (base + bonus) × factor, rounded to its maximum
 * number of decimals. It covers changes to the parts, stats and modifier data applied as
 * modifiers, conversions, operators and copies. Most tests need no engine world; one creates its
 * own to read the error log.
 */
using Engine.Core;
using Rodidu.Stats;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Stats;

public sealed class StatValueTests
{
    [Theory]
    [InlineData(10f, 0.25f, 1f, -1, 10.25f)]
    [InlineData(10f, 0.25f, 1f, 1, 10.2f)]
    [InlineData(10f, 0.25f, 1f, 0, 10f)]
    [InlineData(1f, 0.5f, 3f, 0, 4f)]
    [InlineData(7f, 0f, 1.5f, 0, 10f)]
    [InlineData(-2.5f, 0f, 1f, 0, -2f)]
    [InlineData(3.5f, 0f, 1f, 0, 4f)]
    [InlineData(0.75f, 0f, 1f, 1, 0.8f)]
    [InlineData(0.125f, 0f, 1f, 2, 0.12f)]
    [InlineData(0.0625f, 0f, 1f, 3, 0.062f)]
    [InlineData(0.03125f, 0f, 1f, 4, 0.0312f)]
    [InlineData(0.015625f, 0f, 1f, 5, 0.01562f)]
    [InlineData(0.0078125f, 0f, 1f, 6, 0.007812f)]
    [InlineData(0.0078125f, 0f, 1f, 9, 0.007812f)]
    [InlineData(1.2345678f, 0f, 1f, 100, 1.234568f)]
    public void The_value_is_base_plus_bonus_times_factor_rounded_half_to_even(float baseValue, float bonus, float factor, int maxDecimals, float expected)
    {
        var stat = new RodiduStat("Stat", baseValue, bonus, factor, (sbyte)maxDecimals);

        Assert.Equal(expected, stat.ValueF);
    }

    [Theory]
    [InlineData(4.5f, 4)]
    [InlineData(5.5f, 6)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.4f, 2)]
    public void The_whole_value_rounds_halves_to_even(float baseValue, int expected) =>
        Assert.Equal(expected, new RodiduStat("Stat", baseValue).ValueI);

    [Fact]
    public void The_value_follows_every_change_of_its_parts()
    {
        var stat = new RodiduStat("MaxHealth", 100f);

        stat.ModifyBase(20f);
        stat.ModifyBonus(-10f);
        stat.ModifyFactor(0.5f);

        // ModifyFactor adds to the factor instead of multiplying it: (100 + 20 - 10) × (1 + 0.5) =
        // 165.
        Assert.Equal(165f, stat.ValueF);
    }

    [Fact]
    public void A_stat_used_as_a_modifier_adds_its_factor_change_only()
    {
        var stat = new RodiduStat("Damage", 10f, 1f, 1f);

        // A neutral factor is 1, so only the part beyond it counts: 1.2 adds 0.2. Adding the whole
        // factor would give 2.2.
        stat.Modify(new RodiduStat("Damage", 0f, 5f, 1.2f));
        Assert.Equal(6f, stat.Bonus);
        Assert.Equal(1.2f, stat.Factor, 5);

        stat.Modify(new RodiduStat("Damage", 2f, 0f, 1f));
        Assert.Equal(12f, stat.Base);
        Assert.Equal(1.2f, stat.Factor, 5);
    }

    [Fact]
    public void A_modifier_followed_by_its_counter_modifier_leaves_the_stat_as_it_was()
    {
        var stat = new RodiduStat("Stamina", 50f, 2f, 1.25f);
        var modifier = new StatModifierData("Stamina", 5f, 0.1f);

        stat.Modify(modifier);
        Assert.Equal(7f, stat.Bonus);
        stat.Modify(modifier.ToCounterModifier());

        // Compared to five decimals, because adding and then subtracting 0.1 in floats need not
        // return exactly to 1.25.
        Assert.Equal(2f, stat.Bonus, 5);
        Assert.Equal(1.25f, stat.Factor, 5);
    }

    [Fact]
    public void Division_by_zero_gives_zero_and_missing_stats_convert_to_nan_and_zero()
    {
        var stat = new RodiduStat("Speed", 6f, 0f, 0.5f);
        RodiduStat? missing = null;

        // The stat's value is (6 + 0) × 0.5 = 3, which the operators below use; dividing by zero
        // answers 0 instead of infinity.
        Assert.Equal(0f, stat / 0f);
        Assert.Equal(1.5f, stat / 2f);
        Assert.Equal(6f, stat * 2f);
        Assert.Equal(9f, stat * new RodiduStat("Other", 3f));
        // A null stat converts to NaN as a float, but an int has no NaN, so there it becomes 0.
        Assert.True(float.IsNaN((float)missing));
        Assert.Equal(0, (int)missing);
        Assert.Equal(3, (int)stat);
    }

    [Fact]
    public void A_copy_carries_all_six_parts()
    {
        var original = new RodiduStat("BlockFactor", 1f, 0.5f, 2f, 2, biggerIsBetter: false);

        var copy = new RodiduStat(original);

        // These values differ from the defaults, so a part left out of the copy would show up
        // here.
        Assert.Equal(("BlockFactor", 1f, 0.5f, 2f, (sbyte)2, false), (copy.Name, copy.Base, copy.Bonus, copy.Factor, copy.MaxDecimals, copy.BiggerIsBetter));
        Assert.True(copy.Equivalent(original));
    }

    [Fact]
    public void A_copy_of_nothing_is_logged_and_holds_zeros()
    {
        using var world = new GameWorld();

        // The cast selects the copy constructor. Given null it logs an error and leaves every part
        // at zero, including the factor, which is 1 in the invalid stat.
        var copy = new RodiduStat((AStat?)null);

        Assert.Equal(("", 0f, 0f, 0f, (sbyte)0, false), (copy.Name, copy.Base, copy.Bonus, copy.Factor, copy.MaxDecimals, copy.BiggerIsBetter));
        Assert.Equal(0f, copy.ValueF);
        Assert.Contains("AStat(AStat): ERROR: Cloned AStat cannot be null!", world.Lines(LogKind.Error));
        Assert.Equal(": (0 + 0) \u00d7 0.0 = 0", copy.ToString());
    }

    [Fact]
    public void The_invalid_stat_has_the_default_parts()
    {
        var invalid = RodiduStat.invalidStat;

        Assert.Equal(("Invalid", 0f, 0f, 1f, (sbyte)-1, true), (invalid.Name, invalid.Base, invalid.Bonus, invalid.Factor, invalid.MaxDecimals, invalid.BiggerIsBetter));
    }
}
