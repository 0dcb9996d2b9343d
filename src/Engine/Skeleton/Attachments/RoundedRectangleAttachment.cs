/*
 * Builds the loop from four quarter arcs, each about a centre set inward from its corner by the
 * radius, then turns the whole about Center. The straight sides need no points of their own, as
 * they join one arc's end to the next one's start.
 */
using System.Numerics;

namespace Engine.Skeleton;

/// <summary>A rectangle centred at <see cref="Center"/> with corners of <see cref="CornerRadius"/>, turned by <see cref="Rotation"/> degrees.</summary>
public sealed class RoundedRectangleAttachment(string name, Vector2 center, Vector2 size, float cornerRadius, float rotation = 0f) : ShapeAttachment(name)
{
    public Vector2 Center { get; } = center;
    public Vector2 Size { get; } = size;
    public float CornerRadius { get; } = cornerRadius;
    public float Rotation { get; } = rotation;

    protected override Vector2[] BuildPoints()
    {
        var half = Vector2.Abs(Size) / 2f;
        // Limited to half the shorter side so that inner can't go negative: size 10 by 4 with
        // radius 5 gives r = 2 and inner = (3, 0).
        var r = Math.Clamp(CornerRadius, 0f, Math.Min(half.X, half.Y));
        var inner = half - new Vector2(r);
        var points = new List<Vector2>(4 * (ShapeGeometry.CornerSegments + 1));
        // Zero marks a square corner, added as a single point; Arc would divide zero by zero with
        // no segments.
        var segments = r > 0f ? ShapeGeometry.CornerSegments : 0;
        // Corners clockwise on screen (y down): bottom-right, bottom-left, top-left, top-right.
        Corner(points, Center + new Vector2(inner.X, inner.Y), r, 0f, segments);
        Corner(points, Center + new Vector2(-inner.X, inner.Y), r, MathF.PI / 2f, segments);
        Corner(points, Center + new Vector2(-inner.X, -inner.Y), r, MathF.PI, segments);
        Corner(points, Center + new Vector2(inner.X, -inner.Y), r, MathF.PI * 1.5f, segments);
        return ShapeGeometry.Rotated(points, Center, Rotation);
    }

    private static void Corner(List<Vector2> points, Vector2 center, float radius, float from, int segments)
    {
        if (segments == 0) points.Add(center);
        else ShapeGeometry.Arc(points, center, new Vector2(radius), from, from + MathF.PI / 2f, segments);
    }
}
