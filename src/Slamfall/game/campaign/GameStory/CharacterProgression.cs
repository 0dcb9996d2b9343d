using Rodidu.Unlockables.Requirements;

namespace Slamfall.GameStory;

/// <summary>The live record of one fight: its saved data and what must hold before it unlocks.</summary>
public class CharacterProgression
{
    public CharacterProgression(CharacterType character, ProgressionCompletion completion = ProgressionCompletion.Locked, int prestigeLevel = 0,
        int matchGrade = 0, long attempts = 0, params AUnlockableRequirement?[]? requirements)
    {
        ProgressionData = new CharacterProgressionData(character, completion, prestigeLevel, matchGrade, attempts);
        UnlockRequirements = requirements is null ? null : new List<AUnlockableRequirement?>(requirements);
    }

    public CharacterProgressionData ProgressionData { get; set; }

    public List<AUnlockableRequirement?>? UnlockRequirements { get; set; }

    public CharacterType Character
    {
        get => ProgressionData.Character;
        set => ProgressionData.Character = value;
    }

    public ProgressionCompletion Completion
    {
        get => ProgressionData.Completion;
        set => ProgressionData.Completion = value;
    }

    public int PrestigeLevel
    {
        get => ProgressionData.PrestigeLevel;
        set => ProgressionData.PrestigeLevel = value;
    }

    public int MatchGrade
    {
        get => ProgressionData.MatchGrade;
        set => ProgressionData.MatchGrade = value;
    }

    public long Attempts
    {
        get => ProgressionData.Attempts;
        set => ProgressionData.Attempts = value;
    }

    public bool IsNewlyUnlocked => Completion == ProgressionCompletion.NewlyUnlocked;

    public bool IsUnlocked => Completion != ProgressionCompletion.Locked;

    public bool IsBeaten => Completion is ProgressionCompletion.NewlyBeaten or ProgressionCompletion.Beaten;

    /// <summary>The same test as <see cref="IsBeaten"/>: the tutorial's end label tells a first win from a repeated one by it.</summary>
    public bool IsNewlyBeaten => IsBeaten;
}
