namespace Engine.Services.Social;

/// <summary>The app-events client's state, shared by the desktop stand-in and the test double; subclasses say where events go.</summary>
public abstract class AppEventsClient : IAppEventsClient
{
    /// <summary>The platform's own set-up has started the client before the game runs.</summary>
    public bool IsInitialized { get; set; } = true;

    public bool LimitAppEventUsage { get; set; }

    protected Action<bool>? VisibilityListener { get; private set; }

    public void Initialize(Action? onInitialized = null, Action<bool>? onVisibilityChanged = null)
    {
        VisibilityListener = onVisibilityChanged;
        OnInitialize();
        MainThreadTask.Post(() =>
        {
            IsInitialized = true;
            onInitialized?.Invoke();
        });
    }

    public abstract void ActivateApp();

    public abstract void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);

    protected virtual void OnInitialize()
    {
    }
}
