namespace Slamfall.GameStory;

/// <summary>A fight's campaign state; a Newly state is reached but not yet shown. Saves hold the names.</summary>
public enum ProgressionCompletion
{
    Locked = 0,
    NewlyUnlocked = 1,
    Unlocked = 2,
    NewlyBeaten = 3,
    Beaten = 4,
}
