namespace Engine.Services.GameAnalytics;

/// <summary>Test double of the game-analytics client: keeps every event and switch, whatever the start or switches.</summary>
public sealed class RecordingGameAnalytics : GameAnalyticsClient
{
    public List<GameAnalyticsEvent> Events { get; } = new();

    /// <summary>"Start" and the switch calls as "Operation(value)", in call order.</summary>
    public List<string> Calls { get; } = new();

    protected override void Receive(GameAnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);

    protected override void OnCall(string call) => Calls.Add(call);
}
