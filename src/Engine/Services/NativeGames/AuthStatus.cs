/*
 * Sign-in states carried by AuthStatusResult; the desktop service reports only NotAuthenticated.
 */
namespace Engine.Services.NativeGames;

public enum AuthStatus
{
    NotAuthenticated,
    Authenticating,
    Authenticated,
}
