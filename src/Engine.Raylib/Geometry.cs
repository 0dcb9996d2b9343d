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
