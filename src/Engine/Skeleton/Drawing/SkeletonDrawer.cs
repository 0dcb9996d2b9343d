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
    private Vector2[] _outer = new Vector2[64];
    private Vector2[] _inner = new Vector2[64];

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
            var outlined = outlineWidth > 0f && outline.A > 0f;
            Color? gradientTo = shape.Gradient is { } gradient ? gradient * slotTint : null;
            var fillPoints = points;
            // An opaque convex shape with gentle bends: its outline is the ring between the loop moved out and moved in
            // by half the outline width, so it is drawn as the outer loop with the fill's inner loop laid over it. Two
            // fans, where a band costs two triangles a segment; the ring is the band's very shape.
            if (outlined && outline.A >= 1f && fill.A >= 1f && (gradientTo is not { } end || end.A >= 1f) && shape.Triangles is null
                && OffsetLoops(points, outlineWidth / 2f))
            {
                list.Polygon(_outer.AsSpan(0, points.Length), outline);
                fillPoints = _inner.AsSpan(0, points.Length);
                outlined = false;
            }
            if (gradientTo is { } to)
            {
                var direction = bone.LocalToWorld(GradientAxis(shape.GradientAngle)) - bone.LocalToWorld(Vector2.Zero);
                var axis = direction.X * axisX + direction.Y * axisY;
                GradientFill(list, fillPoints, points, shape.Triangles, fill, to, axis, triangle);
            }
            else if (fill.A > 0f) Fill(list, fillPoints, shape.Triangles, fill, triangle);
            if (outlined) list.PolygonOutline(points, outline, outlineWidth);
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

    private static Vector2 GradientAxis(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>
    /// A fill of <paramref name="points"/> shading from <paramref name="from"/> to <paramref name="to"/> along
    /// <paramref name="axis"/> across the extent of <paramref name="shapePoints"/> (the whole shape, when the fill is
    /// its inner part): one mesh whose corners carry their blended colours, the shading between them linear as the
    /// gradient is.
    /// </summary>
    private static void GradientFill(DrawList list, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> shapePoints, int[]? triangles, Color from, Color to,
        Vector2 axis, Span<Vector2> triangle)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            Fill(list, points, triangles, from, triangle);
            return;
        }
        axis = Vector2.Normalize(axis);
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var p in shapePoints)
        {
            var d = Vector2.Dot(p, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        var span = max - min;
        if (span <= 1e-4f || points.Length < 3)
        {
            Fill(list, points, triangles, from, triangle);
            return;
        }
        var indexCount = triangles?.Length ?? (points.Length - 2) * 3;
        list.Mesh(null, points.Length, indexCount, out var positions, out var uvs, out var colors, out var indices);
        points.CopyTo(positions);
        uvs.Clear();
        for (var i = 0; i < points.Length; i++)
            colors[i] = Color.Lerp(from, to, Math.Clamp((Vector2.Dot(points[i], axis) - min) / span, 0f, 1f));
        if (triangles is not null)
        {
            triangles.CopyTo(indices);
            return;
        }
        for (var i = 0; i < points.Length - 2; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = i + 2;
        }
    }

    // Bends up to this are mitred in an outline band (as the backend's thick lines mitre them); sharper ones get round joints there.
    private static readonly float MitreCos = MathF.Cos(MathF.PI / 4f);

    /// <summary>
    /// The closed loop moved outward (into <see cref="_outer"/>) and inward (into <see cref="_inner"/>) by
    /// <paramref name="half"/>, each corner mitred; false when a bend is sharper than a mitre takes, a segment too
    /// short to hold its mitre, or the inner loop would fold over.
    /// </summary>
    private bool OffsetLoops(ReadOnlySpan<Vector2> points, float half)
    {
        var n = points.Length;
        if (n < 3) return false;
        if (_outer.Length < n)
        {
            _outer = new Vector2[n * 2];
            _inner = new Vector2[n * 2];
        }
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += a.X * b.Y - a.Y * b.X;
        }
        if (MathF.Abs(area) < 1e-6f) return false;
        var outward = area > 0f ? -1f : 1f;
        for (var i = 0; i < n; i++)
        {
            var previous = points[(i - 1 + n) % n];
            var p = points[i];
            var next = points[(i + 1) % n];
            var lengthIn = Vector2.Distance(previous, p);
            var lengthOut = Vector2.Distance(p, next);
            if (lengthIn < 1e-3f || lengthOut < 1e-3f) return false;
            var dirIn = (p - previous) / lengthIn;
            var dirOut = (next - p) / lengthOut;
            var cos = Vector2.Dot(dirIn, dirOut);
            if (cos < MitreCos) return false;
            var turn = MathF.Acos(Math.Clamp(cos, -1f, 1f));
            if (half * MathF.Tan(turn / 2f) > MathF.Min(lengthIn, lengthOut) / 2f) return false;
            var normalIn = new Vector2(-dirIn.Y, dirIn.X) * outward;
            var normalOut = new Vector2(-dirOut.Y, dirOut.X) * outward;
            var bisector = Vector2.Normalize(normalIn + normalOut);
            var mitre = bisector * (half / Vector2.Dot(bisector, normalIn));
            _outer[i] = p + mitre;
            _inner[i] = p - mitre;
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            if (Vector2.Dot(_inner[j] - _inner[i], points[j] - points[i]) <= 0f) return false;
        }
        return true;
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
