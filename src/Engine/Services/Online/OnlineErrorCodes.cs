namespace Engine.Services.Online;

/// <summary>Error codes of <see cref="RequestFailedException"/>.</summary>
public static class OnlineErrorCodes
{
    public const int Unknown = 0;
    /// <summary>The online services were not initialised first.</summary>
    public const int NotInitialized = 1;
    /// <summary>A missing or malformed argument.</summary>
    public const int InvalidParameters = 2;
    /// <summary>The operation does not fit the player's state (signing in twice, or acting while signed out).</summary>
    public const int InvalidUserState = 3;
    /// <summary>This device has no platform games account to sign in or link with.</summary>
    public const int GamesAccountUnavailable = 4;
    /// <summary>The platform games account already belongs to another player account.</summary>
    public const int AccountAlreadyLinked = 5;
    public const int LeaderboardNotFound = 6;
    public const int LeaderboardsUnreadable = 7;
}
