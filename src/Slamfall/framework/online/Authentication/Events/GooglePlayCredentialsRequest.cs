using Engine.Services.NativeGames;

namespace Rodidu.Authentication.Events;

/// <summary>A fresh server auth code, asked for again to sign in as the games account's own player.</summary>
public sealed class GooglePlayCredentialsRequest : AGamesAccountCredentials<GooglePlayCredentialsRequest>
{
    public GooglePlayCredentialsRequest(NativeLocalPlayer? localPlayer, string authCode) : base("GooglePlayCredentialsRequest", localPlayer, authCode)
    {
    }
}
