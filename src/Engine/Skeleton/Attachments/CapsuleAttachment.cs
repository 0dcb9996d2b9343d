using System.Numerics;

namespace Engine.Skeleton;

/// <summary>
/// A limb: the hull of a circle of <see cref="StartRadius"/> at <see cref="Start"/> and one of
/// <see cref="EndRadius"/> at <see cref="End"/> (bone space), so it tapers from one end to the other.
/// </summary>
public sealed class CapsuleAttachment(string name, Vector2 start, float startRadius, Vector2 end, float endRadius) : ShapeAttachment(name)
{
    public Vector2 Start { get; } = start;
    public float StartRadius { get; } = startRadius;
    public Vector2 End { get; } = end;
    public float EndRadius { get; } = endRadius;

    protected override Vector2[] BuildPoints()
    {
        var r1 = Math.Abs(StartRadius);
        var r2 = Math.Abs(EndRadius);
        var axis = End - Start;
        var length = axis.Length();
        var points = new List<Vector2>(2 * (ShapeGeometry.CapSegments + 1));
        if (length <= Math.Abs(r1 - r2))
        {
            // One circle holds the other: the limb is just the bigger one.
            var (center, radius) = r1 >= r2 ? (Start, r1) : (End, r2);
            ShapeGeometry.Arc(points, center, new Vector2(radius), 0f, MathF.Tau, ShapeGeometry.EllipseSegments);
            points.RemoveAt(points.Count - 1);
            return points.ToArray();
        }
        var direction = MathF.Atan2(axis.Y, axis.X);
        // The tangent lines touch both circles at this angle from the axis.
        var spread = MathF.Acos(Math.Clamp((r1 - r2) / length, -1f, 1f));
        ShapeGeometry.Arc(points, End, new Vector2(r2), direction - spread, direction + spread, ShapeGeometry.CapSegments);
        ShapeGeometry.Arc(points, Start, new Vector2(r1), direction + spread, direction + MathF.Tau - spread, ShapeGeometry.CapSegments);
        return points.ToArray();
    }
}
