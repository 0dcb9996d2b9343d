/*
 * Reads typed values out of JSON objects for the skeleton readers, reporting what has the wrong
 * kind instead of throwing. Number, Flag, Text, Object and Array treat an absent field and a JSON
 * null alike, as a quiet default; Numbers, and Point through it, require the field and report its
 * absence. Integer builds on Number and Colour on Text, so a wrong kind is reported once, by the
 * inner call. The methods keep no state; the caller passes the report and the "where" text that
 * opens each message.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>Tolerant readers of the fields of a skeleton file: a field of the wrong kind is reported and its fallback used.</summary>
internal static class JsonFields
{
    /// <summary>
    /// Accepts JSON numbers only, so the text "5" fails. The float must be finite: 1e39 overflows
    /// to infinity and gives false, with value left infinite, so callers must not use value after a
    /// false.
    /// </summary>
    public static bool TryNumber(JsonNode? node, out float value)
    {
        value = 0f;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        double d;
        // A node parsed from text converts to double, but one made in code from a float, int or
        // long may answer only to its own type, so each is tried in turn.
        if (v.TryGetValue<double>(out var dv)) d = dv;
        else if (v.TryGetValue<float>(out var fv)) d = fv;
        else if (v.TryGetValue<int>(out var iv)) d = iv;
        else if (v.TryGetValue<long>(out var lv)) d = lv;
        else return false;
        value = (float)d;
        return float.IsFinite(value);
    }

    public static float Number(JsonObject o, string key, float fallback, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is null) return fallback;
        if (TryNumber(node, out var value)) return value;
        report.Error($"{where}: '{key}' is not a number; {fallback} used.");
        return fallback;
    }

    /// <summary>
    /// Goes through Number, so a fraction is accepted and rounded to the nearest whole, with halves
    /// going to the even one: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int Integer(JsonObject o, string key, int fallback, LoadReport report, string where)
    {
        var f = Number(o, key, fallback, report, where);
        return (int)Math.Clamp(MathF.Round(f), int.MinValue, int.MaxValue);
    }

    public static bool Flag(JsonObject o, string key, bool fallback, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is null) return fallback;
        // Only the JSON literals true and false count; 1 or the text "true" is reported and gives
        // the fallback.
        if (node is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        report.Error($"{where}: '{key}' is not true or false; {(fallback ? "true" : "false")} used.");
        return fallback;
    }

    /// <summary>
    /// Null stands for absent and for wrong kind alike; only the report tells them apart. An empty
    /// text is returned as it is, so callers that need a name must test for it.
    /// </summary>
    public static string? Text(JsonObject o, string key, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is null) return null;
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        report.Error($"{where}: '{key}' is not a text.");
        return null;
    }

    public static Color Colour(JsonObject o, string key, Color fallback, LoadReport report, string where)
    {
        var text = Text(o, key, report, where);
        if (text is null) return fallback;
        if (Color.TryParseHex(text, out var c)) return c;
        report.Error($"{where}: '{key}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\".");
        return fallback;
    }

    /// <summary>A numeric array of at least <paramref name="minCount"/> values with an even count when <paramref name="pairs"/>.</summary>
    public static float[]? Numbers(JsonObject o, string key, int minCount, bool pairs, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is not JsonArray array)
        {
            report.Error($"{where}: '{key}' must be an array of numbers.");
            return null;
        }
        var values = new float[array.Count];
        for (var i = 0; i < values.Length; i++)
        {
            // One bad element rejects the whole array, since leaving it out would shift every
            // later x, y pair.
            if (TryNumber(array[i], out values[i])) continue;
            report.Error($"{where}: '{key}' holds something that is not a number.");
            return null;
        }
        // minCount counts single numbers, not points: a minimum of 6 with pairs means three
        // points, and 7 values fail for being odd.
        if (values.Length < minCount || (pairs && values.Length % 2 != 0))
        {
            report.Error($"{where}: '{key}' needs {(pairs ? "x, y pairs, " : "")}at least {minCount} values.");
            return null;
        }
        return values;
    }

    /// <summary>
    /// Numbers lets any even count from 2 up through, so an array of 4 values passes there and is
    /// refused here.
    /// </summary>
    public static Vector2? Point(JsonObject o, string key, LoadReport report, string where)
    {
        var values = Numbers(o, key, 2, pairs: true, report, where);
        if (values is null) return null;
        if (values.Length == 2) return new Vector2(values[0], values[1]);
        report.Error($"{where}: '{key}' must be one point [x, y].");
        return null;
    }

    /// <summary>
    /// Takes the flat array that Numbers returns: [1, 2, 3, 4] gives (1, 2) and (3, 4). Halving the
    /// length drops an odd last value, so check the pairs first.
    /// </summary>
    public static Vector2[] Points(float[] values)
    {
        var points = new Vector2[values.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(values[2 * i], values[2 * i + 1]);
        return points;
    }

    /// <summary>The member as an object; absent gives null quietly, another kind is reported.</summary>
    public static JsonObject? Object(JsonObject o, string key, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is null) return null;
        if (node is JsonObject obj) return obj;
        report.Error($"{where}: '{key}' must be an object.");
        return null;
    }

    /// <summary>
    /// An empty array is returned as such, not as null.
    /// </summary>
    public static JsonArray? Array(JsonObject o, string key, LoadReport report, string where)
    {
        if (!o.TryGetPropertyValue(key, out var node) || node is null) return null;
        if (node is JsonArray array) return array;
        report.Error($"{where}: '{key}' must be an array.");
        return null;
    }
}
