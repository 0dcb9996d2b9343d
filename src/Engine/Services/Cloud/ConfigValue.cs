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

    public long LongValue => TryGetLong(out var whole) ? whole : Unreadable(0L, "a whole number");

    public double DoubleValue => TryGetDouble(out var real) ? real : Unreadable(0.0, "a number");

    public bool BooleanValue => TryGetBoolean(out var flag) ? flag : Unreadable(false, "true or false");

    /// <summary>The value as a whole number; false for any text that is not one (a tester's 5.0 counts as 5).</summary>
    public bool TryGetLong(out long value)
    {
        if (long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (TryGetDouble(out var real) && real == Math.Floor(real) && real >= long.MinValue && real < long.MaxValue)
        {
            value = (long)real;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>The value as a finite number; false for any other text, "NaN" and numbers too large for a double among them.</summary>
    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public bool TryGetBoolean(out bool value)
    {
        value = StringValue.Equals("true", StringComparison.OrdinalIgnoreCase) || StringValue == "1";
        return value || StringValue.Equals("false", StringComparison.OrdinalIgnoreCase) || StringValue == "0";
    }

    public override string ToString() => $"{Key}={StringValue} ({Source})";

    private T Unreadable<T>(T zero, string kind)
    {
        // A key with no value at all reads as zero without complaint.
        if (Source != ValueSource.None)
            EngineLog.LogWarning($"Remote configuration: the value \"{StringValue}\" of \"{Key}\" cannot be read as {kind}; it reads as {zero}.");
        return zero;
    }
}
