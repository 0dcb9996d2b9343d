/*
 * Checks a tolerance that grows with the values: 0.5 apart passes at a million, where a millionth
 * is 1, but 0.00001 apart fails at 1.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class FloatComparisonTests
{
    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1_000_000f, 1_000_000.5f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Floats_count_as_equal_within_a_millionth_of_the_larger_with_a_tiny_floor(float a, float b, bool expected) =>
        Assert.Equal(expected, FloatComparison.Approximately(a, b));
}
