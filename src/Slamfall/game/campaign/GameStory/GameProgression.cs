namespace Slamfall.GameStory;

/// <summary>The campaign's records, one per fight, with the highest and the current prestige level.</summary>
public class GameProgression
{
    public const string StorageDataKey = "story_progression_demo_v2";

    /// <summary>The highest prestige level reached.</summary>
    public int PrestigeLevel { get; private set; }

    /// <summary>The prestige level the player is playing at.</summary>
    public int CurrentPrestigeLevel { get; private set; }

    public List<CharacterProgression> CharacterProgression { get; } = new();

    public void SetHighestPrestigeLevel(int prestigeLevel) => PrestigeLevel = prestigeLevel;

    public void SetCurrentPrestigeLevel(int prestigeLevel) => CurrentPrestigeLevel = prestigeLevel;

    /// <summary>The first record of that fight, or none.</summary>
    public virtual CharacterProgression? GetProgressionInfo(CharacterType character, int prestigeLevel)
    {
        foreach (var record in CharacterProgression)
        {
            if (record.Character == character && record.PrestigeLevel == prestigeLevel) return record;
        }
        return null;
    }

    /// <summary>The fight's state; <see cref="ProgressionCompletion.Locked"/> for a fight the campaign has no record of.</summary>
    public ProgressionCompletion GetCharacterCompletion(CharacterType character, int prestigeLevel) =>
        GetProgressionInfo(character, prestigeLevel)?.Completion ?? ProgressionCompletion.Locked;
}
