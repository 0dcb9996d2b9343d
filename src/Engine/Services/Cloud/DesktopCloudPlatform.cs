namespace Engine.Services.Cloud;

/// <summary>The cloud platform on the desktop: the dependency check answers available, so an offline launch finishes at once.</summary>
public sealed class DesktopCloudPlatform : ICloudPlatform
{
    public CloudApp? DefaultApp { get; private set; }

    public ICloudAnalytics Analytics { get; } = new DesktopCloudAnalytics();

    public ICrashReports CrashReports { get; } = new DesktopCrashReports();

    public IRemoteConfig RemoteConfig { get; } = new DesktopRemoteConfig();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => MainThreadTask.Later(() =>
    {
        DefaultApp ??= new CloudApp("desktop");
        return DependencyStatus.Available;
    });
}
