namespace Engine.Services.NativeGames;

/// <summary>An error reported by the platform's game services.</summary>
public sealed record ServiceError(string Description)
{
    public override string ToString() => Description;
}
