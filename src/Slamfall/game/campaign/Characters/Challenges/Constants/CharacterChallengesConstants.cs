namespace Slamfall.Characters.Challenges.Constants;

public static class CharacterChallengesConstants
{
    public const bool AllFightsUnlocked = false;

    public const int DefaultChallengesPerCharacter = 5;

    /// <summary>The states a challenge unlock requirement accepts when none are given.</summary>
    public static readonly ChallengeCompletion[] DefaultChallengeCompleted = [ChallengeCompletion.NewlyCompleted, ChallengeCompletion.Completed];
}
