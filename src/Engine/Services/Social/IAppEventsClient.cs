namespace Engine.Services.Social;

/// <summary>
/// The social network's app-events client: its start, the switch that limits the use of app events, the
/// notification when the network hides or shows the game, and app events with a table of parameters (texts,
/// 64-bit integers, doubles).
/// </summary>
public interface IAppEventsClient
{
    bool IsInitialized { get; }

    bool LimitAppEventUsage { get; set; }

    /// <summary>
    /// Starts the client; <paramref name="onInitialized"/> runs on a later frame, and <paramref name="onVisibilityChanged"/>
    /// receives false whenever the network hides the game and true when it shows it again.
    /// </summary>
    void Initialize(Action? onInitialized = null, Action<bool>? onVisibilityChanged = null);

    /// <summary>Reports that the application was activated.</summary>
    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);
}
