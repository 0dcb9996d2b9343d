/*
 * Turns the calls of a game-analytics client into event records and remembered switches, leaving
 * delivery to the subclass. Each New...Event method builds its record and passes it straight to
 * Receive, while Start and the switch setters announce themselves through OnCall. Only the start
 * is deferred: IsStarted changes and StartCompleted is raised in an action posted to
 * MainThreadTask. Nothing here holds back events before the start or while submission is off, so
 * Receive has to do that.
 */
namespace Engine.Services.GameAnalytics;

/// <summary>
/// The game-analytics client's start and switches, shared by the desktop stand-in and the test double. Every
/// event becomes a <see cref="GameAnalyticsEvent"/> handed to <see cref="Receive"/>.
/// </summary>
public abstract class GameAnalyticsClient : IGameAnalyticsClient
{
    public event Action<bool>? StartCompleted;

    public bool IsStarted { get; private set; }
    public bool EventSubmissionEnabled { get; private set; } = true;
    public bool FpsHistogramEnabled { get; private set; } = true;
    public bool MemoryHistogramEnabled { get; private set; } = true;
    public bool HealthHardwareInfoEnabled { get; private set; } = true;
    public bool AdvertisingIdTrackingEnabled { get; private set; } = true;

    /// <summary>The start notification's answer: whether the service supports this platform.</summary>
    public bool StartAnswer { get; set; } = true;

    /// <summary>
    /// Has no guard against repetition: each call posts another action and so raises StartCompleted
    /// again.
    /// </summary>
    public void Start()
    {
        OnCall(nameof(Start));
        MainThreadTask.Post(() =>
        {
            // Set before the event is raised, so handlers already see the new state; with a false
            // answer they are still called, but IsStarted stays false.
            IsStarted = StartAnswer;
            StartCompleted?.Invoke(StartAnswer);
        });
    }

    public void SetEventSubmission(bool enabled) => EventSubmissionEnabled = Switch(nameof(SetEventSubmission), enabled);

    public void SetFpsHistogram(bool enabled) => FpsHistogramEnabled = Switch(nameof(SetFpsHistogram), enabled);

    public void SetMemoryHistogram(bool enabled) => MemoryHistogramEnabled = Switch(nameof(SetMemoryHistogram), enabled);

    public void SetHealthHardwareInfo(bool enabled) => HealthHardwareInfoEnabled = Switch(nameof(SetHealthHardwareInfo), enabled);

    public void SetAdvertisingIdTracking(bool enabled) => AdvertisingIdTrackingEnabled = Switch(nameof(SetAdvertisingIdTracking), enabled);

    public void NewProgressionEvent(ProgressionStatus status, string progression, IReadOnlyDictionary<string, object>? fields = null) =>
        Receive(new ProgressionEvent(status, progression, GameAnalyticsEvent.Copy(fields)));

    public void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId,
        IReadOnlyDictionary<string, object>? fields = null) =>
        Receive(new ResourceEvent(flow, currency, amount, itemType, itemId, GameAnalyticsEvent.Copy(fields)));

    public void NewErrorEvent(ErrorSeverity severity, string message, IReadOnlyDictionary<string, object>? fields = null) =>
        Receive(new ErrorEvent(severity, message, GameAnalyticsEvent.Copy(fields)));

    public void NewAdEvent(AdAction action, AdType type, string adSdkName, string adPlacement, IReadOnlyDictionary<string, object>? fields = null) =>
        Receive(new AdEvent(action, type, adSdkName, adPlacement, GameAnalyticsEvent.Copy(fields)));

    /// <summary>
    /// Runs inside the caller's New...Event call, whatever the start state and switches;
    /// DesktopGameAnalytics, for one, drops events that come too early or while submission is off.
    /// </summary>
    protected abstract void Receive(GameAnalyticsEvent analyticsEvent);

    /// <summary>Told of every start request and switch change ("Operation(value)"), in call order.</summary>
    protected virtual void OnCall(string call)
    {
    }

    /// <summary>
    /// Reports the change and hands the value back for the setter to store, so during OnCall the
    /// property still has its old value. Turning submission off reports
    /// "SetEventSubmission(False)", with the capital that bool formatting gives. A call that
    /// repeats the current value is reported too.
    /// </summary>
    private bool Switch(string operation, bool enabled)
    {
        OnCall($"{operation}({enabled})");
        return enabled;
    }
}
