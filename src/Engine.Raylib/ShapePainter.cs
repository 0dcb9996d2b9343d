using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the shape commands. Outlines of closed shapes lie inside the shape's edge, as Raylib's
/// rectangle outline does; polygon outlines and lines are centred on their points, with round joints at their
/// sharp corners (see <see cref="ThickLine"/>).
/// Positive rotation turns clockwise on screen.
/// </summary>
internal sealed class ShapePainter
{
    private Vector2[] _scratch = new Vector2[256];
    private Vector2[] _inner = new Vector2[256];
    private int[] _order = new int[256];
    private int[] _quads = new int[512];
    private readonly ThickLine _line = new();

    public void Rectangle(in DrawCommand c)
    {
        var r = c.Rect;
        var color = c.Color.ToRaylib();
        if (c.Rotation == 0f)
            Rl.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
        else
            Rl.DrawRectanglePro(new Rectangle(r.Center.X, r.Center.Y, r.Width, r.Height), new Vector2(r.Width / 2f, r.Height / 2f), c.Rotation, color);
    }

    public void RectangleOutline(in DrawCommand c)
    {
        var r = c.Rect;
        var color = c.Color.ToRaylib();
        if (c.Rotation == 0f)
        {
            Rl.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), c.Thickness, color);
            return;
        }
        var half = c.Thickness / 2f;
        var inset = new Core.Rect(r.X + half, r.Y + half, r.Width - c.Thickness, r.Height - c.Thickness);
        Span<Vector2> corners = stackalloc Vector2[4];
        Geometry.RotatedCorners(inset, c.Rotation, corners);
        PolygonOutline(corners, c.Thickness, color);
    }

    public void RoundedRectangle(in DrawCommand c)
    {
        var r = c.Rect;
        Rl.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), Math.Clamp(c.Roundness, 0f, 1f), 0, c.Color.ToRaylib());
    }

    public void RoundedRectangleOutline(in DrawCommand c)
    {
        // Raylib strokes rounded rectangles outside the edge: shrink the rect by the thickness and
        // shrink the corner radius to match, so the outer edge of the stroke is the command's shape.
        var r = c.Rect;
        var t = c.Thickness;
        var radius = Math.Clamp(c.Roundness, 0f, 1f) * MathF.Min(r.Width, r.Height) / 2f;
        var inner = new Rectangle(r.X + t, r.Y + t, MathF.Max(0f, r.Width - 2f * t), MathF.Max(0f, r.Height - 2f * t));
        var innerMin = MathF.Min(inner.Width, inner.Height);
        var roundness = innerMin > 0f ? Math.Clamp(2f * (radius - t) / innerMin, 0f, 1f) : 0f;
        Rl.DrawRectangleRoundedLinesEx(inner, roundness, 0, t, c.Color.ToRaylib());
    }

    public void Circle(in DrawCommand c) => Rl.DrawCircleV(c.Center, c.Rect.Width / 2f, c.Color.ToRaylib());

    public void CircleOutline(in DrawCommand c)
    {
        var radius = c.Rect.Width / 2f;
        Rl.DrawRing(c.Center, MathF.Max(0f, radius - c.Thickness), radius, 0f, 360f, 0, c.Color.ToRaylib());
    }

    public void Ellipse(in DrawCommand c)
    {
        var radii = c.Rect.Size / 2f;
        var segments = Geometry.EllipseSegments(radii);
        EnsureCapacity(segments);
        Geometry.EllipseRim(c.Center, radii, c.Rotation, segments, _scratch);
        Convex(_scratch.AsSpan(0, segments), c.Color.ToRaylib());
    }

    public void EllipseOutline(in DrawCommand c)
    {
        var radii = c.Rect.Size / 2f;
        var innerRadii = Vector2.Max(radii - new Vector2(c.Thickness), Vector2.Zero);
        var segments = Geometry.EllipseSegments(radii);
        EnsureCapacity(segments);
        Geometry.EllipseRim(c.Center, radii, c.Rotation, segments, _scratch);
        Geometry.EllipseRim(c.Center, innerRadii, c.Rotation, segments, _inner);
        var color = c.Color.ToRaylib();
        for (var i = 0; i < segments; i++)
        {
            var next = (i + 1) % segments;
            SolidTriangles.Quad(_scratch[i], _scratch[next], _inner[next], _inner[i], color);
        }
    }

    /// <summary>
    /// A convex polygon, rewound counter-clockwise when it came in clockwise. One that is not convex after all is
    /// drawn as the triangle fan from its first point that it always was.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> points, RlColor color)
    {
        if (points.Length < 3) return;
        EnsureCapacity(points.Length);
        var ccw = _scratch.AsSpan(0, points.Length);
        Geometry.CopyCounterClockwise(points, ccw);
        if (Geometry.IsConvex(ccw)) Convex(ccw, color);
        else SolidTriangles.Fan(ccw, color);
    }

    private void Convex(ReadOnlySpan<Vector2> ccw, RlColor color)
    {
        var written = Geometry.ConvexQuads(ccw.Length, _order, _quads);
        SolidTriangles.Quads(ccw, _quads.AsSpan(0, written), color);
    }

    public void PolygonOutline(ReadOnlySpan<Vector2> points, float thickness, RlColor color) =>
        SolidTriangles.Draw(_line.Build(points, thickness, closed: true), color);

    public void Line(ReadOnlySpan<Vector2> points, float thickness, RlColor color) =>
        SolidTriangles.Draw(_line.Build(points, thickness, closed: false), color);

    private void EnsureCapacity(int count)
    {
        if (count <= _scratch.Length) return;
        var size = Math.Max(count, _scratch.Length * 2);
        _scratch = new Vector2[size];
        _inner = new Vector2[size];
        _order = new int[size];
        _quads = new int[2 * size];
    }
}
