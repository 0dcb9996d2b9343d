/*
 * Builds the ellipse's closed loop from one full arc, then turns it about its centre.
 */
using System.Numerics;

namespace Engine.Skeleton;

/// <summary>An ellipse centred at <see cref="Center"/> in bone space, turned by <see cref="Rotation"/> degrees.</summary>
public sealed class EllipseAttachment(string name, Vector2 center, Vector2 radii, float rotation = 0f) : ShapeAttachment(name)
{
    public Vector2 Center { get; } = center;
    public Vector2 Radii { get; } = radii;
    public float Rotation { get; } = rotation;

    protected override Vector2[] BuildPoints()
    {
        var points = new List<Vector2>(ShapeGeometry.EllipseSegments + 1);
        ShapeGeometry.Arc(points, Center, Radii, 0f, MathF.Tau, ShapeGeometry.EllipseSegments);
        // The arc's last point, a full turn on, repeats its first; dropping it leaves 32 corners
        // and no zero-length closing edge.
        points.RemoveAt(points.Count - 1);
        return ShapeGeometry.Rotated(points, Center, Rotation);
    }
}
