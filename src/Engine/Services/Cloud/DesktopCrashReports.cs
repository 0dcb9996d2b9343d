namespace Engine.Services.Cloud;

/// <summary>Crash reports on the desktop: the switch is kept; nothing is ever reported.</summary>
public sealed class DesktopCrashReports : ICrashReports
{
    public bool IsCollectionEnabled { get; set; } = true;
}
