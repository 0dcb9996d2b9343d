using System.Globalization;
using System.Text.Json;

namespace Engine.Services.Cloud;

/// <summary>One parameter of a cloud analytics event: a name with a text, a 64-bit integer or a double.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string? value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Text;
        TextValue = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Long;
        LongValue = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Double;
        DoubleValue = value;
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    public string? TextValue { get; }
    public long LongValue { get; }
    public double DoubleValue { get; }

    /// <summary>The value boxed as its kind (a text parameter may hold null).</summary>
    public object? Value => Kind switch
    {
        AnalyticsValueKind.Long => LongValue,
        AnalyticsValueKind.Double => DoubleValue,
        _ => TextValue,
    };

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "null"}";

    internal void WriteTo(Utf8JsonWriter writer)
    {
        writer.WritePropertyName(Name);
        JsonValues.Write(writer, Value);
    }
}
