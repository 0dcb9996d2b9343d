using System.Globalization;
using Engine.Core;

namespace Engine.Services.Cloud;

/// <summary>
/// A remote configuration value with its source, kept as text and read as the kind asked for. A text that does not
/// read as that kind gives the kind's zero value and a warning in the log.
/// </summary>
public readonly struct ConfigValue
{
    internal ConfigValue(string key, string text, ValueSource source)
    {
        Key = key;
        StringValue = text;
        Source = source;
    }

    public string Key { get; }
    public ValueSource Source { get; }
    public string StringValue { get; }

    public long LongValue
    {
        get
        {
            if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
            // A tester's remote file may write 5 as 5.0.
            if (TryReadDouble(out var real) && real == Math.Floor(real) && real >= long.MinValue && real < long.MaxValue) return (long)real;
            return Unreadable(0L, "a whole number");
        }
    }

    public double DoubleValue => TryReadDouble(out var real) ? real : Unreadable(0.0, "a number");

    public bool BooleanValue
    {
        get
        {
            if (StringValue.Equals("true", StringComparison.OrdinalIgnoreCase) || StringValue == "1") return true;
            if (StringValue.Equals("false", StringComparison.OrdinalIgnoreCase) || StringValue == "0") return false;
            return Unreadable(false, "true or false");
        }
    }

    public override string ToString() => $"{Key}={StringValue} ({Source})";

    private bool TryReadDouble(out double value) =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private T Unreadable<T>(T zero, string kind)
    {
        // A key with no value at all reads as zero without complaint.
        if (Source != ValueSource.None)
            EngineLog.LogWarning($"Remote configuration: the value \"{StringValue}\" of \"{Key}\" cannot be read as {kind}; it reads as {zero}.");
        return zero;
    }
}
