namespace Slamfall.GameStory.Constants;

public static class ProgressionConstants
{
    /// <summary>When true, every fight starts unlocked and without requirements.</summary>
    public static readonly bool AllFightsUnlocked = false;

    /// <summary>The types that name a group of fighters or none, not one fighter.</summary>
    public static readonly CharacterType[] GenericCharacterTypes =
        [CharacterType.Invalid, CharacterType.Unused, CharacterType.Opponents, CharacterType.BaseOpponents, CharacterType.ExOpponents];

    /// <summary>The states a campaign-progression unlock requirement accepts when none are given.</summary>
    public static readonly ProgressionCompletion[] DefaultProgressionCompleted = [ProgressionCompletion.NewlyBeaten, ProgressionCompletion.Beaten];
}
