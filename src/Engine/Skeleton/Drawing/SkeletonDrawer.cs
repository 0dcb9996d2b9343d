using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Skeleton;

/// <summary>
/// Turns a posed skeleton into draw commands, back to front: each shape filled, then outlined, tinted by the skeleton
/// and slot colours. Skeleton space is mapped through a transform (reference pixels). Its point buffer is reused.
/// A shape that cannot reach the draw list's view adds nothing.
/// </summary>
internal sealed class SkeletonDrawer
{
    private Vector2[] _points = new Vector2[64];
    private Vector2[] _band = new Vector2[68];
    private Vector2[] _scratch = new Vector2[68];

    public void Draw(Skeleton skeleton, Transform placement, DrawList list, float outlineScale = 1f)
    {
        var origin = Flat(placement.TransformPoint(Vector3.Zero));
        var axisX = Flat(placement.TransformPoint(Vector3.UnitX)) - origin;
        var axisY = Flat(placement.TransformPoint(Vector3.UnitY)) - origin;
        Draw(skeleton, origin, axisX, axisY, Color.White, list, outlineScale);
    }

    /// <summary>
    /// Draws with skeleton space mapped to <paramref name="origin"/> + x * <paramref name="axisX"/> + y * <paramref name="axisY"/>,
    /// tinted; every outline's width is scaled by <paramref name="outlineScale"/> (0 draws none).
    /// </summary>
    public void Draw(Skeleton skeleton, Vector2 origin, Vector2 axisX, Vector2 axisY, Color tint, DrawList list, float outlineScale = 1f)
    {
        // Outlines keep their width under the placement's scale, not the bones' squash and stretch.
        var lineScale = MathF.Sqrt(MathF.Abs(axisX.X * axisY.Y - axisX.Y * axisY.X));
        var outlineLineScale = lineScale * Math.Max(outlineScale, 0f);
        var view = list.VisibleArea;
        Span<Vector2> triangle = stackalloc Vector2[3];
        foreach (var slot in skeleton.DrawOrderArray)
        {
            if (slot.Attachment is not ShapeAttachment shape) continue;
            var slotTint = tint * skeleton.Color * slot.Color;
            if (slotTint.A <= 0f) continue;
            if (!MayShow(shape, slot.Bone, origin, axisX, axisY, lineScale, view)) continue;
            var local = shape.Points;
            if (_points.Length < local.Length) _points = new Vector2[local.Length * 2];
            var bone = slot.Bone;
            for (var i = 0; i < local.Length; i++)
            {
                var p = bone.LocalToWorld(local[i]);
                _points[i] = origin + p.X * axisX + p.Y * axisY;
            }
            ReadOnlySpan<Vector2> points = _points.AsSpan(0, local.Length);
            var fill = shape.Fill * shape.Tint * slotTint;
            var outline = shape.Outline * slotTint;
            var outlineWidth = shape.OutlineWidth * outlineLineScale;
            if (shape.IsStroke)
            {
                var width = shape.StrokeWidth * lineScale * MathF.Sqrt(MathF.Abs(bone.A * bone.D - bone.B * bone.C));
                if (outlineWidth > 0f && outline.A > 0f) Stroke(list, points, width + 2f * outlineWidth, outline);
                if (fill.A > 0f) Stroke(list, points, width, fill);
                continue;
            }
            if (shape.Gradient is { } gradient)
            {
                var direction = bone.LocalToWorld(GradientAxis(shape.GradientAngle)) - bone.LocalToWorld(Vector2.Zero);
                var axis = direction.X * axisX + direction.Y * axisY;
                GradientFill(list, points, shape.Triangles, fill, gradient * slotTint, axis, triangle);
            }
            else if (fill.A > 0f) Fill(list, points, shape.Triangles, fill, triangle);
            if (outlineWidth > 0f && outline.A > 0f) list.PolygonOutline(points, outline, outlineWidth);
        }
    }

