namespace Engine.Services.Online;

/// <summary>Test double of the online services: records each start's environment and can fail them.</summary>
public sealed class RecordingOnlineServices : OnlineServices
{
    public List<string> Environments { get; } = new();

    /// <summary>Thrown by the next starts while set.</summary>
    public Exception? StartFailure { get; set; }

    protected override void Start(string environment)
    {
        Environments.Add(environment);
        if (StartFailure is not null) throw StartFailure;
    }
}
