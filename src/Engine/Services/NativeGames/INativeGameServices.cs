namespace Engine.Services.NativeGames;

/// <summary>
/// The platform's game services through the cross-platform native-services package: availability, local-player
/// authentication with status notices, server credentials and sign-out. Notices and answers arrive on a later
/// frame, on the main thread.
/// </summary>
public interface INativeGameServices
{
    event Action<AuthStatusResult, ServiceError?>? AuthStatusChanged;

    bool IsAvailable { get; }

    NativeLocalPlayer? LocalPlayer { get; }

    void Authenticate();

    void LoadServerCredentials(Action<ServerCredentials?, ServiceError?> completion);

    void SignOut();
}
