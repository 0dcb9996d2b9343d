/*
 * Checks the geometry that turns convex polygons and pairs of triangles into quads. ConvexQuads
 * writes four corner indices per quad, and the first test splits them back into triangles to check
 * winding and total area. IsConvex decides which outlines qualify, and TryJoin merges two
 * neighbouring triangles. Rim and Star build the test outlines.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

// Window-free: how shapes are cut into the quads the library's batch draws as (q0, q1, q2) and (q0, q2, q3).
public sealed class QuadBatchingTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(33)]
    [InlineData(120)]
    public void A_convex_polygon_is_tiled_by_counter_clockwise_triangles_of_its_own_points(int count)
    {
        var rim = new Vector2[count];
        Geometry.EllipseRim(new Vector2(300, 200), new Vector2(250, 90), 17f, count, rim);
        // ConvexQuads writes at most 2 * (count - 1) indices, so twice the count is always room
        // enough.
        var quads = new int[2 * count];
        var written = Geometry.ConvexQuads(count, new int[count], quads);

        // A polygon of n corners has n - 2 triangles, two to a quad. Seven corners give 5
        // triangles in 3 quads, or 12 indices; four corners give 2 triangles in 1 quad, or 4
        // indices.
        Assert.Equal(4 * ((count - 1) / 2), written);
        var area = 0f;
        for (var q = 0; q < written; q += 4)
        {
            foreach (var (a, b, c) in new[] { (quads[q], quads[q + 1], quads[q + 2]), (quads[q], quads[q + 2], quads[q + 3]) })
            {
                // With an odd number of triangles one quad has an empty half, marked by a repeated
                // corner; it has no winding to check.
                if (b == c) continue;
                ReadOnlySpan<Vector2> triangle = [rim[a], rim[b], rim[c]];
                Assert.True(Geometry.IsCounterClockwise(triangle[0], triangle[1], triangle[2]), $"quad {q / 4} winds clockwise");
                // SignedArea2 is twice the area and negative for counter-clockwise points with y
                // pointing down, hence the minus sign and the halving.
                area += -Geometry.SignedArea2(triangle) / 2f;
            }
        }
        // Triangles of one winding whose areas add up to the polygon's cover it once, with no gap and no overlap.
        Assert.Equal(-Geometry.SignedArea2(rim) / 2f, area, 0.5f);
    }

    [Theory]
    [InlineData("square", true)]
    [InlineData("square with a point on an edge", true)]
    [InlineData("ellipse", true)]
    [InlineData("arrow with a notch", false)]
    [InlineData("star going round twice", false)]
    public void Only_polygons_that_turn_one_way_and_go_round_once_count_as_convex(string shape, bool convex)
    {
        Vector2[] points = shape switch
        {
            "square" => [new(0, 0), new(0, 10), new(10, 10), new(10, 0)],
            "square with a point on an edge" => [new(0, 0), new(0, 5), new(0, 10), new(10, 10), new(10, 0)],
            "ellipse" => Rim(40),
            "arrow with a notch" => [new(0, 0), new(5, 3), new(10, 0), new(5, 10)],
            _ => Star(),
        };
        Assert.Equal(convex, Geometry.IsConvex(points));
        // Reversing the points flips the winding but not the shape, so the answer must stay the
        // same.
        Array.Reverse(points);
        Assert.Equal(convex, Geometry.IsConvex(points));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 2, 3 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 3, 1, 0 }, new[] { 1, 2, 0, 3 })]
    [InlineData(new[] { 5, 6, 7 }, new[] { 8, 7, 6 }, new[] { 7, 5, 6, 8 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 3 }, null)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 2, 3, 4 }, null)]
    public void Two_triangles_join_into_a_quad_only_across_an_edge_they_share_in_opposite_directions(int[] first, int[] second, int[]? expected)
    {
        var quad = new int[4];
        // For (0, 1, 2) and (3, 1, 0) the shared edge runs 0 to 1 in the first and 1 to 0 in the
        // second, giving the quad 1, 2, 0, 3. With (0, 1, 3) the edge runs the same way in both,
        // so the two do not join.
        var joined = Geometry.TryJoin<int>(first, second, quad);

        Assert.Equal(expected != null, joined);
        if (expected == null) return;
        Assert.Equal(expected, quad);
        // The quad's halves are the two triangles, each with its corners in their own cyclic order.
        AssertSameTriangle(first, [quad[0], quad[1], quad[2]]);
        AssertSameTriangle(second, [quad[0], quad[2], quad[3]]);
    }

    /// <summary>
    /// A triangle may start at any corner but must keep its order: (1, 2, 0) matches (0, 1, 2),
    /// while (0, 2, 1) does not.
    /// </summary>
    private static void AssertSameTriangle(int[] expected, int[] actual)
    {
        var k = Array.IndexOf(actual, expected[0]);
        Assert.True(k >= 0, "corner missing");
        Assert.Equal(expected, new[] { actual[k], actual[(k + 1) % 3], actual[(k + 2) % 3] });
    }

    private static Vector2[] Rim(int count)
    {
        var rim = new Vector2[count];
        Geometry.EllipseRim(new Vector2(50, 50), new Vector2(40, 20), 0f, count, rim);
        return rim;
    }

    private static Vector2[] Star()
    {
        var star = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Each step is 144 degrees, so five steps make 720: the star turns one way at every
            // corner yet circles twice.
            var angle = i * 4f * MathF.PI / 5f;
            star[i] = new Vector2(50 + 40 * MathF.Cos(angle), 50 + 40 * MathF.Sin(angle));
        }
        return star;
    }
}
