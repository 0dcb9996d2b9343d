/*
 * Checks the general helpers for enumerations, dates, float arithmetic and guarded conversion.
 * Nearly all are pure calls compared with fixed answers; the clock test brackets its result
 * between two readings, and the conversion test needs a GameWorld to collect the logged error.
 */
using Engine.Core;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class SystemExtensionsTests
{
    /// <summary>
    /// A value the enumeration does not define, such as 9, also leads to the lowest one.
    /// </summary>
    [Theory]
    [InlineData(Quality.Low, Quality.Medium)]
    [InlineData(Quality.Medium, Quality.High)]
    [InlineData(Quality.High, Quality.Low)]
    [InlineData((Quality)9, Quality.Low)]
    public void Stepping_an_enumeration_wraps_after_its_largest_value(Quality current, Quality next) =>
        Assert.Equal(next, RodiduSystemExtensions.GetNextValue(current));

    [Fact]
    public void Stepping_orders_values_as_unsigned_numbers()
    {
        // Read as unsigned, -1 is the largest value, so the order is 0, 1, -1: Positive steps to
        // Negative, which wraps to Zero.
        Assert.Equal(Signed.Negative, RodiduSystemExtensions.GetNextValue(Signed.Positive));
        Assert.Equal(Signed.Zero, RodiduSystemExtensions.GetNextValue(Signed.Negative));
    }

    /// <summary>
    /// 5 May 2024 is a Sunday, so it starts its own Sunday week, but a Monday week reaches back six
    /// days to 29 April.
    /// </summary>
    [Theory]
    [InlineData("2024-05-05T15:00:00", DayOfWeek.Sunday, "2024-05-05T00:00:00")]
    [InlineData("2024-05-11T23:59:00", DayOfWeek.Sunday, "2024-05-05T00:00:00")]
    [InlineData("2024-05-05T15:00:00", DayOfWeek.Monday, "2024-04-29T00:00:00")]
    [InlineData("2024-05-06T00:00:00", DayOfWeek.Monday, "2024-05-06T00:00:00")]
    public void A_week_starts_at_midnight_of_its_first_day(string date, DayOfWeek start, string expected) =>
        Assert.Equal(DateTime.Parse(expected), DateTime.Parse(date).StartOfWeek(start));

    [Fact]
    public void A_month_starts_on_its_first_day_at_the_same_time()
    {
        // Unlike StartOfWeek, the time of day is kept: 06:00 stays 06:00.
        Assert.Equal(new DateTime(2024, 3, 1), new DateTime(2024, 3, 31).StartOfMonth());
        Assert.Equal(new DateTime(2024, 2, 1, 6, 0, 0), new DateTime(2024, 2, 29, 6, 0, 0).StartOfMonth());
    }

    [Fact]
    public void The_mission_clock_runs_eight_hours_behind_utc()
    {
        // The offset is a fixed eight hours all year, with no daylight saving.
        var before = DateTime.UtcNow.AddHours(-8);
        var pst = RodiduSystemExtensions.PST();

        Assert.InRange(pst, before, DateTime.UtcNow.AddHours(-8));
    }

    /// <summary>
    /// Dividing by 1e-45 would overflow to infinity, so it counts as zero; 1e-30 is still a normal
    /// float and divides as usual.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 1e-45f, 0f)]
    [InlineData(1f, 1e-30f, 1e30f)]
    [InlineData(6f, 3f, 2f)]
    public void Division_by_zero_or_a_denormal_gives_zero(float numerator, float divisor, float expected) =>
        Assert.Equal(expected, RodiduSystemExtensions.SafeDivide(numerator, divisor));

    /// <summary>
    /// A difference of 0.005 counts as equal, which makes both one-sided comparisons true too. NaN
    /// on either side makes all three false.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, false, true, false)]
    [InlineData(1.5f, 1f, false, false, true)]
    [InlineData(1f, 1.005f, true, true, true)]
    [InlineData(float.NaN, 1f, false, false, false)]
    [InlineData(1f, float.NaN, false, false, false)]
    public void Approximate_comparisons_allow_a_small_threshold(float a, float b, bool equal, bool orLess, bool orGreater)
    {
        Assert.Equal(equal, RodiduSystemExtensions.FastApproximately(a, b));
        Assert.Equal(orLess, RodiduSystemExtensions.FastApproximatelyOrLessThan(a, b));
        Assert.Equal(orGreater, RodiduSystemExtensions.FastApproximatelyOrGreaterThan(a, b));
    }

    [Fact]
    public void A_failing_conversion_is_logged_with_its_stack_and_answers_the_default()
    {
        using var world = new GameWorld();

        var value = RodiduSystemExtensions.ConvertValue<int>("x", 7, v => int.Parse((string)v!));

        Assert.Equal(7, value);
        var error = Assert.Single(world.Lines(LogKind.Error));
        // The stack trace follows the message, so only the beginning is compared.
        Assert.StartsWith("RodiduSystemExtensions.ConvertValue(): Exception Caught: The input string 'x' was not in a correct format.\n", error);
        Assert.Contains("int.Parse", error.Replace("Int32.Parse", "int.Parse"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Quality
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    public enum Signed
    {
        Negative = -1,
        Zero = 0,
        Positive = 1,
    }
}
