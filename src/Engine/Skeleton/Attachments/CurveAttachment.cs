using System.Numerics;

namespace Engine.Skeleton;

/// <summary>
/// A stroke along a cubic curve from <see cref="From"/> to <see cref="To"/> bent by two control points (bone space),
/// <see cref="Width"/> thick in the fill colour, edged by the outline: mouths, brows, hair strands, laces.
/// </summary>
public sealed class CurveAttachment(string name, Vector2 from, Vector2 control1, Vector2 control2, Vector2 to, float width) : ShapeAttachment(name)
{
    public Vector2 From { get; } = from;
    public Vector2 Control1 { get; } = control1;
    public Vector2 Control2 { get; } = control2;
    public Vector2 To { get; } = to;
    public float Width { get; } = width;

    public override bool IsStroke => true;

    public override float StrokeWidth => Width;

    protected override Vector2[] BuildPoints()
    {
        var points = new Vector2[ShapeGeometry.CurveSegments + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var t = (float)i / ShapeGeometry.CurveSegments;
            var u = 1f - t;
            points[i] = u * u * u * From + 3f * u * u * t * Control1 + 3f * u * t * t * Control2 + t * t * t * To;
        }
        return points;
    }
}
