/*
 * Turns values known only at run time into JSON by switching on their boxed type. WriteObject
 * writes a named object and passes each field through Write, which sends floats and doubles on to
 * WriteReal. The caller owns the writer and must have an object open before calling WriteObject.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Services;

/// <summary>Writes the loosely typed values that services receive (texts, whole numbers, reals, flags) as JSON.</summary>
internal static class JsonValues
{
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            // The float widens to double, so 0.1f is written as 0.10000000149011612.
            case float f:
                WriteReal(writer, f);
                break;
            case double d:
                WriteReal(writer, d);
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart from the other integers because a value above long.MaxValue would
            // overflow Convert.ToInt64.
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            // Other types, boxed enums among them, become culture-independent text.
            default:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public static void WriteObject(Utf8JsonWriter writer, string propertyName, IEnumerable<KeyValuePair<string, object>>? fields)
    {
        // Null fields still give an empty object, so the property is present either way.
        writer.WriteStartObject(propertyName);
        if (fields is not null)
        {
            foreach (var (key, value) in fields)
            {
                writer.WritePropertyName(key);
                Write(writer, value);
            }
        }
        writer.WriteEndObject();
    }

    // JSON has no NaN or infinity; the writer would throw on them.
    private static void WriteReal(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
