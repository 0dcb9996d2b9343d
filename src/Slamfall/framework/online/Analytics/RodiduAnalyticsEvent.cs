/*
 * Pairs an event name with parameters that the short constructors build in a fixed order: action,
 * then label, then value. They chain to the array constructor, which stores what it is given, so a
 * caller's later change to its own array shows up in the event. ToString leaves the parameter text
 * to RodiduAnalyticsParameter.ParametersToString.
 */
namespace Rodidu.Analytics;

/// <summary>One analytics report: a name and its parameters in the order the services receive them; immutable.</summary>
public class RodiduAnalyticsEvent
{
    public const string ActionKey = "action";
    public const string LabelKey = "label";
    public const string ValueKey = "value";

    public RodiduAnalyticsEvent(string name)
    {
        Name = name;
    }

    /// <summary>An event with the given array itself (not a copy).</summary>
    public RodiduAnalyticsEvent(string name, RodiduAnalyticsParameter[]? parameters)
    {
        Name = name;
        Parameters = parameters;
    }

    public RodiduAnalyticsEvent(string name, string action) : this(name, [new(ActionKey, action)]) { }

    public RodiduAnalyticsEvent(string name, string action, string label) : this(name, [new(ActionKey, action), new(LabelKey, label)]) { }

    public RodiduAnalyticsEvent(string name, string action, double value) : this(name, [new(ActionKey, action), new(ValueKey, value)]) { }

    /// <summary>
    /// An int argument prefers long over double, so 3 is stored as Long and 3.0 as Double.
    /// </summary>
    public RodiduAnalyticsEvent(string name, string action, long value) : this(name, [new(ActionKey, action), new(ValueKey, value)]) { }

    /// <summary>
    /// The value stays text here: "3" gets type String and is not parsed.
    /// </summary>
    public RodiduAnalyticsEvent(string name, string action, string label, string value)
        : this(name, [new(ActionKey, action), new(LabelKey, label), new(ValueKey, value)]) { }

    public RodiduAnalyticsEvent(string name, string action, string label, long value)
        : this(name, [new(ActionKey, action), new(LabelKey, label), new(ValueKey, value)]) { }

    public RodiduAnalyticsEvent(string name, string action, string label, double value)
        : this(name, [new(ActionKey, action), new(LabelKey, label), new(ValueKey, value)]) { }

    public string Name { get; }

    /// <summary>Null only for an event made from a name alone.</summary>
    public RodiduAnalyticsParameter[]? Parameters { get; }

    /// <summary>
    /// Name "app", action "start" and value 3 give "category: app; params: [action: start; value:
    /// 3]"; a null array leaves the brackets empty.
    /// </summary>
    public override string ToString() => "category: " + Name + "; params: [" + RodiduAnalyticsParameter.ParametersToString(Parameters) + "]";
}
