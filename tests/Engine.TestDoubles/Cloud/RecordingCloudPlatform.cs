namespace Engine.Services.Cloud;

/// <summary>Test double of the cloud platform: the dependency check's answer is the test's, and every part records.</summary>
public sealed class RecordingCloudPlatform : ICloudPlatform
{
    public DependencyStatus CheckAnswer { get; set; } = DependencyStatus.Available;

    /// <summary>Whether an available check also makes the default application object.</summary>
    public bool ProvidesDefaultApp { get; set; } = true;

    public int CheckCount { get; private set; }

    public CloudApp? DefaultApp { get; private set; }

    public RecordingCloudAnalytics Analytics { get; } = new();

    public RecordingCrashReports CrashReports { get; } = new();

    public RecordingRemoteConfig RemoteConfig { get; } = new();

    ICloudAnalytics ICloudPlatform.Analytics => Analytics;

    ICrashReports ICloudPlatform.CrashReports => CrashReports;

    IRemoteConfig ICloudPlatform.RemoteConfig => RemoteConfig;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCount++;
        return MainThreadTask.Later(() =>
        {
            if (CheckAnswer == DependencyStatus.Available && ProvidesDefaultApp) DefaultApp ??= new CloudApp("recording");
            return CheckAnswer;
        });
    }
}
