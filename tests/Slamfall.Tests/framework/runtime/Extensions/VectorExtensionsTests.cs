/*
 * Checks the vector helpers for approximate equality, scaling, conversion and squared distance
 * against small hand-worked values.
 */
using System.Numerics;
using Rodidu.Utils.Extensions;

namespace Slamfall.Tests.Runtime.Extensions;

public sealed class VectorExtensionsTests
{
    /// <summary>
    /// One component out of tolerance is enough to fail, and near zero a gap of 0.00001 is already
    /// too large.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1.0000001f, 0f, true)]
    [InlineData(0f, 0f, 0.00001f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(1000f, 5f, 1000.0001f, 5.0001f, false)]
    [InlineData(-3f, 2f, -3f, 2.0000005f, true)]
    public void Vectors_are_approximately_equal_when_each_component_is(float ax, float ay, float bx, float by, bool expected)
    {
        Assert.Equal(expected, new Vector2(ax, ay).Approximately(new Vector2(bx, by)));
    }

    [Fact]
    public void Scaling_multiplies_and_inverse_scaling_divides_component_by_component()
    {
        var v = new Vector3(2f, 9f, -4f);

        // InverseScale changes v itself as well as returning it, so the ScaleBy below starts from
        // (0.5, 3, -2) and leads back to the first values.
        var returned = v.InverseScale(new Vector3(4f, 3f, 2f));

        Assert.Equal(new Vector3(0.5f, 3f, -2f), v);
        Assert.Equal(v, returned);
        Assert.Equal(new Vector3(2f, 9f, -4f), v.ScaleBy(new Vector3(4f, 3f, 2f)));
        Assert.Equal(new Vector3(6f, -2f, 0f), new Vector2(3f, 1f).ScaleBy(new Vector2(2f, -2f)));
        Assert.Equal(new Vector3(3f, 1f, 0f), new Vector2(3f, 1f).ToVector3());
        // 3 * 3 + 4 * 4 = 25, with no square root taken.
        Assert.Equal(25f, new Vector2(1f, 1f).SqrDistanceTo(new Vector2(4f, 5f)));
    }
}
