using System.Numerics;

namespace Engine.Skeleton;

/// <summary>Point builders the shape attachments share.</summary>
internal static class ShapeGeometry
{
    public const int EllipseSegments = 32;
    public const int CornerSegments = 6;
    public const int CapSegments = 12;
    public const int CurveSegments = 16;

    /// <summary>Appends <paramref name="segments"/> + 1 points of an elliptic arc from <paramref name="from"/> to <paramref name="to"/> radians.</summary>
    public static void Arc(List<Vector2> into, Vector2 center, Vector2 radii, float from, float to, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = from + (to - from) * i / segments;
            var (s, c) = MathF.SinCos(a);
            into.Add(center + new Vector2(c * radii.X, s * radii.Y));
        }
    }

    /// <summary>Turns points by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public static Vector2[] Rotated(List<Vector2> points, Vector2 pivot, float degrees)
    {
        var result = points.ToArray();
        if (degrees == 0f) return result;
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        for (var i = 0; i < result.Length; i++)
        {
            var d = result[i] - pivot;
            result[i] = pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return result;
    }
}
