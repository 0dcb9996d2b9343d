namespace Engine.Services.Online;

/// <summary>The player service's information on the signed-in player: the id and the linked identities.</summary>
public sealed record PlayerInfo(string Id, IReadOnlyList<PlayerIdentity> Identities);
