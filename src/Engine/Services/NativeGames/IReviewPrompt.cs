namespace Engine.Services.NativeGames;

/// <summary>The app store's review prompt.</summary>
public interface IReviewPrompt
{
    bool HasPlayerRated { get; }

    void RequestReview();
}
