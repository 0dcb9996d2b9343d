/*
 * Pins the quadratic ease-out to t * (2 - t), unclamped: 0.5 gives 0.75, while -1 gives -3.
 */
using Rodidu.Utils;

namespace Slamfall.Tests.Runtime.Math;

public sealed class RodiduMathTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, -3f)]
    public void The_quadratic_ease_out_is_not_clamped(float t, float expected)
    {
        Assert.Equal(expected, RodiduMath.QuadraticEaseOut(t), 5);
    }
}
