namespace Engine.Services.Cloud;

/// <summary>Test double of cloud analytics: keeps every call, whatever the collection switch.</summary>
public sealed class RecordingCloudAnalytics : ICloudAnalytics
{
    public bool IsCollectionEnabled { get; private set; } = true;

    public List<CloudEventRecord> Events { get; } = new();

    public List<(string Name, string? Value)> UserProperties { get; } = new();

    /// <summary>Every value the collection switch was set to, in order.</summary>
    public List<bool> CollectionSwitches { get; } = new();

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        IsCollectionEnabled = enabled;
        CollectionSwitches.Add(enabled);
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Events.Add(new CloudEventRecord(name, [.. parameters ?? []]));

    public void SetUserProperty(string name, string? value) => UserProperties.Add((name, value));
}
