/*
 * Holds a name, three optional value fields and a Type tag that says which field counts. A
 * constructor with a value first runs the name-only one, then replaces its Null tag and fills the
 * matching field. Value and ToString choose by that tag, and ParametersToString joins the texts of
 * a whole array.
 */
using System.Text;

namespace Rodidu.Analytics;

/// <summary>One named, typed value of an analytics event; immutable.</summary>
public class RodiduAnalyticsParameter
{
    public enum ValueType
    {
        Null = 0,
        String = 10,
        Long = 11,
        Double = 12,
    }

    public RodiduAnalyticsParameter(string name)
    {
        Name = name;
        Type = ValueType.Null;
    }

    /// <summary>
    /// A null string still gets type String, so its text is the name and ": " with nothing after
    /// it, not the null/invalid form.
    /// </summary>
    public RodiduAnalyticsParameter(string name, string? value) : this(name)
    {
        Type = ValueType.String;
        StringValue = value;
    }

    public RodiduAnalyticsParameter(string name, long value) : this(name)
    {
        Type = ValueType.Long;
        LongValue = value;
    }

    public RodiduAnalyticsParameter(string name, double value) : this(name)
    {
        Type = ValueType.Double;
        DoubleValue = value;
    }

    public ValueType Type { get; }

    public string Name { get; }

    public string? StringValue { get; }

    public long? LongValue { get; }

    public double? DoubleValue { get; }

    public object? Value => Type switch
    {
        ValueType.Double => DoubleValue,
        ValueType.Long => LongValue,
        ValueType.String => StringValue,
        _ => null,
    };

    /// <summary>The text forms of the non-null parameters, separated by "; "; empty for no array.</summary>
    public static string ParametersToString(RodiduAnalyticsParameter?[]? parameters)
    {
        if (parameters is null) return "";
        var text = new StringBuilder();
        foreach (var parameter in parameters)
            if (parameter is not null) text.Append(parameter).Append("; ");
        // Each entry leaves a trailing separator to cut; the length check covers an empty or
        // all-null array.
        if (text.Length >= 2) text.Length -= 2;
        return text.ToString();
    }

    /// <summary>
    /// Numbers are formatted in the current culture, so 1.5 can read "1,5".
    /// </summary>
    public override string ToString() => Type switch
    {
        ValueType.String => Name + ": " + StringValue,
        ValueType.Long or ValueType.Double => string.Format("{0}: {1}", Name, Value),
        _ => Name + ": null/invalid",
    };
}
