/*
 * Checks how stats are identified and printed. Equality and hash code go by name alone, while
 * Equivalent also compares the parts, and MatchesName allows one suffix. Text tests fix the
 * culture first, because the number format would otherwise follow the machine's settings.
 */
using System.Globalization;
using Rodidu.Stats;
using Slamfall.Tests.Framework.Extensions;

namespace Slamfall.Tests.Framework.Stats;

public sealed class StatIdentityTests
{
    [Fact]
    public void Stats_named_alike_are_equal_but_only_equivalent_when_their_parts_agree()
    {
        var a = new RodiduStat("MaxHealth", 100f);
        var b = new RodiduStat("MaxHealth", 120f, 3f);
        AStat? missing = null;

        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equivalent(b));
        // Parts are compared with a small tolerance: a difference of about 0.0005 still counts as
        // equivalent, and one of 0.002 does not.
        Assert.True(new RodiduStat("MaxHealth", 100.0005f).Equivalent(a));
        Assert.False(new RodiduStat("MaxHealth", 100.002f).Equivalent(a));
        Assert.False(a == new RodiduStat("maxhealth", 100f));
        Assert.False(a == missing);
        Assert.True(missing == null);
        Assert.False(a.Equivalent(null));
    }

    [Theory]
    [InlineData("MaxHealth", true)]
    [InlineData("MaxHealthStat", true)]
    [InlineData("maxhealth", false)]
    [InlineData("MaxHealthStats", false)]
    [InlineData(null, false)]
    public void A_stat_binds_to_its_name_with_or_without_the_stat_suffix(string? name, bool matches) =>
        Assert.Equal(matches, new RodiduStat("MaxHealth").MatchesName(name));

    [Theory]
    [InlineData("DamageDealFactor", 1f, 0f, 1f, -1, "DamageDealFactor: (100 + 0) \u00d7 1.0 = 100%")]
    [InlineData("MaxHealth", 100f, -20f, 1.5f, -1, "MaxHealth: (100 - 20) \u00d7 1.5 = 120")]
    [InlineData("Speed", 1.23456f, 0.5f, 2f, -1, "Speed: (1.2346 + 0.5) \u00d7 2.0 = 3.4691")]
    [InlineData("Reach", 2.5f, 0f, 1.23456f, 0, "Reach: (2.5 + 0) \u00d7 1.2346 = 3")]
    public void The_text_form_shows_the_parts_and_the_value(string name, float baseValue, float bonus, float factor, int maxDecimals, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);

        Assert.Equal(expected, new RodiduStat(name, baseValue, bonus, factor, (sbyte)maxDecimals).ToString());
    }

    [Fact]
    public void The_short_text_can_be_asked_as_a_percentage_or_not()
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var stat = new RodiduStat("Reach", 0.5f, 0.25f, 1f);

        // The percentage form scales base, bonus and result by 100 but leaves the factor as it is.
        Assert.Equal("(50 + 25) \u00d7 1.0 = 75%", stat.ToShortString(isPercentage: true));
        Assert.Equal("(0.5 + 0.25) \u00d7 1.0 = 0.75", stat.ToShortString());
    }
}
