using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rodidu.Utils.Extensions.Json;

/// <summary>
/// Floating-point text of the save files: the shortest text that reads back to the same value, always with a
/// decimal point or an exponent (1.0, not 1), so a stored float stays a float when read back as a plain value.
/// Non-finite values, which JSON numbers cannot hold, are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal sealed class FloatingPointJsonConverter<T> : JsonConverter<T> where T : struct, IFloatingPointIeee754<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return ParseNamed(reader.GetString());
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"Expected a number, found {reader.TokenType}.");
        var text = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        // Parsed straight into T: going through double first could round a float twice.
        return T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!T.IsFinite(value))
        {
            writer.WriteStringValue(text);
            return;
        }
        var needsPoint = text.AsSpan().IndexOfAny('.', 'E', 'e') < 0;
        writer.WriteRawValue(needsPoint ? text + ".0" : text, skipInputValidation: true);
    }

    private static T ParseNamed(string? text) => text switch
    {
        "NaN" => T.NaN,
        "Infinity" => T.PositiveInfinity,
        "-Infinity" => T.NegativeInfinity,
        _ => throw new JsonException($"'{text}' is not a number."),
    };
}
