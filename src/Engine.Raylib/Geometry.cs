using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Vertex helpers for shapes Raylib has no call for. Coordinates are y-down, so a winding that looks
/// counter-clockwise on screen has a negative shoelace sum; that is the one Raylib's triangles accept.
/// </summary>
internal static class Geometry
{
    /// <summary>Twice the signed area (shoelace sum); negative when counter-clockwise on screen.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="target"/>, reversed when it winds clockwise on screen.</summary>
    public static void CopyCounterClockwise(ReadOnlySpan<Vector2> source, Span<Vector2> target)
    {
        source.CopyTo(target);
        if (SignedArea2(source) > 0f) target[..source.Length].Reverse();
    }

    /// <summary>True when a, b, c wind counter-clockwise on screen.</summary>
    public static bool IsCounterClockwise(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0f;

    /// <summary>
    /// Splits a convex polygon of <paramref name="count"/> points, counter-clockwise on screen, into quads of four rim
    /// points each, then the polygon of the points they kept likewise, and so on; a last lone triangle is a quad with
    /// its last corner doubled. The library draws quad (q0, q1, q2, q3) as (q0, q1, q2) and (q0, q2, q3), so the
    /// triangles tile the polygon as a fan from one point would, but short and wide where a fan's meet in slivers that
    /// the GL shades block by block many times over. Writes four indices a quad into <paramref name="quads"/> (room
    /// for 2 * count) and returns how many it wrote; <paramref name="order"/> is scratch room for count indices.
    /// </summary>
    public static int ConvexQuads(int count, Span<int> order, Span<int> quads)
    {
        if (count < 3) return 0;
        for (var i = 0; i < count; i++) order[i] = i;
        var written = 0;
        while (count >= 4)
        {
            var kept = 0;
            var j = 0;
            for (; j + 3 < count; j += 3)
            {
                order.Slice(j, 4).CopyTo(quads[written..]);
                written += 4;
                order[kept++] = order[j];
            }
            for (; j < count; j++) order[kept++] = order[j];
            count = kept;
        }
        if (count == 3)
        {
            order[..3].CopyTo(quads[written..]);
            quads[written + 3] = order[2];
            written += 4;
        }
        return written;
    }

    /// <summary>
    /// True when the polygon is convex: it turns one way only (straight runs allowed) and goes round once, its x
    /// running one way and back, so changing direction at most twice.
    /// </summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        var left = false;
        var right = false;
        var turns = 0;
        var firstDx = 0f;
        var lastDx = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var c = points[(i + 2) % n];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            left |= cross < 0f;
            right |= cross > 0f;
            var dx = b.X - a.X;
            if (dx == 0f) continue;
            if (lastDx != 0f && dx > 0f != lastDx > 0f) turns++;
            if (firstDx == 0f) firstDx = dx;
            lastDx = dx;
        }
        if (firstDx != 0f && firstDx > 0f != lastDx > 0f) turns++;
        return !(left && right) && turns <= 2;
    }

    /// <summary>
    /// The quad whose halves (q0, q1, q2) and (q0, q2, q3), as the library splits a quad, are the two triangles, when
    /// they share an edge in opposite directions (as two triangles of one winding do). Each triangle keeps its corners'
    /// cyclic order, so it covers the same pixels.
    /// </summary>
    public static bool TryJoin<T>(ReadOnlySpan<T> first, ReadOnlySpan<T> second, Span<T> quad) where T : IEquatable<T>
    {
        for (var k = 0; k < 3; k++)
        {
            var from = first[k];
            var to = first[(k + 1) % 3];
            for (var m = 0; m < 3; m++)
            {
                if (!second[m].Equals(to) || !second[(m + 1) % 3].Equals(from)) continue;
                quad[0] = to;
                quad[1] = first[(k + 2) % 3];
                quad[2] = from;
                quad[3] = second[(m + 2) % 3];
                return true;
            }
        }
        return false;
    }

    /// <summary>Enough segments for a smooth rim without thousands of triangles on big shapes.</summary>
    public static int EllipseSegments(Vector2 radii) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(MathF.Max(radii.X, radii.Y), 0f)) * 6f), 16, 120);

    /// <summary>
    /// Writes <paramref name="segments"/> rim points of an ellipse rotated by <paramref name="rotationDegrees"/>
    /// (clockwise on screen) about its centre, counter-clockwise on screen.
    /// </summary>
    public static void EllipseRim(Vector2 center, Vector2 radii, float rotationDegrees, int segments, Span<Vector2> target)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        for (var i = 0; i < segments; i++)
        {
            // Decreasing angles run counter-clockwise when y points down.
            var angle = -2f * MathF.PI * i / segments;
            var x = radii.X * MathF.Cos(angle);
            var y = radii.Y * MathF.Sin(angle);
            target[i] = new Vector2(center.X + x * cos - y * sin, center.Y + x * sin + y * cos);
        }
    }

    /// <summary>The corners of a rectangle rotated about its centre, in screen order TL, TR, BR, BL.</summary>
    public static void RotatedCorners(Core.Rect rect, float rotationDegrees, Span<Vector2> target)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        var c = rect.Center;
        var hx = rect.Width / 2f;
        var hy = rect.Height / 2f;
        ReadOnlySpan<Vector2> local = [new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)];
        for (var i = 0; i < 4; i++)
            target[i] = new Vector2(c.X + local[i].X * cos - local[i].Y * sin, c.Y + local[i].X * sin + local[i].Y * cos);
    }
}