    /// <summary>
    /// False when the shape lies wholly outside <paramref name="view"/>: its bone-space box, placed like its points
    /// and widened by its lines, holds everything it draws, and four corners cost less than all its points.
    /// </summary>
    private static bool MayShow(ShapeAttachment shape, Bone bone, Vector2 origin, Vector2 axisX, Vector2 axisY, float lineScale, Rect view)
    {
        var (min, max) = shape.Extent;
        var a = Place(bone, min, origin, axisX, axisY);
        var b = Place(bone, new Vector2(max.X, min.Y), origin, axisX, axisY);
        var c = Place(bone, max, origin, axisX, axisY);
        var d = Place(bone, new Vector2(min.X, max.Y), origin, axisX, axisY);
        var lines = (shape.StrokeWidth * MathF.Sqrt(MathF.Abs(bone.A * bone.D - bone.B * bone.C)) / 2f + shape.OutlineWidth) * lineScale;
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(lines);
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(lines);
        return view.Overlaps(Rect.FromMinMax(low, high));
    }

    private static Vector2 Place(Bone bone, Vector2 local, Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        var p = bone.LocalToWorld(local);
        return origin + p.X * axisX + p.Y * axisY;
    }

    private static void Fill(DrawList list, ReadOnlySpan<Vector2> points, int[]? triangles, Color color, Span<Vector2> triangle)
    {
        if (triangles is null)
        {
            list.Polygon(points, color);
            return;
        }
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            triangle[0] = points[triangles[i]];
            triangle[1] = points[triangles[i + 1]];
            triangle[2] = points[triangles[i + 2]];
            list.Polygon(triangle, color);
        }
    }

    private const int GradientBands = 8;

    private static Vector2 GradientAxis(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>
    /// A fill shading from <paramref name="from"/> to <paramref name="to"/> along <paramref name="axis"/>: the shape
    /// (a convex loop whole, any other loop triangle by triangle) is cut into bands across the axis and each band
    /// drawn in its blended colour.
    /// </summary>
    private void GradientFill(DrawList list, ReadOnlySpan<Vector2> points, int[]? triangles, Color from, Color to, Vector2 axis,
        Span<Vector2> triangle)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            Fill(list, points, triangles, from, triangle);
            return;
        }
        axis = Vector2.Normalize(axis);
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var p in points)
        {
            var d = Vector2.Dot(p, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        var span = max - min;
        if (span <= 1e-4f)
        {
            Fill(list, points, triangles, from, triangle);
            return;
        }
        if (_band.Length < points.Length + 4)
        {
            _band = new Vector2[points.Length * 2 + 4];
            _scratch = new Vector2[points.Length * 2 + 4];
        }
        if (triangles is null)
        {
            Bands(list, points, from, to, axis, min, span);
            return;
        }
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            triangle[0] = points[triangles[t]];
            triangle[1] = points[triangles[t + 1]];
            triangle[2] = points[triangles[t + 2]];
            Bands(list, triangle, from, to, axis, min, span);
        }
    }

    private void Bands(DrawList list, ReadOnlySpan<Vector2> loop, Color from, Color to, Vector2 axis, float min, float span)
    {
        for (var b = 0; b < GradientBands; b++)
        {
            var lo = min + span * b / GradientBands;
            var hi = min + span * (b + 1) / GradientBands;
            loop.CopyTo(_scratch);
            var n = ClipSide(_scratch, loop.Length, axis, lo, keepAbove: true, _band);
            _band.AsSpan(0, n).CopyTo(_scratch);
            n = ClipSide(_scratch, n, axis, hi, keepAbove: false, _band);
            if (n < 3) continue;
            var colour = Color.Lerp(from, to, (b + 0.5f) / GradientBands);
            if (colour.A > 0f) list.Polygon(_band.AsSpan(0, n), colour);
        }
    }

    /// <summary>Keeps the part of a convex loop on one side of a line across <paramref name="axis"/> (Sutherland-Hodgman); its corner count.</summary>
    private static int ClipSide(ReadOnlySpan<Vector2> input, int count, Vector2 axis, float limit, bool keepAbove, Span<Vector2> output)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            var da = Vector2.Dot(a, axis) - limit;
            var db = Vector2.Dot(b, axis) - limit;
            if (!keepAbove)
            {
                da = -da;
                db = -db;
            }
            if (da >= 0f && n < output.Length) output[n++] = a;
            if ((da >= 0f) != (db >= 0f) && n < output.Length) output[n++] = a + (b - a) * (da / (da - db));
        }
        return n;
    }

    /// <summary>A thick line through the points with round caps; the backend rounds its sharp bends.</summary>
    private static void Stroke(DrawList list, ReadOnlySpan<Vector2> points, float width, Color color)
    {
        if (width <= 0f || points.IsEmpty) return;
        list.Polyline(points, color, width);
        list.Circle(points[0], width / 2f, color);
        list.Circle(points[^1], width / 2f, color);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
