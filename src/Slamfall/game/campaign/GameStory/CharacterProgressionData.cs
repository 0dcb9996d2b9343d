namespace Slamfall.GameStory;

/// <summary>The saved record of one fight: its state, the grade of the match that first beat it and how often it was started.</summary>
public class CharacterProgressionData
{
    public CharacterProgressionData(CharacterType character, ProgressionCompletion completion, int prestigeLevel, int matchGrade, long attempts)
    {
        Character = character;
        Completion = completion;
        PrestigeLevel = prestigeLevel;
        MatchGrade = matchGrade;
        Attempts = attempts;
    }

    public CharacterType Character { get; set; }

    public ProgressionCompletion Completion { get; set; }

    public int PrestigeLevel { get; set; }

    public int MatchGrade { get; set; }

    public long Attempts { get; set; }
}
