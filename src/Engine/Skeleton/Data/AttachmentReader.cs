/*
 * Turns one attachment's JSON object into the matching Attachment subclass, or null when it cannot
 * be built. Read first gathers the paint values the shapes share, calling ReadGradient for the
 * optional second colour, then switches on "type" to read the geometry and construct the result.
 * Nothing is kept between calls: problems go to the caller's LoadReport, under a location text
 * that grows with each nested level.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Reads one attachment of a skin. "type" is "ellipse", "roundedRectangle", "polygon", "capsule", "curve" or
/// "boundingBox"; shapes also take "fill", "outline" (colours), "outlineWidth" and an optional "gradient"
/// { "color", "angle" } that shades the fill into a second colour (angle in degrees, 90 from the top down).
/// A bounding box has "corners": four x, y pairs. An attachment that cannot be read is reported and gives null.
/// </summary>
internal static class AttachmentReader
{
    public static Attachment? Read(string name, JsonObject o, LoadReport report, string where)
    {
        where = $"{where}, attachment '{name}'";
        var type = JsonFields.Text(o, "type", report, where);
        var fill = JsonFields.Colour(o, "fill", Color.White, report, where);
        var outline = JsonFields.Colour(o, "outline", Color.Black, report, where);
        // A negative width becomes 0, so a shape never receives one below zero.
        var width = Math.Max(0f, JsonFields.Number(o, "outlineWidth", 0f, report, where));
        var (gradient, angle) = ReadGradient(o, report, where);
        // N and P capture the extended location text, so what they report names this attachment.
        float N(string key, float fallback = 0f) => JsonFields.Number(o, key, fallback, report, where);
        Vector2? P(string key) => JsonFields.Point(o, key, report, where);

        switch (type)
        {
            case "ellipse":
            {
                // "radius" is only the fallback for each axis: "radius" 5 with "radiusX" 8 gives
                // radii 8 and 5, and no radius at all gives 10 and 10.
                var radius = N("radius", 10f);
                return new EllipseAttachment(name, new Vector2(N("x"), N("y")), new Vector2(N("radiusX", radius), N("radiusY", radius)), N("rotation"))
                    { Fill = fill, Outline = outline, OutlineWidth = width, Gradient = gradient, GradientAngle = angle };
            }
            case "roundedRectangle":
                return new RoundedRectangleAttachment(name, new Vector2(N("x"), N("y")), new Vector2(N("width", 20f), N("height", 20f)), N("cornerRadius"), N("rotation"))
                    { Fill = fill, Outline = outline, OutlineWidth = width, Gradient = gradient, GradientAngle = angle };
            case "polygon":
            {
                var values = JsonFields.Numbers(o, "points", 6, pairs: true, report, where);
                return values is null ? null : new PolygonAttachment(name, JsonFields.Points(values)) { Fill = fill, Outline = outline, OutlineWidth = width, Gradient = gradient, GradientAngle = angle };
            }
            case "capsule":
            {
                var (from, to) = (P("from"), P("to"));
                // Both end points are required, while a missing end radius falls back to 10.
                if (from is null || to is null) return null;
                return new CapsuleAttachment(name, from.Value, N("fromRadius", 10f), to.Value, N("toRadius", 10f))
                    { Fill = fill, Outline = outline, OutlineWidth = width, Gradient = gradient, GradientAngle = angle };
            }
            case "curve":
            {
                var (from, c1, c2, to) = (P("from"), P("control1"), P("control2"), P("to"));
                if (from is null || c1 is null || c2 is null || to is null) return null;
                // "width" is the curve's own thickness, kept at 0 or more and separate from
                // "outlineWidth".
                return new CurveAttachment(name, from.Value, c1.Value, c2.Value, to.Value, Math.Max(0f, N("width", 4f)))
                    { Fill = fill, Outline = outline, OutlineWidth = width, Gradient = gradient, GradientAngle = angle };
            }
            case "boundingBox":
            {
                var values = JsonFields.Numbers(o, "corners", 8, pairs: true, report, where);
                if (values is null) return null;
                // The read above can return a count other than 8, so the exact size is checked
                // here; ten values are reported as 5 corners.
                if (values.Length == 8) return new BoundingBoxAttachment(name, values);
                report.Error($"{where}: a bounding box has four corners (8 values), not {values.Length / 2}; skipped.");
                return null;
            }
            default:
                // A missing "type" also ends here, because null matches no case.
                report.Error($"{where}: unknown type '{type}'; skipped.");
                return null;
        }
    }

    /// <summary>
    /// A null colour means no gradient; the 90 returned with it is only a filler.
    /// </summary>
    private static (Color? Colour, float Angle) ReadGradient(JsonObject o, LoadReport report, string where)
    {
        var g = JsonFields.Object(o, "gradient", report, where);
        if (g is null) return (null, 90f);
        var at = where + ", gradient";
        // Presence is tested before parsing, since the white fallback below would otherwise turn a
        // missing colour into a gradient to white.
        if (JsonFields.Text(g, "color", report, at) is null)
        {
            report.Error($"{at}: needs a \"color\"; plain fill used.");
            return (null, 90f);
        }
        return (JsonFields.Colour(g, "color", Color.White, report, at), JsonFields.Number(g, "angle", 90f, report, at));
    }
}
