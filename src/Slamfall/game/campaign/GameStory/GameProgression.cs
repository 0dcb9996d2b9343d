using Rodidu.Storage;

namespace Slamfall.GameStory;

/// <summary>The campaign's records, one per fight, with the highest and the current prestige level.</summary>
public class GameProgression
{
    public const string ProgressionFileName = "progression";

    public const string StorageDataKey = "story_progression_demo_v2";

    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel { get; private set; }

    /// <summary>The prestige level the player is playing at.</summary>
    public int CurrentPrestigeLevel { get; private set; }

    public List<CharacterProgression> CharacterProgression { get; } = new();

    public void SetHighestPrestigeLevel(int prestigeLevel) => PrestigeLevel = prestigeLevel;

    public void SetCurrentPrestigeLevel(int prestigeLevel) => CurrentPrestigeLevel = prestigeLevel;

    /// <summary>A fight won; a fight the campaign has no record of gets one. Always true.</summary>
    public virtual bool SetCharacterCompleted(CharacterType character, int prestigeLevel, int matchGrade)
    {
        var record = GetProgressionInfo(character, prestigeLevel);
        if (record is null) CharacterProgression.Add(new CharacterProgression(character, ProgressionCompletion.NewlyBeaten, prestigeLevel, matchGrade));
        else record.SetCompleted(matchGrade);
        return true;
    }

    /// <summary>Sets a fight's state; with <paramref name="forceMatchGrade"/> the grade is stored exactly, so it may go down.</summary>
    public bool SetCharacterCompletion(CharacterType character, ProgressionCompletion completion, int prestigeLevel, int matchGrade, bool forceMatchGrade = false)
    {
        var record = GetProgressionInfo(character, prestigeLevel);
        if (record is null)
        {
            CharacterProgression.Add(new CharacterProgression(character, completion, prestigeLevel, matchGrade));
            return true;
        }
        record.SetCompletion(completion, matchGrade);
        if (forceMatchGrade) record.MatchGrade = matchGrade;
        return true;
    }

    public virtual void SetCharacterUnlockDisplayed(CharacterType character, int prestigeLevel) => GetProgressionInfo(character, prestigeLevel)?.SetDisplayed();

    public virtual void SetCharacterUnlockBeaten(CharacterType character, int prestigeLevel)
    {
        var record = GetProgressionInfo(character, prestigeLevel);
        if (record is not null && record.IsBeaten) record.Completion = ProgressionCompletion.Beaten;
    }

    public void SetCharacterAttempts(CharacterType character, int prestigeLevel, long attempts)
    {
        var record = GetProgressionInfo(character, prestigeLevel);
        if (record is null) CharacterProgression.Add(new CharacterProgression(character, ProgressionCompletion.Locked, prestigeLevel, 0, attempts));
        else record.Attempts = attempts;
    }

    public long GetCharacterAttempts(CharacterType character, int prestigeLevel) => GetProgressionInfo(character, prestigeLevel)?.Attempts ?? 0;

    /// <summary>The fight's state; <see cref="ProgressionCompletion.Locked"/> for a fight the campaign has no record of.</summary>
    public ProgressionCompletion GetCharacterCompletion(CharacterType character, int prestigeLevel) =>
        GetProgressionInfo(character, prestigeLevel)?.Completion ?? ProgressionCompletion.Locked;

    public int GetCharacterMatchGrade(CharacterType character, int prestigeLevel) => GetProgressionInfo(character, prestigeLevel)?.MatchGrade ?? 0;

    /// <summary>The first record of that fight, or none.</summary>
    public virtual CharacterProgression? GetProgressionInfo(CharacterType character, int prestigeLevel)
    {
        foreach (var record in CharacterProgression)
        {
            if (record.Character == character && record.PrestigeLevel == prestigeLevel) return record;
        }
        return null;
    }

    public GameProgressionData ToSaveData() => new(this);

    public virtual void SaveProgression() => SaveProgressionData(StorageDataKey, ToSaveData());

    public virtual void LoadProgression() => ApplySaveData(LoadProgressionData(StorageDataKey));

    public static void SaveProgressionData(string key, GameProgressionData data) =>
        RodiduStorageController.Instance.SetObject(ProgressionFileName, key, data);

    /// <summary>The saved store; a missing or unreadable entry gives the empty default.</summary>
    public static GameProgressionData LoadProgressionData(string key) =>
        RodiduStorageController.Instance.GetObject(ProgressionFileName, key, new GameProgressionData()) ?? new GameProgressionData();

    /// <summary>
    /// Applies a saved store to the records already made: each record takes the first saved record of its fight; saved
    /// records of fights the campaign does not make are dropped. A current level above 1 is read as 1, so no fight is
    /// ever looked up at a level the campaign has no records for.
    /// </summary>
    public void ApplySaveData(GameProgressionData saveData)
    {
        PrestigeLevel = Math.Max(0, saveData.PrestigeLevel);
        CurrentPrestigeLevel = Math.Min(saveData.CurrentPrestigeLevel, MaxPlayablePrestigeLevel);
        var saved = saveData.CharacterProgressionData ?? new List<CharacterProgressionData>();
        foreach (var record in CharacterProgression)
        {
            var match = saved.Find(s => s is not null && s.Character == record.Character && s.PrestigeLevel == record.PrestigeLevel);
            if (match is not null) record.ApplySaveData(match);
        }
    }

    /// <summary>The highest prestige level that has fights of its own.</summary>
    public const int MaxPlayablePrestigeLevel = 1;
}
