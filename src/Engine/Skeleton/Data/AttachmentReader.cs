using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Reads one attachment of a skin. "type" is "ellipse", "roundedRectangle", "polygon", "capsule", "curve" or
/// "boundingBox"; shapes also take "fill", "outline" (colours) and "outlineWidth". An attachment that cannot be
/// read is reported and gives null.
/// </summary>
internal static class AttachmentReader
{
    public static Attachment? Read(string name, JsonObject o, LoadReport report, string where)
    {
        where = $"{where}, attachment '{name}'";
        var type = JsonFields.Text(o, "type", report, where);
        var fill = JsonFields.Colour(o, "fill", Color.White, report, where);
        var outline = JsonFields.Colour(o, "outline", Color.Black, report, where);
        var width = Math.Max(0f, JsonFields.Number(o, "outlineWidth", 0f, report, where));
        float N(string key, float fallback = 0f) => JsonFields.Number(o, key, fallback, report, where);
        Vector2? P(string key) => JsonFields.Point(o, key, report, where);

        switch (type)
        {
            case "ellipse":
            {
                var radius = N("radius", 10f);
                return new EllipseAttachment(name, new Vector2(N("x"), N("y")), new Vector2(N("radiusX", radius), N("radiusY", radius)), N("rotation"))
                    { Fill = fill, Outline = outline, OutlineWidth = width };
            }
            case "roundedRectangle":
                return new RoundedRectangleAttachment(name, new Vector2(N("x"), N("y")), new Vector2(N("width", 20f), N("height", 20f)), N("cornerRadius"), N("rotation"))
                    { Fill = fill, Outline = outline, OutlineWidth = width };
            case "polygon":
            {
                var values = JsonFields.Numbers(o, "points", 6, pairs: true, report, where);
                return values is null ? null : new PolygonAttachment(name, JsonFields.Points(values)) { Fill = fill, Outline = outline, OutlineWidth = width };
            }
            case "capsule":
            {
                var (from, to) = (P("from"), P("to"));
                if (from is null || to is null) return null;
                return new CapsuleAttachment(name, from.Value, N("fromRadius", 10f), to.Value, N("toRadius", 10f))
                    { Fill = fill, Outline = outline, OutlineWidth = width };
            }
            case "curve":
            {
                var (from, c1, c2, to) = (P("from"), P("control1"), P("control2"), P("to"));
                if (from is null || c1 is null || c2 is null || to is null) return null;
                return new CurveAttachment(name, from.Value, c1.Value, c2.Value, to.Value, Math.Max(0f, N("width", 4f)))
                    { Fill = fill, Outline = outline, OutlineWidth = width };
            }
            case "boundingBox":
            {
                var values = JsonFields.Numbers(o, "corners", 6, pairs: true, report, where);
                return values is null ? null : new BoundingBoxAttachment(name, values);
            }
            default:
                report.Error($"{where}: unknown type '{type}'; skipped.");
                return null;
        }
    }
}
