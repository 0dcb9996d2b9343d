using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Rodidu.Storage;

/// <summary>
/// Reads a stored value as the type a getter asks for. Every rule is culture-free, so a value reads the same on
/// every device whatever its language. A value that does not convert throws; the getters turn that into the
/// caller's default through the logged conversion.
/// </summary>
internal static class StoredValueConverter
{
    private static readonly JsonSerializerOptions IndentedJson = new(Utils.Extensions.RodiduSystemExtensions.JsonSerializer) { WriteIndented = true };

    public static JsonValueKind KindOf(JsonNode? node) => node is null ? JsonValueKind.Null : node.GetValueKind();

    public static T ToNumber<T>(JsonNode? node) where T : INumber<T> => KindOf(node) switch
    {
        JsonValueKind.Number => FromNumberText<T>(node!.ToJsonString()),
        JsonValueKind.True => T.One,
        JsonValueKind.False => T.Zero,
        JsonValueKind.String => ParseNumber<T>(node!.GetValue<string>()),
        var kind => throw Mismatch(kind, typeof(T)),
    };

    public static bool ToBool(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.Number => !IsZero(node!.ToJsonString()),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => bool.Parse(node!.GetValue<string>()),
        var kind => throw Mismatch(kind, typeof(bool)),
    };

    public static string ToText(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.Number => NumberText(node!.ToJsonString()),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        JsonValueKind.String => node!.GetValue<string>(),
        JsonValueKind.Null => "",
        _ => node!.ToJsonString(IndentedJson),
    };

    public static DateTime ToDate(JsonNode? node) => KindOf(node) switch
    {
        JsonValueKind.String => DateTime.Parse(node!.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
        var kind => throw Mismatch(kind, typeof(DateTime)),
    };

    /// <summary>The member numbered by a number, boolean or numeric text; false when the value gives no number in range.</summary>
    public static bool TryToNumberedMember<T>(JsonNode? node, out T member) where T : struct, Enum
    {
        member = default;
        // A name is no number: told apart without a parse that throws (settings are read every frame).
        if (KindOf(node) == JsonValueKind.String && !IsIntegerText(node!.GetValue<string>())) return false;
        try
        {
            member = (T)Enum.ToObject(typeof(T), ToUnderlying<T>(node));
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            // A try-read: the caller falls back to reading a name and reports the value when that fails too.
            return false;
        }
    }

    /// <summary>The member named by a text (letter case ignored, flag combinations as "A, B"), or numbered by an integer text.</summary>
    public static T ToMember<T>(string text) where T : struct, Enum
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return (T)Enum.ToObject(typeof(T), ToUnderlying<T>(JsonValue.Create(number)));
        if (Enum.TryParse<T>(text, ignoreCase: true, out var named)) return named;
        throw new FormatException($"'{text}' names no member of {typeof(T).FullName}.");
    }

    private static object ToUnderlying<T>(JsonNode? node) where T : struct, Enum => Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T))) switch
    {
        TypeCode.SByte => ToNumber<sbyte>(node),
        TypeCode.Byte => ToNumber<byte>(node),
        TypeCode.Int16 => ToNumber<short>(node),
        TypeCode.UInt16 => ToNumber<ushort>(node),
        TypeCode.UInt32 => ToNumber<uint>(node),
        TypeCode.Int64 => ToNumber<long>(node),
        TypeCode.UInt64 => ToNumber<ulong>(node),
        _ => ToNumber<int>(node),
    };

    private static bool IsIntegerText(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private static T FromNumberText<T>(string text) where T : INumber<T>
    {
        if (StoredJson.IsIntegerText(text))
        {
            return Int128.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer)
                ? T.CreateChecked(integer)
                : throw new OverflowException($"{text} is out of the range of {typeof(T).Name}.");
        }
        var real = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return IsFloating<T>() ? T.CreateChecked(real) : T.CreateChecked(Math.Round(real, MidpointRounding.ToEven));
    }

    private static T ParseNumber<T>(string text) where T : INumber<T> => IsFloating<T>()
        ? T.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture)
        : T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static string NumberText(string text) => StoredJson.IsIntegerText(text)
        ? text
        : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    private static bool IsZero(string text) => StoredJson.IsIntegerText(text)
        ? text.AsSpan().TrimStart('-').Trim('0').IsEmpty
        : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) == 0;

    private static bool IsFloating<T>() => typeof(T) == typeof(float) || typeof(T) == typeof(double);

    private static InvalidCastException Mismatch(JsonValueKind kind, Type type) => new($"A stored {kind} value does not read as {type.Name}.");
}
