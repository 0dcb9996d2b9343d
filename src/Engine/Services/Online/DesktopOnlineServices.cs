namespace Engine.Services.Online;

/// <summary>The online services on the desktop: they start at once, with no outside call.</summary>
public sealed class DesktopOnlineServices : OnlineServices
{
    protected override void Start(string environment)
    {
    }
}
