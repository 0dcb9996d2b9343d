using Engine.Core;
using System.Text;
using System.Text.Json;
using Rodidu.Utils.Extensions.Json;
using Rodidu.Utils.Reflection;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// Owner of the game's one JSON serializer (every save file is written and read through it, and the save-file
/// checksum is computed over the text it writes), guarded conversion with a default, enumeration stepping,
/// calendar helpers for the mission renewals, tolerant float comparisons and shortcuts into the reflection helpers.
/// </summary>
public static class RodiduSystemExtensions
{
    private const float DefaultThreshold = 0.01f;
    private static readonly TimeSpan PacificStandardOffset = TimeSpan.FromHours(-8);

    /// <summary>The settings of the shared serializer; compact, invariant, enumerations by name.</summary>
    public static readonly JsonSerializerOptions JsonSerializer = SharedJsonOptions.Create();

    /// <summary>The compact JSON text of <paramref name="o"/>; failures (a reference loop, say) pass to the caller.</summary>
    // Written as its own type: the same text (no stored type is polymorphic) without looking up contracts for the type's
    // bases and interfaces.
    public static string ToJsonString(object? o) => System.Text.Json.JsonSerializer.Serialize(o, o?.GetType() ?? typeof(object), JsonSerializer);

    /// <summary>Writes the JSON text of <paramref name="o"/> into <paramref name="writer"/>, which is closed in every case; returns the writer's text form.</summary>
    public static string ToJsonString(object? o, TextWriter writer)
    {
        using (writer)
        {
            writer.Write(ToJsonString(o));
            writer.Flush();
            return writer.ToString() ?? "";
        }
    }

    public static T? FromJsonString<T>(string? s, T? defaultValue = default) =>
        FromJsonString(s, new StringReader(s ?? ""), defaultValue);

    /// <summary>
    /// Reads a <typeparamref name="T"/> from <paramref name="reader"/>, or answers <paramref name="s"/> itself when it
    /// already is one (a text, or the root object type). A failure is logged and answered with the default.
    /// </summary>
    public static T? FromJsonString<T>(string? s, TextReader reader, T? defaultValue = default)
    {
        using (reader)
        {
            return ConvertValue<T?>(s, defaultValue, value => value is T text ? text : Deserialize<T>(reader.ReadToEnd()));
        }
    }

    /// <summary>Reads a <typeparamref name="T"/> from a UTF-8 file (a byte-order mark names another encoding); any failure is logged and answered with the default.</summary>
    public static T? FromJsonFile<T>(string filePath, T? defaultValue = default) =>
        ConvertValue<T?>(filePath, defaultValue, _ =>
        {
            using var reader = new StreamReader(filePath, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return Deserialize<T>(reader.ReadToEnd());
        });

    /// <summary><paramref name="converter"/> of <paramref name="value"/>, or the default, logged, when it throws.</summary>
    public static T ConvertValue<T>(object? value, T defaultValue, Func<object?, T> converter)
    {
        try
        {
            return converter(value);
        }
        catch (Exception e)
        {
            RodiduDebug.LogError("RodiduSystemExtensions.ConvertValue(): Exception Caught: " + e.Message + "\n" + e.StackTrace);
            return defaultValue;
        }
    }

    /// <summary>The declared value after <paramref name="currentEnum"/> in ascending unsigned order, wrapping to the first; an undeclared value gives the first.</summary>
    public static T GetNextValue<T>(T currentEnum) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var index = Array.IndexOf(values, currentEnum);
        return index < 0 ? values[0] : values[(index + 1) % values.Length];
    }

    /// <summary>Midnight of the latest day on or before <paramref name="date"/> that falls on <paramref name="startOfWeek"/>.</summary>
    public static DateTime StartOfWeek(this DateTime date, DayOfWeek startOfWeek = DayOfWeek.Sunday)
    {
        var daysBack = ((int)date.DayOfWeek - (int)startOfWeek + 7) % 7;
        return date.AddDays(-daysBack).Date;
    }

    /// <summary>Day 1 of the month of <paramref name="date"/>, same time of day.</summary>
    public static DateTime StartOfMonth(this DateTime date) => date.AddDays(1 - date.Day);

    /// <summary>The missions' day clock: UTC minus 8 hours, without daylight saving.</summary>
    public static DateTime PST() => DateTime.UtcNow + PacificStandardOffset;

    /// <summary><paramref name="numerator"/> / <paramref name="divisor"/>, or 0 when the divisor is zero or denormal.</summary>
    public static float SafeDivide(float numerator, float divisor) =>
        FloatComparison.Approximately(divisor, 0f) ? 0f : numerator / divisor;

    public static bool FastApproximately(float a, float b, float threshold = DefaultThreshold) => Math.Abs(a - b) <= threshold;

    public static bool FastApproximatelyOrLessThan(float a, float b, float threshold = DefaultThreshold) =>
        FastApproximately(a, b, threshold) || a <= b;

    public static bool FastApproximatelyOrGreaterThan(float a, float b, float threshold = DefaultThreshold) =>
        FastApproximately(a, b, threshold) || a >= b;

    public static bool TryInvokeVoidMethod(Type type, string methodName, object? obj = null, params object?[]? parameters) =>
        RodiduReflection.TryInvokeVoidMethod(type, methodName, obj, parameters);

    public static bool TryGetFieldValue<T>(Type type, string propertyName, out T? returnValue, object? obj = null) =>
        RodiduReflection.TryGetFieldValue(type, propertyName, out returnValue, obj);

    public static bool TryGetPropertyValue<T>(Type type, string propertyName, out T? returnValue, object? obj = null) =>
        RodiduReflection.TryGetPropertyValue(type, propertyName, out returnValue, obj);

    private static T? Deserialize<T>(string json) => System.Text.Json.JsonSerializer.Deserialize<T>(json, JsonSerializer);
}
