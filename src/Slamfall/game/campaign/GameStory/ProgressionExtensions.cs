namespace Slamfall.GameStory;

/// <summary>Tests of a fight's campaign state.</summary>
public static class ProgressionExtensions
{
    public static bool IsLocked(this ProgressionCompletion completion) => completion == ProgressionCompletion.Locked;

    public static bool IsNewlyUnlocked(this ProgressionCompletion completion) => completion == ProgressionCompletion.NewlyUnlocked;

    public static bool IsBeaten(this ProgressionCompletion completion) =>
        completion is ProgressionCompletion.NewlyBeaten or ProgressionCompletion.Beaten;

    /// <summary>The same test as <see cref="IsBeaten"/>: the tutorial's end label tells a first win from a repeated one by it.</summary>
    public static bool IsNewlyBeaten(this ProgressionCompletion completion) => completion.IsBeaten();
}
