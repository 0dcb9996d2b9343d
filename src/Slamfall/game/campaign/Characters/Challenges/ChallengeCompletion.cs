namespace Slamfall.Characters.Challenges;

/// <summary>A challenge's state; saves hold the names.</summary>
public enum ChallengeCompletion
{
    Locked = 0,
    Incomplete = 1,
    NewlyCompleted = 2,
    Completed = 3,
}
