using Engine.Services;
using Engine.Services.NativeGames;
using Rodidu.Authentication.Events;
using Rodidu.Utils.Singleton;

/// <summary>
/// Listens to the platform games service: once its local player is authenticated it loads the player's server
/// auth code and hands it on, to link the signed-in player with the games account, or, once a re-request was
/// made, to sign in as the games account's own player. The code itself is never logged.
/// </summary>
public class RodiduAppStoreAuthentication : RodiduSingletonPersistent<RodiduAppStoreAuthentication>
{
    private bool _listening;
    private INativeGameServices? _statusSource;

    /// <summary>The platform games service is available on this device (asked when the player account signs in).</summary>
    public bool IsPlatformServicesAvailable { get; private set; }

    public NativeLocalPlayer? LocalPlayer { get; private set; }

    /// <summary>The next server auth code is a re-request; once set it stays set for the run.</summary>
    public bool IsRerequesting { get; private set; }

    private static INativeGameServices NativeGames => PlatformServices.NativeGames;

    public virtual void OnNimbusUserSignedIn(UserSignedIn gameEvent)
    {
        RodiduDebug.Log("RodiduAppStoreAuthentication.OnNimbusUserSignedIn");
        IsPlatformServicesAvailable = NativeGames.IsAvailable;
    }

    public virtual void AuthenticateUser()
    {
        if (IsPlatformServicesAvailable) NativeGames.Authenticate();
    }

    public virtual void RequestServerAuthCode()
    {
        if (!IsPlatformServicesAvailable || LocalPlayer is null) return;
        IsRerequesting = true;
        NativeGames.Authenticate();
    }

    public virtual void OnAuthStatusChange(AuthStatusResult result, ServiceError? error)
    {
        if (error is not null)
        {
            RodiduDebug.LogError("Auth Failed login with error : " + error);
            return;
        }
        RodiduDebug.Log("Received auth status change event");
        RodiduDebug.Log("Auth status: " + result.Status);
        if (result.Status != AuthStatus.Authenticated) return;
        var localPlayer = result.LocalPlayer;
        RodiduDebug.Log("Auth Local player: " + localPlayer);
        new AppStoreUserSignedIn(localPlayer).Dispatch();
        LocalPlayer = localPlayer;
        NativeGames.LoadServerCredentials(OnServerCredentials);
    }

    protected override void SetEventListeners()
    {
        if (_listening) return;
        _listening = true;
        UserSignedIn.Listeners += OnNimbusUserSignedIn;
    }

    protected override void ClearEventListeners()
    {
        if (!_listening) return;
        _listening = false;
        UserSignedIn.Listeners -= OnNimbusUserSignedIn;
    }

    protected override void SetDisableableEventListeners()
    {
        if (_statusSource is not null) return;
        _statusSource = NativeGames;
        _statusSource.AuthStatusChanged += OnAuthStatusChange;
    }

    protected override void ClearDisableableEventListeners()
    {
        if (_statusSource is null) return;
        _statusSource.AuthStatusChanged -= OnAuthStatusChange;
        _statusSource = null;
    }

    private void OnServerCredentials(ServerCredentials? credentials, ServiceError? error)
    {
        if (error is not null || credentials is null)
        {
            RodiduDebug.LogError("Loading server credentials failed with error. Error: " + error);
            return;
        }
        var authCode = credentials.ServerAuthCode;
        if (IsRerequesting) new GooglePlayCredentialsRequest(LocalPlayer, authCode).Dispatch();
        else new GooglePlayCredentialsSignedIn(LocalPlayer, authCode).Dispatch();
    }
}
