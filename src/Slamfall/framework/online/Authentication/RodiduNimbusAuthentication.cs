/*
 * Runs two connected flows against the player service. The services-ready event or the connection
 * timer leads to SignInUser, whose UserSignedIn event makes RodiduAppStoreAuthentication check for
 * the platform games service. That class later dispatches an auth code:
 * GooglePlayCredentialsSignedIn starts a link attempt, and an account that is already linked leads
 * to a new request, answered by GooglePlayCredentialsRequest. The player service's own events are
 * only logged and sent to analytics.
 */
using Engine.Core;
using Engine.Services;
using Engine.Services.Online;
using Rodidu.Analytics;
using Rodidu.Authentication.Events;
using Rodidu.GameServices.Nimbus.Events;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.TimeManagement;

namespace Rodidu.Authentication;

/// <summary>
/// Signs the player in to the player service without asking: anonymously once the online services are ready,
/// every 60 seconds again while the device is offline. A platform games account's server auth code links that
/// account with the player; when the games account already belongs to another player, the game signs in as that
/// player instead. The auth code is a credential and reaches no log line, analytics event or file.
/// </summary>
public class RodiduNimbusAuthentication : RodiduSingletonPersistent<RodiduNimbusAuthentication>
{
    public const float CheckForConnectionSeconds = 60f;

    /// <summary>
    /// Null until the first Initialize, hence the null-conditional calls on it.
    /// </summary>
    private RodiduTimer? _checkForConnectionTimer;
    private bool _listening;
    /// <summary>
    /// The instance the handlers were added to, kept so that they are removed from that same
    /// object; null means not subscribed.
    /// </summary>
    private IPlayerService? _subscribedPlayers;

    /// <summary>This component's record of the player service's signed-in state.</summary>
    public bool UserSignedIn { get; private set; }

    /// <summary>
    /// Needs both the local flag and an id from the service; if either is missing the result is
    /// "unknown".
    /// </summary>
    public string PlayerID => UserSignedIn ? Players.PlayerId ?? "unknown" : "unknown";

    private static IPlayerService Players => PlatformServices.Players;

    private static bool HasNetwork => Application.InternetReachability != NetworkReachability.NotReachable;

    public override bool Initialize()
    {
        var first = base.Initialize();
        // Only the first initialization creates the timer, so a repeated call does not replace it.
        if (first) RodiduTimer.CreateTimer(ref _checkForConnectionTimer, this, OnCheckForConnection, CheckForConnectionSeconds);
        return first;
    }

    /// <summary>
    /// Timer callback. If the device is offline when the first 60 seconds end, Reset starts another
    /// 60, and so on until a check finds a network and tries to sign in.
    /// </summary>
    public virtual void OnCheckForConnection()
    {
        if (UserSignedIn) _checkForConnectionTimer?.FinishEarly(silently: true);
        else if (HasNetwork) _ = SignInUser();
        else _checkForConnectionTimer?.Reset(CheckForConnectionSeconds);
    }

    public virtual void OnNimbusServicesReady(NimbusGamingServicesInitialized gameEvent)
    {
        // Subscribing comes first so that the handlers are in place for the outcome of the sign-in
        // started below.
        SubscribeToPlayerService();
        if (HasNetwork) _ = SignInUser();
        else _checkForConnectionTimer?.Reset(CheckForConnectionSeconds);
    }

    /// <summary>
    /// The timer and services-ready callers discard the task, so exceptions are caught and logged
    /// here; CreateNewAccount, which awaits it, does not see them either.
    /// </summary>
    public virtual async Task SignInUser()
    {
        if (!HasNetwork) return;
        try
        {
            if (Players.IsSignedIn)
            {
                RodiduDebug.Log("User Already Signed In!");
                var info = await Players.GetPlayerInfoAsync();
                // The count is tested first because Identities[0] would fail on an empty list.
                RodiduDebug.Log(info.Identities.Count == 0
                    ? string.Format("User Info ID: {0} Identity Count: {1} No Identities!", info.Id, 0)
                    : string.Format("User Info ID: {0} Identity Count: {1} Identity 0: {2}", info.Id, info.Identities.Count, info.Identities[0]));
                return;
            }
            RodiduDebug.Log("Signing user in...");
            await Players.SignInAnonymouslyAsync();
            // Awaited before the flag and the event, so UserSignedIn listeners run after the load;
            // an exception here skips both.
            await LoadServicesData();
            UserSignedIn = Players.IsSignedIn;
            if (UserSignedIn)
            {
                // After "new" the name means the event type, not this class's property of the same
                // name.
                new UserSignedIn(Players.PlayerId ?? "").Dispatch();
                _checkForConnectionTimer?.FinishEarly(silently: true);
            }
            RodiduDebug.Log("User signed in: " + UserSignedIn);
        }
        catch (Exception e)
        {
            RodiduDebug.LogError(string.Format("Request Failed Exception: {0}", e));
        }
    }

