namespace Engine.Services.Online;

/// <summary>What the desktop keeps of the anonymous player between runs (no token: tokens are never stored).</summary>
internal sealed record StoredPlayer(string PlayerId, string? PlayerName);
