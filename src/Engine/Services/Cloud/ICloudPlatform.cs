namespace Engine.Services.Cloud;

/// <summary>
/// The cloud app platform's client: the start-up dependency check, the default application object and the
/// platform's analytics, crash reports and remote configuration. The check completes on a later frame, on the
/// main thread.
/// </summary>
public interface ICloudPlatform
{
    /// <summary>The default application object, or null until a dependency check has answered available.</summary>
    CloudApp? DefaultApp { get; }

    ICloudAnalytics Analytics { get; }

    ICrashReports CrashReports { get; }

    IRemoteConfig RemoteConfig { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
