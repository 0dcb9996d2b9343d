namespace Engine.Services.Online;

/// <summary>The online services' start, shared by the desktop stand-in and the test double.</summary>
public abstract class OnlineServices : IOnlineServices
{
    public const string DefaultEnvironment = "production";

    public ServicesState State { get; private set; }

    public string Environment { get; private set; } = "";

    public Task InitializeAsync(string? environment)
    {
        Environment = string.IsNullOrWhiteSpace(environment) ? DefaultEnvironment : environment;
        if (State == ServicesState.Uninitialized) State = ServicesState.Initializing;
        return MainThreadTask.Later(() =>
        {
            try
            {
                Start(Environment);
                State = ServicesState.Initialized;
            }
            catch
            {
                if (State == ServicesState.Initializing) State = ServicesState.Uninitialized;
                throw;
            }
        });
    }

    /// <summary>Brings the services up; an exception fails the start.</summary>
    protected abstract void Start(string environment);
}
