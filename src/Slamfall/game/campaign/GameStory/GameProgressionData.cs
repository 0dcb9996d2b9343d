/*
 * Copies both prestige levels and converts each fight record through its ToSaveData, keeping
 * record order.
 */
namespace Slamfall.GameStory;

/// <summary>The saved form of the campaign's records and prestige levels.</summary>
public class GameProgressionData
{
    public GameProgressionData()
    {
    }

    public GameProgressionData(GameProgression progression)
    {
        PrestigeLevel = progression.PrestigeLevel;
        CurrentPrestigeLevel = progression.CurrentPrestigeLevel;
        // The property initializer runs before this body, so the list already exists.
        foreach (var record in progression.CharacterProgression) CharacterProgressionData.Add(record.ToSaveData());
    }

    public int PrestigeLevel { get; set; }

    /// <summary>
    /// Can trail PrestigeLevel: beating the last boss at level 1 gives 2 there, 1 here.
    /// </summary>
    public int CurrentPrestigeLevel { get; set; }

    public List<CharacterProgressionData> CharacterProgressionData { get; set; } = new();
}
