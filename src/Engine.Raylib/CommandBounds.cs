using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// A rectangle no pixel of a drawing command falls outside of, in the pixels of the target it draws into; generous
/// by a line's thickness and a pixel, so a command whose bounds miss the target surely leaves it untouched.
/// </summary>
internal static class CommandBounds
{
    private const float Margin = 1f;

    /// <summary>The command's bounds; false for those without (text, whose width the list does not know, and non-drawing commands).</summary>
    public static bool Of(DrawList list, in DrawCommand c, out Rect bounds)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Rectangle or DrawCommandKind.RectangleOutline or DrawCommandKind.RoundedRectangle
                or DrawCommandKind.RoundedRectangleOutline or DrawCommandKind.Circle or DrawCommandKind.CircleOutline
                or DrawCommandKind.Ellipse or DrawCommandKind.EllipseOutline or DrawCommandKind.Image:
                bounds = Turned(c.Rect, c.Rotation, c.Thickness);
                return true;
            case DrawCommandKind.Polygon or DrawCommandKind.PolygonOutline or DrawCommandKind.Line or DrawCommandKind.Triangles
                or DrawCommandKind.Mesh:
                return Around(list.PointsOf(c), c.Thickness, out bounds);
            default:
                bounds = default;
                return false;
        }
    }

    /// <summary>Whether the command surely draws nothing inside a target of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static bool OutsideOf(DrawList list, in DrawCommand c, int width, int height) =>
        Of(list, c, out var b) && (b.XMax < 0f || b.YMax < 0f || b.X > width || b.Y > height);

    // A rectangle turned about its centre stays within the circle through its corners.
    private static Rect Turned(Rect r, float rotation, float thickness)
    {
        var min = new Vector2(MathF.Min(r.XMin, r.XMax), MathF.Min(r.YMin, r.YMax));
        var max = new Vector2(MathF.Max(r.XMin, r.XMax), MathF.Max(r.YMin, r.YMax));
        if (rotation != 0f)
        {
            var centre = (min + max) / 2f;
            var reach = Vector2.Distance(min, max) / 2f;
            min = centre - new Vector2(reach);
            max = centre + new Vector2(reach);
        }
        var pad = new Vector2(MathF.Abs(thickness) + Margin);
        return Rect.FromMinMax(min - pad, max + pad);
    }

    private static bool Around(ReadOnlySpan<Vector2> points, float thickness, out Rect bounds)
    {
        bounds = default;
        if (points.IsEmpty) return false;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // A NaN point leaves no bounds to trust.
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y)) return false;
        var pad = new Vector2(MathF.Abs(thickness) + Margin);
        bounds = Rect.FromMinMax(min - pad, max + pad);
        return true;
    }
}
