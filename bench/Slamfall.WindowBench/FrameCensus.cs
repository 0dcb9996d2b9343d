/*
 * Estimates the fill cost of a frame from its recorded commands alone, without drawing anything.
 * Write walks the list once in order, tracking which target is being drawn to, and gives each
 * command an area, a share of that area on the target and a fill name. The entries kept are then
 * summed, grouped and ranked for the report. Areas are estimates: overlaps count again each time,
 * and every total is expressed in 1920 by 1080 screens, even for smaller textures.
 */
using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Slamfall.WindowBench;

/// <summary>
/// What one frame's draw list asks the GL to fill: per kind of command and fill, how many there are and roughly how
/// many pixels they cover (their shapes' areas, cut to the part of their bounds on the target; scissors ignored), then
/// the biggest commands. Commands the renderer skips (fully clear, or wholly off the target) are counted apart.
/// </summary>
internal static class FrameCensus
{
    private readonly record struct Entry(int Index, DrawCommandKind Kind, string Fill, float Area, string What);

    public static void Write(DrawList list, TextWriter output)
    {
        var entries = new List<Entry>();
        var commands = list.Commands;
        var inTexture = false;
        var changes = 0;
        var last = "";
        var skipped = 0;
        var skippedArea = 0f;
        // The size of the current target, used for clipping; it follows BeginTexture and returns
        // to the screen's at EndTexture, so nested textures are not tracked.
        var (width, height) = (1920, 1080);
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.BeginTexture && c.Texture != null)
            {
                inTexture = true;
                (width, height) = (c.Texture.Width, c.Texture.Height);
            }
            if (c.Kind == DrawCommandKind.EndTexture)
            {
                inTexture = false;
                (width, height) = (1920, 1080);
            }
            var area = Area(list, c);
            // Kinds without an area, such as scissors, texture switches and blurs, leave here and
            // appear in neither the entries nor the skipped count.
            if (area <= 0f) continue;
            if (Invisible.Of(list, c) || CommandBounds.OutsideOf(list, c, width, height))
            {
                skipped++;
                // Added before any cut to the target, so this total is the full size of the
                // skipped shapes.
                skippedArea += area;
                continue;
            }
            area *= ShareOnTarget(list, c, width, height);
            var state = FillOf(list, c);
            // Compared only between kept commands and without the texture suffix. The first one
            // counts as a change too: fills A, A, B, A give 3.
            if (state != last)
            {
                changes++;
                last = state;
            }
            // The index is the position in the whole list, skipped commands included, so a
            // reported number finds its command.
            entries.Add(new Entry(i, c.Kind, state + (inTexture ? " (to texture)" : ""), area, Describe(c)));
        }

        var screen = 1920f * 1080f;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{commands.Length} commands; shapes cover {entries.Sum(e => e.Area) / screen:F2} screens on their targets; the fill or blend changes {changes} times"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Skipped (clear, or off their target): {skipped} commands of {skippedArea / screen:F2} screens"));
        foreach (var group in entries.GroupBy(e => (e.Kind, e.Fill)).OrderByDescending(g => g.Sum(e => e.Area)))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {group.Key.Kind,-24} {group.Key.Fill,-22} {group.Count(),5} commands {group.Sum(e => e.Area) / screen,6:F3} screens"));
        output.WriteLine("Biggest:");
        foreach (var e in entries.OrderByDescending(e => e.Area).Take(40))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  #{e.Index,-5} {e.Kind,-16} {e.Fill,-22} {e.Area / screen,6:F3} screens  {e.What}"));
    }

    // The fill the renderer sets for the command, and the blend of those that keep their own (images and meshes).
    private static string FillOf(DrawList list, in DrawCommand c)
    {
        var fill = FillState.Of(list, c).ToString().ToLowerInvariant();
        // The blend is named only when it is not Alpha, so ordinary images and meshes group under
        // the plain fill name.
        return c.Kind is DrawCommandKind.Image or DrawCommandKind.Mesh && c.Blend != BlendMode.Alpha ? fill + " " + c.Blend : fill;
    }

    private static string Describe(in DrawCommand c) => string.Create(CultureInfo.InvariantCulture,
        $"rect {c.Rect.X:F0},{c.Rect.Y:F0} {c.Rect.Width:F0}x{c.Rect.Height:F0} colour a{c.Color.A8} {c.Texture?.ToString() ?? ""}");

    private static float Area(DrawList list, in DrawCommand c)
    {
        var r = c.Rect;
        switch (c.Kind)
        {
            case DrawCommandKind.Rectangle or DrawCommandKind.RoundedRectangle or DrawCommandKind.Image or DrawCommandKind.Text:
                // The absolute value keeps a rectangle with one negative side from being dropped
                // as empty.
                return MathF.Abs(r.Width * r.Height);
            case DrawCommandKind.RectangleOutline or DrawCommandKind.RoundedRectangleOutline:
                // Perimeter times thickness: 100 by 50 at thickness 2 gives 600, with corners
                // counted twice and rounding ignored.
                return 2f * (r.Width + r.Height) * c.Thickness;
            case DrawCommandKind.Circle or DrawCommandKind.Ellipse:
                return MathF.PI * r.Width * r.Height / 4f;
            case DrawCommandKind.CircleOutline or DrawCommandKind.EllipseOutline:
                // Uses the mean diameter, which is right for a circle's centre line and
                // approximate for a stretched ellipse.
                return MathF.PI * (r.Width + r.Height) / 2f * c.Thickness;
            case DrawCommandKind.Polygon:
                return PolygonArea(list.PointsOf(c));
            case DrawCommandKind.PolygonOutline or DrawCommandKind.Line:
                return Length(list.PointsOf(c), c.Kind == DrawCommandKind.PolygonOutline) * c.Thickness;
            case DrawCommandKind.Triangles:
                var quads = list.PointsOf(c);
                var sum = 0f;
                // Each group of four points is one quad; fewer than four left over are ignored.
                for (var i = 0; i + 3 < quads.Length; i += 4) sum += PolygonArea(quads.Slice(i, 4));
                return sum;
            case DrawCommandKind.Mesh:
                var points = list.PointsOf(c);
                var indices = list.IndicesOf(c);
                var mesh = 0f;
                for (var i = 0; i + 2 < indices.Length; i += 3)
                    mesh += PolygonArea([points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]]);
                return mesh;
            default:
                return 0f;
        }
    }

    // The part of the command's bounds on the target, as a share of its area there.
    private static float ShareOnTarget(DrawList list, in DrawCommand c, int width, int height)
    {
        // Without usable bounds the whole area counts, which also avoids dividing by zero.
        if (!CommandBounds.Of(list, c, out var b) || b.Width <= 0f || b.Height <= 0f) return 1f;
        var w = MathF.Max(0f, MathF.Min(b.XMax, width) - MathF.Max(b.X, 0f));
        var h = MathF.Max(0f, MathF.Min(b.YMax, height) - MathF.Max(b.Y, 0f));
        // Assumes the shape fills its bounds evenly: bounds from x -50 to 150, fully inside
        // vertically, keep 150 of 200, a share of 0.75.
        return w * h / (b.Width * b.Height);
    }

    /// <summary>
    /// SignedArea2 gives twice the area, with a sign that depends on winding, hence the absolute
    /// value and the halving.
    /// </summary>
    private static float PolygonArea(ReadOnlySpan<Vector2> p) => MathF.Abs(Geometry.SignedArea2(p)) / 2f;

    private static float Length(ReadOnlySpan<Vector2> p, bool closed)
    {
        var sum = 0f;
        for (var i = 0; i + 1 < p.Length; i++) sum += Vector2.Distance(p[i], p[i + 1]);
        // With only two points the closing edge would count the same segment twice.
        if (closed && p.Length > 2) sum += Vector2.Distance(p[^1], p[0]);
        return sum;
    }
}
