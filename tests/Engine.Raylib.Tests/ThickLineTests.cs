/*
 * Checks ThickLine by treating its triangles as ink. AssertInked compares the mesh with a round
 * pen drawn along the points: ShouldCover says where ink is due, Covered whether a triangle is
 * there, and Distance how far a vertex strays from the line. Fixed shapes from Points and seeded
 * random walks both go through it. The other tests pin the triangle count of smooth shapes, the
 * inputs that draw nothing, and the reuse of one instance.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

// Window-free: the triangles a thick outline or line is drawn from.
public sealed class ThickLineTests
{
    /// <summary>
    /// Each row gives a shape, its width and whether its last point joins back to the first. The
    /// circle has radius 3 under an outline 14 wide, so half the width reaches past its centre.
    /// </summary>
    public static TheoryData<string, float, bool> Shapes => new()
    {
        { "ellipse", 8f, true },
        { "clockwise ellipse", 8f, true },
        { "circle thinner than its outline", 14f, true },
        { "rectangle", 10f, true },
        { "star", 8f, true },
        { "capsule", 6f, true },
        { "rounded rectangle with repeated points", 12f, true },
        { "cubic curve", 12f, false },
        { "zigzag with a hairpin", 9f, false },
        { "two bends a pixel apart", 20f, false },
        { "loop with a bend a fraction of a pixel long", 19f, true },
        { "two points", 7f, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Outlines_cover_everything_within_half_their_width_wind_counter_clockwise_and_reach_no_further(string shape, float thickness, bool closed)
    {
        AssertInked(Points(shape), thickness, closed);
    }

    // Random walks with gentle and sharp bends and segments from a hair's breadth to forty pixels.
    [Fact]
    public void Random_lines_and_loops_are_inked_without_gaps_too()
    {
        // The fixed seed makes each run draw the same 300 lines. Adding, removing or reordering a
        // call on random changes every line after it.
        var random = new Random(7);
        for (var trial = 0; trial < 300; trial++)
        {
            var points = new Vector2[random.Next(2, 9)];
            var p = new Vector2(50, 50);
            var heading = 0f;
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = p;
                // One turn in three may reach 3 radians either way, nearly doubling back; the
                // others stay within 0.8.
                heading += (float)(random.NextDouble() - 0.5) * (random.Next(3) == 0 ? 6f : 1.6f);
                // A third of the segments are 0.05 to 3.05 long, often shorter than the line is
                // wide, which is where joins run into each other; the rest are 2 to 42.
                var length = random.Next(3) == 0 ? 0.05f + (float)random.NextDouble() * 3f : 2f + (float)random.NextDouble() * 40f;
                p += length * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            }
            AssertInked(points, 1f + (float)random.NextDouble() * 20f, closed: random.Next(2) == 0);
        }
    }

    private static void AssertInked(Vector2[] points, float thickness, bool closed)
    {
        var triangles = new ThickLine().Build(points, thickness, closed).ToArray();
        var half = thickness / 2f;

        Assert.NotEmpty(triangles);
        Assert.Equal(0, triangles.Length % 3);
        for (var i = 0; i < triangles.Length; i += 3)
            Assert.True(Geometry.IsCounterClockwise(triangles[i], triangles[i + 1], triangles[i + 2]), $"triangle {i / 3} winds clockwise");

        // A mitre may reach a little past a round pen's edge at a gentle bend, never further.
        foreach (var v in triangles)
            Assert.True(Distance(v, points, closed) <= half * 1.09f + 1e-3f, $"{v} lies {Distance(v, points, closed)} from the line");

        var gaps = new List<Vector2>();
        // The box is widened by half the thickness so the grid also samples the outer edge of the
        // ink. Its step of 0.37 sets the smallest gap the test is sure to notice.
        var (min, max) = Bounds(points, half);
        for (var y = min.Y; y <= max.Y; y += 0.37f)
        for (var x = min.X; x <= max.X; x += 0.37f)
        {
            var q = new Vector2(x, y);
            // The pen is taken 3 percent narrower than the line, because flat triangles cut
            // slightly inside a round edge at the joins.
            if (ShouldCover(q, points, closed, half * 0.97f) && !Covered(q, triangles)) gaps.Add(q);
        }
        Assert.True(gaps.Count == 0, $"{gaps.Count} uncovered points, first {string.Join(" ", gaps.Take(5))}, of {string.Join(" ", points)} {thickness} wide");
    }

    [Theory]
    [InlineData("ellipse", 8f, true, 32)]
    [InlineData("capsule", 6f, true, 26)]
    [InlineData("cubic curve", 12f, false, 16)]
    public void A_smooth_shape_costs_two_triangles_a_segment(string shape, float thickness, bool closed, int segments)
    {
        var triangles = new ThickLine().Build(Points(shape), thickness, closed);

        // Two triangles are six vertices, so the 32 segments of the ellipse give 192. The curve
        // has 17 points but is open, so 16 segments give 96. An extra triangle at a join would
        // break the count.
        Assert.Equal(segments * 2 * 3, triangles.Length);
    }

    [Theory]
    [InlineData(0f, 3)]
    [InlineData(-4f, 3)]
    [InlineData(float.NaN, 3)]
    [InlineData(6f, 1)]
    [InlineData(6f, 0)]
    public void No_width_or_fewer_than_two_distinct_points_draws_nothing(float thickness, int pointCount)
    {
        var points = Enumerable.Repeat(new Vector2(5f, 5f), pointCount).ToArray();
        // Cases with a bad width get a second distinct point, so that only the width can be the
        // reason for an empty result. The cases with a good width have one point or none.
        if (pointCount == 3) points[1] = new Vector2(50f, 5f);

        Assert.True(new ThickLine().Build(points, thickness, closed: true).IsEmpty);
        Assert.True(new ThickLine().Build(points, thickness, closed: false).IsEmpty);
    }

    [Fact]
    public void A_longer_line_after_a_short_one_is_built_whole()
    {
        // One instance builds both lines, so whatever it keeps from the first, four points long,
        // must not cut short the 300 points that follow.
        var line = new ThickLine();
        line.Build(Points("rectangle"), 10f, closed: true);

        var many = Enumerable.Range(0, 300).Select(i => new Vector2(i * 3f, i % 2 * 2f)).ToArray();
        var triangles = line.Build(many, 4f, closed: false).ToArray();

        var (min, max) = Bounds(many, 2f);
        // The points run from x = 0 to 897 and the bounds add 2, so ink must begin at 0.1 or
        // before and reach at least 896.9.
        Assert.True(triangles.Min(v => v.X) <= min.X + 2.1f && triangles.Max(v => v.X) >= max.X - 2.1f);
    }

    private static Vector2[] Points(string shape) => shape switch
    {
        "ellipse" => Ellipse(new Vector2(100, 80), new Vector2(60, 40), 32),
        "clockwise ellipse" => Ellipse(new Vector2(100, 80), new Vector2(60, 40), 32).Reverse().ToArray(),
        "circle thinner than its outline" => Ellipse(new Vector2(20, 20), new Vector2(3, 3), 32),
        "rectangle" => [new(10, 10), new(90, 10), new(90, 50), new(10, 50)],
        "star" => Enumerable.Range(0, 10).Select(i =>
        {
            // Ten points 36 degrees apart alternate between radius 50 and 18, which gives five
            // sharp tips and five inward corners.
            var (s, c) = MathF.SinCos(i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 50f : 18f;
            return new Vector2(60 + c * r, 60 + s * r);
        }).ToArray(),
        "capsule" => Capsule(new Vector2(40, 40), 14f, new Vector2(120, 70), 8f),
        "rounded rectangle with repeated points" =>
        [
            new(10, 10), new(10, 10), new(60, 10), new(64, 11), new(67, 14), new(68, 18), new(68, 40),
            new(68, 40), new(10, 40), new(10, 10),
        ],
        "cubic curve" => Enumerable.Range(0, 17).Select(i =>
        {
            // Samples a cubic Bézier curve at 17 even steps of t, both ends included. The weights
            // u³, 3u²t, 3ut² and t³ add up to 1.
            var t = i / 16f;
            var u = 1f - t;
            return u * u * u * new Vector2(10, 60) + 3f * u * u * t * new Vector2(40, 0) + 3f * u * t * t * new Vector2(80, 100) + t * t * t * new Vector2(120, 30);
        }).ToArray(),
        "zigzag with a hairpin" => [new(10, 10), new(40, 40), new(70, 10), new(100, 40), new(30, 42), new(60, 70)],
        "two bends a pixel apart" => [new(10f, 60f), new(70f, 60f), new(71.149f, 59.036f), new(81.568f, -0.053f)],
        "loop with a bend a fraction of a pixel long" =>
            [new(50f, 50f), new(33.17f, 43.98f), new(39.26f, 32.33f), new(61.14f, 20.63f), new(70.08f, 18.27f), new(70.24f, 18.41f), new(108.03f, 21.43f)],
        "two points" => [new(10, 10), new(60, 30)],
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// The angle stops one step short of a full turn, so the first point is not repeated and the
    /// closed flag supplies the last segment.
    /// </summary>
    private static Vector2[] Ellipse(Vector2 center, Vector2 radii, int segments) =>
        Enumerable.Range(0, segments).Select(i =>
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / segments);
            return center + new Vector2(c * radii.X, s * radii.Y);
        }).ToArray();

    // Two arcs of 13 points joined by the tangent lines, as a tapering limb is built.
    private static Vector2[] Capsule(Vector2 start, float r1, Vector2 end, float r2)
    {
        var axis = end - start;
        var direction = MathF.Atan2(axis.Y, axis.X);
        // This is the angle between the axis and the radius to each tangent point. Radii 14 and 8
        // with centres about 85.4 apart give acos(0.070), about 86 degrees; equal radii give 90.
        // The radii must not differ by more than the distance between the centres, or Acos returns
        // NaN.
        var spread = MathF.Acos((r1 - r2) / axis.Length());
        var points = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            // The end cap sweeps twice the spread, about 172 degrees here, centred on the axis
            // direction.
            var a = direction - spread + 2f * spread * i / 12f;
            points.Add(end + r2 * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        for (var i = 0; i <= 12; i++)
        {
            // The start cap begins at the angle where the end cap stopped and takes the remaining
            // 188 degrees. The jump between the arcs is therefore one tangent line, and closing
            // the outline adds the other.
            var a = direction + spread + (MathF.Tau - 2f * spread) * i / 12f;
            points.Add(start + r1 * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        return points.ToArray();
    }

    /// <summary>Where a round pen of radius <paramref name="radius"/> would ink, cut square at the ends of an open line.</summary>
    private static bool ShouldCover(Vector2 q, Vector2[] points, bool closed, float radius)
    {
        // Drops points behind the start or beyond the end, measured along the first and last
        // segments. It reads two points from each end, so an open line needs at least two.
        if (!closed && (Vector2.Dot(q - points[0], points[1] - points[0]) < 0f || Vector2.Dot(q - points[^1], points[^1] - points[^2]) > 0f))
            return false;
        var segments = closed ? points.Length : points.Length - 1;
        for (var s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[(s + 1) % points.Length];
            // Normalizing a zero-length segment would give NaN; the disc around its point, tested
            // below, still covers it.
            if (a == b) continue;
            var along = Vector2.Normalize(b - a);
            var t = Vector2.Dot(q - a, along);
            var across = MathF.Abs(along.X * (q.Y - a.Y) - along.Y * (q.X - a.X));
            // The segment's own ink is a rectangle: t is the distance along it and across the
            // distance from its line.
            if (t >= 0f && t <= Vector2.Distance(a, b) && across <= radius) return true;
        }
        // Discs fill the outside of the joins. An open line leaves out its first and last points,
        // as the ends are square and not round.
        for (var i = closed ? 0 : 1; i < (closed ? points.Length : points.Length - 1); i++)
            if (Vector2.Distance(q, points[i]) <= radius) return true;
        return false;
    }

    /// <summary>
    /// Gives the distance from q to the nearest point on any segment, the closing one included when
    /// closed.
    /// </summary>
    private static float Distance(Vector2 q, Vector2[] points, bool closed)
    {
        var best = float.MaxValue;
        var segments = closed ? points.Length : points.Length - 1;
        for (var s = 0; s < segments; s++)
        {
            var a = points[s];
            var b = points[(s + 1) % points.Length];
            var ab = b - a;
            // The clamp keeps the nearest point between the two ends. Repeated points would divide
            // zero by zero, so t is 0 and the distance is taken to that point.
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(q, a + ab * t));
        }
        return best;
    }

    private static bool Covered(Vector2 q, Vector2[] triangles)
    {
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            // Counter-clockwise on screen: q is inside when it is on the inner side of all three edges.
            if (Side(a, b, q) <= 1e-3f && Side(b, c, q) <= 1e-3f && Side(c, a, q) <= 1e-3f) return true;
        }
        return false;
    }

    /// <summary>
    /// Cross product of the edge and the way to q, twice the area of triangle a, b, q and so not a
    /// distance. For a = (0, 0), b = (10, 0) and q = (0, -1) it is -10: q lies above the edge on
    /// screen, the inner side.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 q) => (b.X - a.X) * (q.Y - a.Y) - (b.Y - a.Y) * (q.X - a.X);

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points, float margin)
    {
        // Aggregate without a seed throws on an empty array, so there must be at least one point.
        var min = points.Aggregate(Vector2.Min) - new Vector2(margin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(margin);
        return (min, max);
    }
}
