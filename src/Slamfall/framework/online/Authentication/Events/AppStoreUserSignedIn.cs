/*
 * Carries the authenticated local player, possibly null; RodiduAppStoreAuthentication dispatches
 * it before it stores that player and loads the server auth code.
 */
using Engine.Services.NativeGames;
using Rodidu.Events;

namespace Rodidu.Authentication.Events;

/// <summary>The platform games service authenticated its local player.</summary>
public sealed class AppStoreUserSignedIn : AGameEvent<AppStoreUserSignedIn>
{
    public AppStoreUserSignedIn(NativeLocalPlayer? localPlayer)
    {
        Name = "AppStoreUserSignedIn";
        LocalPlayer = localPlayer;
    }

    public NativeLocalPlayer? LocalPlayer { get; }
}
