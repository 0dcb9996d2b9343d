using System.Text.Json;

namespace Engine.Services.Cloud;

/// <summary>
/// Cloud analytics on the desktop: what would be sent goes to "analytics/cloud_analytics.jsonl" in the data
/// folder, one event or user property per line. While collection is off nothing would be sent, so nothing is written.
/// </summary>
public sealed class DesktopCloudAnalytics : ICloudAnalytics
{
    private readonly AnalyticsFile _file = new("cloud_analytics.jsonl");

    public bool IsCollectionEnabled { get; private set; } = true;

    internal string FilePath => _file.FullPath;

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!IsCollectionEnabled) return;
        _file.Append(writer =>
        {
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters ?? [])
                parameter.WriteTo(writer);
            writer.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, string? value)
    {
        if (!IsCollectionEnabled) return;
        _file.Append(writer =>
        {
            writer.WriteString("user_property", name);
            writer.WriteString("value", value);
        });
    }
}
