using System.Numerics;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// A vector shape drawn on its slot's bone: a fill, then an outline of <see cref="OutlineWidth"/> reference pixels
/// (no outline at 0). Its outline points, in bone space, are built once on first use and shared by every skeleton.
/// </summary>
public abstract partial class ShapeAttachment : Attachment
{
    private Vector2[]? _points;
    private int[]? _triangles;
    private bool _trianglesBuilt;
    private (Vector2 Min, Vector2 Max)? _extent;

    protected ShapeAttachment(string name) : base(name) { }

    public Color Fill { get; init; } = Color.White;
    public Color Outline { get; init; } = Color.Black;
    public float OutlineWidth { get; init; }

    /// <summary>Optional second fill colour: the fill shades from <see cref="Fill"/> into it along <see cref="GradientAngle"/>.</summary>
    public Color? Gradient { get; init; }

    /// <summary>Direction of the gradient in bone space, in degrees (90: from the top down, y being down).</summary>
    public float GradientAngle { get; init; } = 90f;

    /// <summary>The shape's outline in bone space: a closed loop, or the centre line of an open stroke.</summary>
    public ReadOnlySpan<Vector2> Points => _points ??= BuildPoints();

    /// <summary>True for an open line drawn <see cref="StrokeWidth"/> thick (a curve) rather than a filled loop.</summary>
    public virtual bool IsStroke => false;

    public virtual float StrokeWidth => 0f;

    /// <summary>Triangle corner indices into <see cref="Points"/> when the loop is not convex; null when a fan will do.</summary>
    internal int[]? Triangles
    {
        get
        {
            if (_trianglesBuilt) return _triangles;
            _trianglesBuilt = true;
            if (!IsStroke && !PolygonTriangulator.IsConvex(Points)) _triangles = PolygonTriangulator.Triangulate(Points);
            return _triangles;
        }
    }

    /// <summary>The box in bone space holding every point of the shape, for skipping shapes that cannot show.</summary>
    internal (Vector2 Min, Vector2 Max) Extent => _extent ??= MeasureExtent(Points);

    protected abstract Vector2[] BuildPoints();

    private static (Vector2 Min, Vector2 Max) MeasureExtent(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return (Vector2.Zero, Vector2.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }
}
