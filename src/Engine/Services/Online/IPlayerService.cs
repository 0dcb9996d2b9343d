namespace Engine.Services.Online;

/// <summary>
/// The vendor's player service. Every task ends on a later frame, on the main thread, and fails with a
/// <see cref="RequestFailedException"/> (an <see cref="AuthenticationException"/> for the player's own state and
/// accounts). Auth codes and session tokens are credentials: implementations never log or store them.
/// </summary>
public interface IPlayerService
{
    event Action? SignedIn;

    event Action<RequestFailedException>? SignInFailed;

    event Action? SignedOut;

    /// <summary>The session could no longer be refreshed; the player is signed out.</summary>
    event Action? Expired;

    bool IsSignedIn { get; }

    string? PlayerId { get; }

    string? PlayerName { get; }

    /// <summary>The current session's token while signed in; kept in memory only.</summary>
    string? SessionToken { get; }

    /// <summary>Whether stored credentials let the next anonymous sign-in resume the same player.</summary>
    bool SessionTokenExists { get; }

    /// <summary>Resumes the stored player, or creates a new one.</summary>
    Task SignInAnonymouslyAsync();

    Task SignInWithGamesAccountAsync(string authCode, bool createAccount = true);

    /// <summary>Links the signed-in player with a platform games account by its server auth code.</summary>
    Task LinkWithGamesAccountAsync(string authCode);

    Task<string> UpdatePlayerNameAsync(string name);

    Task<PlayerInfo> GetPlayerInfoAsync();

    /// <summary>Signs out now; unless <paramref name="clearCredentials"/>, the next anonymous sign-in resumes the same player.</summary>
    void SignOut(bool clearCredentials = false);

    /// <summary>Forgets the stored credentials while no player is signed in, so the next sign-in creates a new player.</summary>
    void ClearSessionToken();

    Task DeleteAccountAsync();
}
