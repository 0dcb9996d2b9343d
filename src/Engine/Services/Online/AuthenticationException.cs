namespace Engine.Services.Online;

/// <summary>A failed request of the player service (sign-in, linking, the player's state).</summary>
public sealed class AuthenticationException : RequestFailedException
{
    public AuthenticationException(int errorCode, string message) : base(errorCode, message)
    {
    }
}
