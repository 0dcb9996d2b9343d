using System.Numerics;

namespace Engine.Skeleton;

/// <summary>A closed polygon through the given bone-space points; concave outlines are filled correctly too.</summary>
public sealed class PolygonAttachment(string name, IReadOnlyList<Vector2> points) : ShapeAttachment(name)
{
    private readonly Vector2[] _corners = points.ToArray();

    public IReadOnlyList<Vector2> Corners => _corners;

    protected override Vector2[] BuildPoints() => (Vector2[])_corners.Clone();
}
