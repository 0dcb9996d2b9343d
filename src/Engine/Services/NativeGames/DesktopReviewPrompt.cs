namespace Engine.Services.NativeGames;

/// <summary>The desktop has no store review prompt: the player has never rated, and requests do nothing.</summary>
public sealed class DesktopReviewPrompt : IReviewPrompt
{
    public bool HasPlayerRated => false;

    public void RequestReview()
    {
    }
}
