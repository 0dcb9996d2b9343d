/*
 * Keeps the signed-in player's session in memory and guards the operations on it. Task-returning
 * methods post their work to the next frame, check the state there and call the subclass hooks for
 * storage and accounts; a thrown exception fails the task. Both sign-ins share SignIn, while
 * SignOut, ClearSessionToken and ExpireSession act at once. The online services must be
 * initialised before any of the tasks can succeed.
 */
using System.Security.Cryptography;
using Engine.Core;

namespace Engine.Services.Online;

/// <summary>
/// The player service's states, checks and notices, shared by the desktop stand-in and the test double;
/// subclasses say how players are found, stored and linked.
/// </summary>
public abstract class PlayerService : IPlayerService
{
    public event Action? SignedIn;
    public event Action<RequestFailedException>? SignInFailed;
    public event Action? SignedOut;
    public event Action? Expired;

    public bool IsSignedIn { get; private set; }
    public string? PlayerId { get; private set; }
    public string? PlayerName { get; private set; }
    public string? SessionToken { get; private set; }
    public abstract bool SessionTokenExists { get; }

    /// <summary>The identities linked with the signed-in player.</summary>
    protected abstract IReadOnlyList<PlayerIdentity> LinkedIdentities { get; }

    public Task SignInAnonymouslyAsync() => SignIn(() =>
    {
        // Checked inside the delegate, so a second sign-in also raises SignInFailed and leaves the
        // current session as it was.
        if (IsSignedIn) throw new AuthenticationException(OnlineErrorCodes.InvalidUserState, "The player is already signed in.");
        return ResumeOrCreatePlayer();
    });

    public Task SignInWithGamesAccountAsync(string authCode, bool createAccount = true) =>
        SignIn(() => SignInWithGamesAccount(authCode, createAccount));

    public Task LinkWithGamesAccountAsync(string authCode) => MainThreadTask.Later(() =>
    {
        RequireSignedIn();
        LinkWithGamesAccount(authCode);
    });

    public Task<string> UpdatePlayerNameAsync(string name) => MainThreadTask.Later(() =>
    {
        RequireSignedIn();
        if (string.IsNullOrWhiteSpace(name)) throw new AuthenticationException(OnlineErrorCodes.InvalidParameters, "A player name cannot be blank.");
        // Stored first: if the subclass throws, PlayerName keeps its old value.
        StorePlayerName(name);
        PlayerName = name;
        return name;
    });

    public Task<PlayerInfo> GetPlayerInfoAsync() => MainThreadTask.Later(() =>
    {
        RequireSignedIn();
        return new PlayerInfo(PlayerId!, LinkedIdentities);
    });

    public void SignOut(bool clearCredentials = false)
    {
        if (!IsSignedIn) return;
        // The session ends before the notice, so SignedOut handlers already see IsSignedIn false
        // and a null PlayerId.
        EndSession();
        if (clearCredentials) ForgetPlayer();
        SignedOut?.Invoke();
    }

    public void ClearSessionToken()
    {
        // Forgetting the stored player is refused during a session; SignOut with clearCredentials
        // does both in turn.
        if (IsSignedIn)
        {
            EngineLog.LogWarning("Player service: the session token is kept while a player is signed in.");
            return;
        }
        ForgetPlayer();
    }

    public Task DeleteAccountAsync() => MainThreadTask.Later(() =>
    {
        RequireSignedIn();
        // The account goes first: if deletion throws, the stored credentials and the session both
        // remain and no SignedOut is raised.
        DeleteAccount();
        ForgetPlayer();
        EndSession();
        SignedOut?.Invoke();
    });

    /// <summary>Finds the stored player or makes a new one; answers its id and name.</summary>
    protected abstract (string Id, string? Name) ResumeOrCreatePlayer();

    protected abstract (string Id, string? Name) SignInWithGamesAccount(string authCode, bool createAccount);

    protected abstract void LinkWithGamesAccount(string authCode);

    protected abstract void StorePlayerName(string name);

    protected abstract void ForgetPlayer();

    /// <summary>
    /// Does nothing unless overridden, in which case deleting an account comes down to forgetting
    /// the stored player.
    /// </summary>
    protected virtual void DeleteAccount()
    {
    }

    /// <summary>Ends the session as the service does when it can no longer refresh it.</summary>
    protected void ExpireSession()
    {
        if (!IsSignedIn) return;
        EndSession();
        Expired?.Invoke();
    }

    /// <summary>
    /// Runs the steps common to both sign-ins; findPlayer supplies the id and name, and no session
    /// state changes until it has returned.
    /// </summary>
    private Task SignIn(Func<(string Id, string? Name)> findPlayer) => MainThreadTask.Later(() =>
    {
        try
        {
            RequireInitialized();
            var (id, name) = findPlayer();
            IsSignedIn = true;
            PlayerId = id;
            PlayerName = name;
            // A fresh token for each sign-in: 32 random bytes, giving 44 Base64 characters.
            SessionToken = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        }
        catch (RequestFailedException e)
        {
            // Only RequestFailedException and its subclasses raise this notice; other exceptions
            // just fail the task.
            SignInFailed?.Invoke(e);
            throw;
        }
        // Raised outside the try, so an exception from a handler fails the task but is not
        // announced as SignInFailed.
        SignedIn?.Invoke();
    });

    private void EndSession()
    {
        IsSignedIn = false;
        PlayerId = null;
        PlayerName = null;
        SessionToken = null;
    }

    private static void RequireInitialized()
    {
        if (PlatformServices.Online.State != ServicesState.Initialized)
            throw new RequestFailedException(OnlineErrorCodes.NotInitialized, "The online services are not initialised.");
    }

    private void RequireSignedIn()
    {
        // Comes first, so a call made before the services start reports NotInitialized rather than
        // InvalidUserState.
        RequireInitialized();
        if (!IsSignedIn) throw new AuthenticationException(OnlineErrorCodes.InvalidUserState, "No player is signed in.");
    }
}
