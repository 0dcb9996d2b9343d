/*
 * Answers platform game-service calls with one shared error, posted to the next frame so that
 * callers meet the same timing as with a real service.
 */
namespace Engine.Services.NativeGames;

/// <summary>The desktop has no platform game services: authentication and credentials answer with an unavailable error.</summary>
public sealed class DesktopNativeGameServices : INativeGameServices
{
    private static readonly ServiceError s_unavailable = new("Platform game services are not available on this device.");

    public event Action<AuthStatusResult, ServiceError?>? AuthStatusChanged;

    public bool IsAvailable => false;

    public NativeLocalPlayer? LocalPlayer => null;

    /// <summary>
    /// The event is read when the posted notice runs, so a handler added after this call but before
    /// the next frame is still told.
    /// </summary>
    public void Authenticate() =>
        MainThreadTask.Post(() => AuthStatusChanged?.Invoke(new AuthStatusResult(AuthStatus.NotAuthenticated, null), s_unavailable));

    public void LoadServerCredentials(Action<ServerCredentials?, ServiceError?> completion) =>
        MainThreadTask.Post(() => completion(null, s_unavailable));

    public void SignOut()
    {
    }
}
