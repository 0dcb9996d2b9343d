/*
 * Tests whether a closed loop is convex and cuts loops into triangles given as corner indices.
 * ShapeAttachment asks for triangles only when the convexity test fails, and keeps the result.
 * Triangulate takes the winding from the signed area and passes it to the ear tests, so loops of
 * either winding work.
 */
using System.Numerics;

namespace Engine.Skeleton;

/// <summary>Splits simple concave outlines into triangles once, so drawing can fill them with convex pieces.</summary>
internal static class PolygonTriangulator
{
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 4) return true;
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var turn = Cross(points[i], points[(i + 1) % points.Length], points[(i + 2) % points.Length]);
            // Nearly straight or repeated corners have no reliable turn direction, so they don't
            // count against convexity.
            if (MathF.Abs(turn) < 1e-6f) continue;
            var s = turn > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>Ear clipping: corner indices, three per triangle. A degenerate outline gives what could be cut.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> points)
    {
        var remaining = new List<int>(points.Length);
        for (var i = 0; i < points.Length; i++) remaining.Add(i);
        // Multiplying a cross product by this makes an outward corner positive in either winding.
        var winding = SignedArea(points) >= 0f ? 1f : -1f;
        var triangles = new List<int>((points.Length - 2) * 3);
        // Bounds the loop when no ear can be found, as a self-crossing outline may cause; the
        // triangles cut so far are still returned.
        var guard = points.Length * points.Length;
        var at = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var n = remaining.Count;
            int a = remaining[(at + n - 1) % n], b = remaining[at % n], c = remaining[(at + 1) % n];
            if (IsEar(points, remaining, a, b, c, winding))
            {
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                remaining.RemoveAt(at % n);
            }
            else
            {
                at++;
            }
        }
        // The last three corners form the final triangle: a square gives 3, 0, 1 and then 1, 2, 3.
        if (remaining.Count == 3) triangles.AddRange(remaining);
        return triangles.ToArray();
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int a, int b, int c, float winding)
    {
        // Refuses inward corners and flat ones, which would give a triangle without area.
        if (Cross(points[a], points[b], points[c]) * winding <= 0f) return false;
        foreach (var i in remaining)
        {
            if (i == a || i == b || i == c) continue;
            if (Inside(points[i], points[a], points[b], points[c], winding)) return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so an ear touched by another corner isn't cut.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float winding) =>
        Cross(a, b, p) * winding >= 0f && Cross(b, c, p) * winding >= 0f && Cross(c, a, p) * winding >= 0f;

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area;
    }
}
