using Rodidu.Events;

namespace Rodidu.Authentication.Events;

/// <summary>The player is signed in to the player service.</summary>
public sealed class UserSignedIn : AGameEvent<UserSignedIn>
{
    public UserSignedIn(string playerId)
    {
        Name = "UserSignedIn";
        PlayerID = playerId;
    }

    public string PlayerID { get; } = "";
}
