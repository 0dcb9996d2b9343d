namespace Engine.Services.Social;

/// <summary>Test double of the app-events client: keeps every event, counts starts and can hide or show the game.</summary>
public sealed class RecordingAppEvents : AppEventsClient
{
    public List<AppEventRecord> Events { get; } = new();

    public int InitializeCount { get; private set; }

    public int ActivateCount { get; private set; }

    public override void ActivateApp() => ActivateCount++;

    public override void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        Events.Add(new AppEventRecord(name, valueToSum, parameters is null ? [] : [.. parameters]));

    /// <summary>Acts as the network hiding (false) or showing (true) the game.</summary>
    public void RaiseVisibilityChanged(bool visible) => VisibilityListener?.Invoke(visible);

    protected override void OnInitialize() => InitializeCount++;
}
