namespace Engine.Services.NativeGames;

/// <summary>The player signed in to the platform's game services.</summary>
public sealed record NativeLocalPlayer(string PlayerId, string DisplayName);
