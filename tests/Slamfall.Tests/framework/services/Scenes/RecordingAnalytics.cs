using Rodidu.Analytics;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>The analytics hub with a list of the screen views and state changes reported.</summary>
public sealed class RecordingAnalytics : RodiduAnalyticsController
{
    public List<string> ScreenViews { get; } = new();

    public override void SendScreenView(string screenName)
    {
        ScreenViews.Add(screenName);
        base.SendScreenView(screenName);
    }
}
