using System.Globalization;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Slamfall.WindowBench;

/// <summary>
/// What one frame's draw list asks the GL to fill: per kind of command and fill, how many there are and roughly how
/// many pixels they cover (their shapes' areas, scissors and the screen's edge ignored), then the biggest commands.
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
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.BeginTexture) inTexture = true;
            if (c.Kind == DrawCommandKind.EndTexture) inTexture = false;
            var area = Area(list, c);
            if (area <= 0f) continue;
            var state = FillOf(list, c);
            if (state != last)
            {
                changes++;
                last = state;
            }
            entries.Add(new Entry(i, c.Kind, state + (inTexture ? " (to texture)" : ""), area, Describe(c)));
        }

        var screen = 1920f * 1080f;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{commands.Length} commands; shapes cover {entries.Sum(e => e.Area) / screen:F2} screens; the fill or blend changes {changes} times"));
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
                return MathF.Abs(r.Width * r.Height);
            case DrawCommandKind.RectangleOutline or DrawCommandKind.RoundedRectangleOutline:
                return 2f * (r.Width + r.Height) * c.Thickness;
            case DrawCommandKind.Circle or DrawCommandKind.Ellipse:
                return MathF.PI * r.Width * r.Height / 4f;
            case DrawCommandKind.CircleOutline or DrawCommandKind.EllipseOutline:
                return MathF.PI * (r.Width + r.Height) / 2f * c.Thickness;
            case DrawCommandKind.Polygon:
                return PolygonArea(list.PointsOf(c));
            case DrawCommandKind.PolygonOutline or DrawCommandKind.Line:
                return Length(list.PointsOf(c), c.Kind == DrawCommandKind.PolygonOutline) * c.Thickness;
            case DrawCommandKind.Triangles:
                var quads = list.PointsOf(c);
                var sum = 0f;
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

    private static float PolygonArea(ReadOnlySpan<Vector2> p) => MathF.Abs(Geometry.SignedArea2(p)) / 2f;

    private static float Length(ReadOnlySpan<Vector2> p, bool closed)
    {
        var sum = 0f;
        for (var i = 0; i + 1 < p.Length; i++) sum += Vector2.Distance(p[i], p[i + 1]);
        if (closed && p.Length > 2) sum += Vector2.Distance(p[^1], p[0]);
        return sum;
    }
}