    /// <summary>Runs after each anonymous sign-in; the game loads nothing from the services yet.</summary>
    public virtual Task LoadServicesData() => Task.WhenAll(Array.Empty<Task>());

    public virtual void LinkToGooglePlay() => _ = Players.IsSignedIn;

    public virtual void LinkToAppStore() => _ = Players.IsSignedIn;

    public virtual void SignOutUser()
    {
        if (!Players.IsSignedIn) return;
        RodiduDebug.Log("Signing user out...");
        Players.SignOut(clearCredentials: false);
        // The flag is read back from the service instead of being assumed, here and in the two
        // methods below.
        UserSignedIn = Players.IsSignedIn;
        RodiduDebug.Log("User signed out: " + !UserSignedIn);
    }

    /// <summary>
    /// Does nothing while a player is signed in, so sign out or delete the account first.
    /// </summary>
    public virtual void ClearSessionToken()
    {
        if (Players.IsSignedIn) return;
        RodiduDebug.Log("Deleting session cache...");
        Players.ClearSessionToken();
        UserSignedIn = Players.IsSignedIn;
        RodiduDebug.Log("Session cache deleted");
    }

    /// <summary>
    /// Has no catch of its own: a failed deletion reaches the awaiting caller and leaves the flag
    /// unchanged.
    /// </summary>
    public virtual async Task DeleteUser()
    {
        if (!Players.IsSignedIn) return;
        RodiduDebug.Log("Deleting user account...");
        await Players.DeleteAccountAsync();
        UserSignedIn = Players.IsSignedIn;
        RodiduDebug.Log("User account deleted: " + !UserSignedIn);
    }

    /// <summary>
    /// The order matters: deletion must end the signed-in state, or ClearSessionToken returns early
    /// and SignInUser finds the old player still signed in. An exception from DeleteUser stops the
    /// remaining steps.
    /// </summary>
    public virtual async Task CreateNewAccount()
    {
        await DeleteUser();
        ClearSessionToken();
        await SignInUser();
    }

