namespace Engine.Services.GameAnalytics;

/// <summary>
/// The game-analytics service's client: a start with its notification (on a later frame, on the main thread),
/// submission and measurement switches, and progression, resource, error and ad events with custom fields.
/// </summary>
public interface IGameAnalyticsClient
{
    /// <summary>Raised once per <see cref="Start"/> with whether the service runs on this platform.</summary>
    event Action<bool>? StartCompleted;

    bool IsStarted { get; }
    bool EventSubmissionEnabled { get; }
    bool FpsHistogramEnabled { get; }
    bool MemoryHistogramEnabled { get; }
    bool HealthHardwareInfoEnabled { get; }
    bool AdvertisingIdTrackingEnabled { get; }

    void Start();

    void SetEventSubmission(bool enabled);

    void SetFpsHistogram(bool enabled);

    void SetMemoryHistogram(bool enabled);

    void SetHealthHardwareInfo(bool enabled);

    void SetAdvertisingIdTracking(bool enabled);

    void NewProgressionEvent(ProgressionStatus status, string progression, IReadOnlyDictionary<string, object>? fields = null);

    void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId,
        IReadOnlyDictionary<string, object>? fields = null);

    void NewErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<string, object>? fields = null);

    void NewAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement, IReadOnlyDictionary<string, object>? fields = null);
}
