/*
 * Counts review requests and lets the test set the rated flag.
 */
namespace Engine.Services.NativeGames;

public sealed class RecordingReviewPrompt : IReviewPrompt
{
    public bool HasPlayerRated { get; set; }

    public int RequestCount { get; private set; }

    public void RequestReview() => RequestCount++;
}
