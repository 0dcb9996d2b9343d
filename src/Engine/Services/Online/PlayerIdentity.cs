namespace Engine.Services.Online;

/// <summary>An outside account linked with the player, by its provider's type id and its user id there.</summary>
public sealed record PlayerIdentity(string TypeId, string UserId)
{
    public override string ToString() => $"{TypeId}:{UserId}";
}
