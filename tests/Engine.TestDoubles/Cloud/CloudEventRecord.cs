namespace Engine.Services.Cloud;

/// <summary>An event received by <see cref="RecordingCloudAnalytics"/>.</summary>
public sealed record CloudEventRecord(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public override string ToString() => $"{Name}({string.Join(", ", Parameters)})";
}
