using Engine.Services.NativeGames;

namespace Rodidu.Authentication.Events;

/// <summary>A server auth code of the platform games account, to link the signed-in player with it.</summary>
public sealed class GooglePlayCredentialsSignedIn : AGamesAccountCredentials<GooglePlayCredentialsSignedIn>
{
    public GooglePlayCredentialsSignedIn(NativeLocalPlayer? localPlayer, string authCode) : base("GooglePlayCredentialsSignedIn", localPlayer, authCode)
    {
    }
}
