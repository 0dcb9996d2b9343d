namespace Engine.Services.Cloud;

/// <summary>The cloud platform's crash reporting; only its collection switch is used.</summary>
public interface ICrashReports
{
    bool IsCollectionEnabled { get; set; }
}
