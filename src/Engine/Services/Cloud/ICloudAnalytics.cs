namespace Engine.Services.Cloud;

/// <summary>The cloud platform's analytics: a collection switch, events and user properties.</summary>
public interface ICloudAnalytics
{
    bool IsCollectionEnabled { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string? value);
}
