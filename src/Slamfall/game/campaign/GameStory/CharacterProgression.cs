using System.Globalization;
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

    /// <summary>The same test as <see cref="IsBeaten"/>.</summary>
    public bool IsNewlyBeaten => IsBeaten;

    /// <summary>Sets the state and keeps the better of the stored and the given grade.</summary>
    public void SetCompletion(ProgressionCompletion completion, int matchGrade)
    {
        var giveReward = completion.IsBeaten() && !IsBeaten;
        // A normal event: logged at the ordinary level.
        RodiduDebug.Log(string.Format(CultureInfo.InvariantCulture, "ProgressionInfo.SetCompletion({0}): Progression for {1} Give Reward: {2}",
            completion, Character, giveReward));
        Completion = completion;
        MatchGrade = Math.Max(MatchGrade, matchGrade);
    }

    /// <summary>A first win; a fight already beaten keeps its state and its grade.</summary>
    public void SetCompleted(int matchGrade)
    {
        if (!IsBeaten) SetCompletion(ProgressionCompletion.NewlyBeaten, matchGrade);
    }

    /// <summary>The unlock has been shown to the player.</summary>
    public void SetDisplayed()
    {
        if (Completion == ProgressionCompletion.NewlyUnlocked) Completion = ProgressionCompletion.Unlocked;
    }

    public void AddRequirment(AUnlockableRequirement? requirement) => (UnlockRequirements ??= new List<AUnlockableRequirement?>()).Add(requirement);

    public void AddRequirments(IEnumerable<AUnlockableRequirement?> requirements) =>
        (UnlockRequirements ??= new List<AUnlockableRequirement?>()).AddRange(requirements);

    public void SetRequirment(AUnlockableRequirement? requirement) => UnlockRequirements = new List<AUnlockableRequirement?> { requirement };

    public void SetRequirments(IEnumerable<AUnlockableRequirement?> requirements) => UnlockRequirements = new List<AUnlockableRequirement?>(requirements);

    /// <summary>True without requirements; otherwise every present requirement must be met.</summary>
    public bool MeetsRequirements()
    {
        if (UnlockRequirements is null) return true;
        foreach (var requirement in UnlockRequirements)
        {
            if (requirement is not null && !requirement.IsMet) return false;
        }
        return true;
    }

    public CharacterProgressionData ToSaveData() => new(Character, Completion, PrestigeLevel, MatchGrade, Attempts);

    /// <summary>Takes over a saved record, its Newly state settled; the requirements stay.</summary>
    public void ApplySaveData(CharacterProgressionData saveData)
    {
        saveData.Completion = saveData.Completion switch
        {
            ProgressionCompletion.NewlyUnlocked => ProgressionCompletion.Unlocked,
            ProgressionCompletion.NewlyBeaten => ProgressionCompletion.Beaten,
            var other => other,
        };
        ProgressionData = saveData;
    }
}
