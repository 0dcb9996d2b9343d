namespace Engine.Services.NativeGames;

/// <summary>Test double of the platform's game services: the test sets availability and credentials and raises status notices.</summary>
public sealed class RecordingNativeGameServices : INativeGameServices
{
    public event Action<AuthStatusResult, ServiceError?>? AuthStatusChanged;

    public bool IsAvailable { get; set; } = true;

    public NativeLocalPlayer? LocalPlayer { get; set; }

    /// <summary>The answer of the next credential loads: credentials, else <see cref="CredentialsError"/>.</summary>
    public ServerCredentials? Credentials { get; set; }

    public ServiceError? CredentialsError { get; set; }

    /// <summary>"Authenticate", "LoadServerCredentials" and "SignOut", in call order.</summary>
    public List<string> Calls { get; } = new();

    public void Authenticate() => Calls.Add(nameof(Authenticate));

    public void LoadServerCredentials(Action<ServerCredentials?, ServiceError?> completion)
    {
        Calls.Add(nameof(LoadServerCredentials));
        var credentials = Credentials;
        var error = credentials is null ? CredentialsError ?? new ServiceError("No credentials were set.") : null;
        MainThreadTask.Post(() => completion(credentials, error));
    }

    public void SignOut()
    {
        Calls.Add(nameof(SignOut));
        LocalPlayer = null;
    }

    /// <summary>Raises a status notice now; an authenticated one also sets <see cref="LocalPlayer"/>.</summary>
    public void RaiseAuthStatus(AuthStatus status, NativeLocalPlayer? player = null, ServiceError? error = null)
    {
        if (status == AuthStatus.Authenticated) LocalPlayer = player;
        AuthStatusChanged?.Invoke(new AuthStatusResult(status, player), error);
    }
}
