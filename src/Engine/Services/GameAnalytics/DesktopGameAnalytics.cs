namespace Engine.Services.GameAnalytics;

/// <summary>
/// The game-analytics client on the desktop: it starts successfully, and what would be sent (events after the
/// start while submission is on) goes to "analytics/game_analytics.jsonl" in the data folder.
/// </summary>
public sealed class DesktopGameAnalytics : GameAnalyticsClient
{
    private readonly AnalyticsFile _file = new("game_analytics.jsonl");

    internal string FilePath => _file.FullPath;

    protected override void Receive(GameAnalyticsEvent analyticsEvent)
    {
        if (!IsStarted || !EventSubmissionEnabled) return;
        _file.Append(analyticsEvent.WriteTo);
    }
}
