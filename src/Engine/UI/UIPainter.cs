/*
 * Turns shapes and sprites into draw-list commands by mapping their local points through the
 * placement matrix passed with each call. Sprite is the broadest entry: a texture goes to
 * TexturedQuad, otherwise each shape layer is dispatched to RoundedRectangle, Ellipse, Polygon or
 * its own art. Within a closed shape the fill is issued before the outline, and either is skipped
 * when its alpha is not above zero. No state is kept between calls, so the order of the calls is
 * the order of the commands.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws shapes given in an element's local space through its placement: straight placements use the backend's
/// own rectangles and ellipses, turned ones become polygons. Nothing here allocates.
/// </summary>
public static class UIPainter
{
    /// <summary>
    /// Straight pieces per quarter arc: 6 gives steps of 15 degrees and 7 points, since both ends
    /// of the arc are kept.
    /// </summary>
    private const int CornerSegments = 6;

    public static void RoundedRectangle(DrawList list, Rect local, in Matrix3x2 m, float roundness, Color fill, Color outline, float outlineWidth)
    {
        if (RectTransform.IsAxisAligned(m))
        {
            var rect = RectTransform.Bounds(local, m);
            if (fill.A > 0f)
            {
                if (roundness > 0f) list.RoundedRectangle(rect, roundness, fill);
                else list.Rectangle(rect, fill);
            }
            if (outlineWidth <= 0f || outline.A <= 0f) return;
            if (roundness > 0f) list.RoundedRectangleOutline(rect, roundness, outline, outlineWidth);
            else list.RectangleOutline(rect, outline, outlineWidth);
            return;
        }
        // Room for 4 corners of 7 points, 28 in all, the most RoundedCorners writes; square
        // corners use 4, hence the slices by n.
        Span<Vector2> points = stackalloc Vector2[CornerSegments * 4 + 4];
        var n = RoundedCorners(local, roundness, m, points);
        if (fill.A > 0f) list.Polygon(points[..n], fill);
        if (outlineWidth > 0f && outline.A > 0f) list.PolygonOutline(points[..n], outline, outlineWidth);
    }

    public static void Ellipse(DrawList list, Rect local, in Matrix3x2 m, Color fill, Color outline, float outlineWidth)
    {
        var center = Vector2.Transform(local.Center, m);
        // The matrix rows are the images of the local x and y axes: their lengths are the scales,
        // and the angle of the first is the turn. With M11 = 0 and M12 = 2, sx is 2 and the
        // rotation 90 degrees.
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        var radii = new Vector2(local.Width / 2f * sx, local.Height / 2f * sy);
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        if (fill.A > 0f) list.Ellipse(center, radii, fill, rotation);
        if (outlineWidth > 0f && outline.A > 0f) list.EllipseOutline(center, radii, outline, outlineWidth, rotation);
    }

    /// <summary>A convex polygon (or an open line) whose points are given in 0..1 of <paramref name="local"/>.</summary>
    public static void Polygon(DrawList list, Rect local, in Matrix3x2 m, ReadOnlySpan<Vector2> unitPoints, Color fill, Color outline, float outlineWidth, bool open = false)
    {
        // The cap of 64 bounds the stack used by a caller's list; a longer one takes a heap array
        // on each call.
        Span<Vector2> points = unitPoints.Length <= 64 ? stackalloc Vector2[unitPoints.Length] : new Vector2[unitPoints.Length];
        for (var i = 0; i < unitPoints.Length; i++)
            points[i] = Vector2.Transform(local.Position + local.Size * unitPoints[i], m);
        if (open)
        {
            // An open line takes the outline colour and ignores the fill; n points give n - 1
            // segments, so fewer than two draw nothing.
            for (var i = 1; i < points.Length; i++) list.Line(points[i - 1], points[i], outline, outlineWidth);
            return;
        }
        if (fill.A > 0f) list.Polygon(points, fill);
        if (outlineWidth > 0f && outline.A > 0f) list.PolygonOutline(points, outline, outlineWidth);
    }

    /// <summary>Draws every layer of <paramref name="sprite"/> into <paramref name="local"/>, tinted by <paramref name="tint"/>.</summary>
    public static void Sprite(DrawList list, Sprite sprite, Rect local, in Matrix3x2 m, Color tint)
    {
        // A texture takes precedence: the shape layers are not drawn when one is set.
        if (sprite.Texture != null)
        {
            // OuterUV holds two corners while Rect wants a size: (0.25, 0.5, 0.75, 1) becomes a
            // 0.5 by 0.5 area at (0.25, 0.5).
            var uv = sprite.OuterUV;
            TexturedQuad(list, sprite.Texture, local, m, new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y), tint);
            return;
        }
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            // Layer areas are fractions of the target: X 0.5 and Width 0.25 in a rectangle at x
            // 10, 200 wide, give x 110 and width 50. Outline widths are passed on unscaled.
            var area = new Rect(local.X + local.Width * s.Area.X, local.Y + local.Height * s.Area.Y, local.Width * s.Area.Width, local.Height * s.Area.Height);
            var fill = s.Fill * tint;
            var outline = s.Outline * tint;
            switch (s.Kind)
            {
                case SpriteShapeKind.RoundedRectangle: RoundedRectangle(list, area, m, s.Roundness, fill, outline, s.OutlineWidth); break;
                case SpriteShapeKind.Ellipse: Ellipse(list, area, m, fill, outline, s.OutlineWidth); break;
                case SpriteShapeKind.Polygon: Polygon(list, area, m, s.Points, fill, outline, s.OutlineWidth); break;
                case SpriteShapeKind.Polyline: Polygon(list, area, m, s.Points, fill, outline, s.OutlineWidth, open: true); break;
                // Art receives the bare tint, not the layer's tinted fill and outline; a layer
                // without art draws nothing.
                case SpriteShapeKind.Art: s.Art?.Draw(list, area, m, tint); break;
            }
        }
    }

    /// <summary>
    /// A part of a texture (<paramref name="uv"/>, (0,0) bottom-left) over a local rectangle (y down) under a
    /// placement, as a two-triangle mesh so that turned elements keep their picture.
    /// </summary>
    public static void TexturedQuad(DrawList list, Texture texture, Rect local, in Matrix3x2 m, Rect uv, Color tint, BlendMode blend = BlendMode.Alpha)
    {
        if (tint.A <= 0f) return;
        // Reserves 4 vertices and 6 indices in the list; the lines below must fill each of them.
        list.Mesh(texture, 4, 6, out var p, out var t, out var c, out var idx, blend);
        // Corners run bottom-left, top-left, top-right, bottom-right. Local y points down, so YMax
        // is the bottom edge and pairs with the lower uv.Y.
        p[0] = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        p[1] = Vector2.Transform(new Vector2(local.X, local.Y), m);
        p[2] = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        p[3] = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        t[0] = new Vector2(uv.X, uv.Y);
        t[1] = new Vector2(uv.X, uv.YMax);
        t[2] = new Vector2(uv.XMax, uv.YMax);
        t[3] = new Vector2(uv.XMax, uv.Y);
        Color32 c32 = tint;
        c.Fill(c32);
        idx[0] = 0; idx[1] = 1; idx[2] = 2; idx[3] = 2; idx[4] = 3; idx[5] = 0;
    }

    private static int RoundedCorners(Rect r, float roundness, in Matrix3x2 m, Span<Vector2> points)
    {
        // Roundness is a fraction of half the shorter side: 0.5 on a 100 by 40 rectangle gives a
        // radius of 10, and 1 gives 20.
        var radius = Math.Clamp(roundness, 0f, 1f) * MathF.Min(r.Width, r.Height) / 2f;
        var n = 0;
        // Corners clockwise on screen from the top-left; each arc sweeps a quarter turn.
        ReadOnlySpan<float> cx = [r.X + radius, r.XMax - radius, r.XMax - radius, r.X + radius];
        ReadOnlySpan<float> cy = [r.Y + radius, r.Y + radius, r.YMax - radius, r.YMax - radius];
        for (var corner = 0; corner < 4; corner++)
        {
            // With y down, angle π points left and growing angles turn clockwise, so the first arc
            // runs from the left edge to the top edge and each next corner starts a quarter turn
            // later.
            var start = MathF.PI + corner * MathF.PI / 2f;
            // A zero radius leaves one point per corner, avoiding seven coincident ones.
            var segments = radius > 0f ? CornerSegments : 0;
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(start + (segments == 0 ? 0f : i * (MathF.PI / 2f) / segments));
                points[n++] = Vector2.Transform(new Vector2(cx[corner] + c * radius, cy[corner] + s * radius), m);
            }
        }
        return n;
    }
}