    /// <summary>
    /// Handles the service's SignedIn event and only reports it; the flag and the game's
    /// UserSignedIn event come from SignInUser.
    /// </summary>
    public virtual void OnUserSignedIn()
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.OnUserSignedIn");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "user_signed_in");
    }

    public virtual void OnUserSignInFailed(RequestFailedException error)
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.OnUserSignInFailed");
        RodiduAnalyticsController.Instance.SendErrorEvent("nimbus_sign_in_failed", error.ToString());
    }

    public virtual void OnUserSignedOut()
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.OnUserSignedOut");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "user_signed_out");
    }

    public virtual void OnUserSessionExpired()
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.OnUserSessionExpired");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "user_session_expired");
    }

    /// <summary>
    /// Reports only. Linking waits for the auth code, which is loaded after this event has been
    /// dispatched.
    /// </summary>
    public virtual void OnAppStoreUserSignedIn(AppStoreUserSignedIn gameEvent)
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.OnAppStoreUserSignedIn");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "app_store_signed_in");
    }

    /// <summary>Links the anonymous player with the games account; one that belongs to another player makes the game sign in as that player.</summary>
    public virtual async Task OnGooglePlayCredentialsSignedIn(GooglePlayCredentialsSignedIn gameEvent)
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.GooglePlayCredentialsSignedIn");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "google_play_signed_in");
        // Read before the try block because the already-linked branch logs it too.
        var displayName = DisplayName(gameEvent.LocalPlayer);
        try
        {
            await Players.LinkWithGamesAccountAsync(gameEvent.AuthCode);
            // Reached only after a successful link, so a failed one leaves the player's name
            // alone.
            await Players.UpdatePlayerNameAsync(displayName);
            RodiduDebug.Log("Link is successful.");
        }
        catch (AuthenticationException e) when (e.ErrorCode == OnlineErrorCodes.AccountAlreadyLinked)
        {
            LogAlreadyLinked(displayName);
            RodiduDebug.Log("Signing out...");
            // Both sessions are ended before the new code is requested, because the next sign-in
            // is for a different player.
            Players.SignOut(clearCredentials: false);
            PlatformServices.NativeGames.SignOut();
            RodiduDebug.Log("Re-loading server credentials...");
            // This sets IsRerequesting, so the next code arrives as GooglePlayCredentialsRequest
            // and is used to sign in, not for another link attempt. The call does nothing if the
            // platform service is unavailable or no local player was recorded.
            RodiduAppStoreAuthentication.Instance.RequestServerAuthCode();
        }
        catch (RequestFailedException e)
        {
            // Authentication errors with any other code also end here, since
            // AuthenticationException derives from RequestFailedException.
            LogRequestFailure(e);
        }
    }

    /// <summary>Signs in as the player that the games account belongs to, with a freshly requested auth code.</summary>
    public virtual async Task OnGooglePlayCredentialsRequest(GooglePlayCredentialsRequest gameEvent)
    {
        RodiduDebug.Log("RodiduNimbusAuthentication.GooglePlayCredentialsRequest");
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "google_play_already_linked");
        var displayName = DisplayName(gameEvent.LocalPlayer);
        try
        {
            RodiduDebug.Log("Signing in with Google Play Games...");
            // With createAccount false the call asks for the existing player only, not for a new
            // one.
            await Players.SignInWithGamesAccountAsync(gameEvent.AuthCode, createAccount: false);
            RodiduDebug.Log("Updating username to match Google Play Games...");
            await Players.UpdatePlayerNameAsync(displayName);
            RodiduDebug.Log("Sign in is successful.");
        }
        catch (AuthenticationException e) when (e.ErrorCode == OnlineErrorCodes.AccountAlreadyLinked)
        {
            // Only logged: another code request would come back to this same method.
            LogAlreadyLinked(displayName);
        }
        catch (RequestFailedException e)
        {
            LogRequestFailure(e);
        }
    }

    protected override void SetEventListeners()
    {
        // Keeps a repeated call from adding the handlers twice, which would run each of them twice
        // per event.
        if (_listening) return;
        _listening = true;
        NimbusGamingServicesInitialized.Listeners += OnNimbusServicesReady;
        AppStoreUserSignedIn.Listeners += OnAppStoreUserSignedIn;
        // The credential handlers return a Task, so void wrappers are registered; as named methods
        // they can be removed again with -=.
        GooglePlayCredentialsSignedIn.Listeners += HearCredentialsSignedIn;
        GooglePlayCredentialsRequest.Listeners += HearCredentialsRequest;
    }

    protected override void ClearEventListeners()
    {
        if (!_listening) return;
        _listening = false;
        NimbusGamingServicesInitialized.Listeners -= OnNimbusServicesReady;
        AppStoreUserSignedIn.Listeners -= OnAppStoreUserSignedIn;
        GooglePlayCredentialsSignedIn.Listeners -= HearCredentialsSignedIn;
        GooglePlayCredentialsRequest.Listeners -= HearCredentialsRequest;
        // Added in OnNimbusServicesReady, not in SetEventListeners, so there may be nothing to
        // remove; the method checks that itself.
        UnsubscribeFromPlayerService();
    }

    // Event listeners cannot await; what the handlers do not catch surfaces in the engine log on the main thread.
    private async void HearCredentialsSignedIn(GooglePlayCredentialsSignedIn gameEvent) => await OnGooglePlayCredentialsSignedIn(gameEvent);

    private async void HearCredentialsRequest(GooglePlayCredentialsRequest gameEvent) => await OnGooglePlayCredentialsRequest(gameEvent);

    private void SubscribeToPlayerService()
    {
        // A second services-ready event must not add the handlers again, or each analytics event
        // would be sent twice.
        if (_subscribedPlayers is not null) return;
        _subscribedPlayers = Players;
        _subscribedPlayers.SignedIn += OnUserSignedIn;
        _subscribedPlayers.SignInFailed += OnUserSignInFailed;
        _subscribedPlayers.SignedOut += OnUserSignedOut;
        _subscribedPlayers.Expired += OnUserSessionExpired;
    }

    private void UnsubscribeFromPlayerService()
    {
        if (_subscribedPlayers is null) return;
        _subscribedPlayers.SignedIn -= OnUserSignedIn;
        _subscribedPlayers.SignInFailed -= OnUserSignInFailed;
        _subscribedPlayers.SignedOut -= OnUserSignedOut;
        _subscribedPlayers.Expired -= OnUserSessionExpired;
        // Clearing the field lets a later services-ready event subscribe again.
        _subscribedPlayers = null;
    }

    /// <summary>
    /// A missing player or name becomes an empty string, which is then passed on as the new player
    /// name.
    /// </summary>
    private static string DisplayName(Engine.Services.NativeGames.NativeLocalPlayer? localPlayer) => localPlayer?.DisplayName ?? "";

    // The auth code is never part of these lines.
    private static void LogAlreadyLinked(string displayName) =>
        RodiduDebug.LogError("Authentication Error: This user is already linked with another account. Log in instead." + " Username: " + displayName);

    /// <summary>
    /// Takes the base exception type and picks the wording by the actual type, so both credential
    /// handlers can share it.
    /// </summary>
    private static void LogRequestFailure(RequestFailedException e) =>
        RodiduDebug.LogError(e is AuthenticationException
            ? string.Format("Authentication Exception: {0}", e)
            : string.Format("Request Failed Exception: {0}", e));
}
