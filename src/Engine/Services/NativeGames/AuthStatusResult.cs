namespace Engine.Services.NativeGames;

/// <summary>An authentication status notice: the status and, once authenticated, the local player.</summary>
public sealed record AuthStatusResult(AuthStatus Status, NativeLocalPlayer? LocalPlayer);
