using System.Globalization;
using Rodidu.Utils.Singleton;

namespace Slamfall.GameStory.Dialogue;

/// <summary>Which pre-fight dialogue belongs to which fight: the rows of the data table "story_dialogues".</summary>
public class StoryDialogueController : RodiduSingletonPersistent<StoryDialogueController>
{
    /// <summary>One row: a fight and its dialogue.</summary>
    public struct StoryDialogueData
    {
        public CharacterTypeWithPrestige character;
        public StoryDialogue? dialogue;
    }

    public List<StoryDialogueData> AllStoryDialogues { get; set; } = new();

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // The launch hands the table over before waking; a controller made any other way reads it itself.
        if (AllStoryDialogues.Count == 0) AllStoryDialogues = DialogueTables.LoadStoryDialogues();
        return true;
    }

    public virtual StoryDialogue? GetStoryDialogueForCharacter(CharacterTypeWithPrestige character) =>
        GetStoryDialogueForCharacter(character.Character, character.PrestigeLevel);

    /// <summary>The dialogue of the first row with exactly this fighter and prestige level; none, with a warning, when no row has them.</summary>
    public virtual StoryDialogue? GetStoryDialogueForCharacter(CharacterType character, int prestigeLevel)
    {
        if (AllStoryDialogues is not { Count: > 0 })
        {
            RodiduDebug.LogWarning(nameof(StoryDialogueController) + ".GetStoryDialogueForCharacter(CharacterType, int): WARNING! No Story Dialogues found!");
            return null;
        }
        foreach (var row in AllStoryDialogues)
            if (row.character.Character == character && row.character.PrestigeLevel == prestigeLevel) return row.dialogue;
        RodiduDebug.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "StoryDialogueController.GetStoryDialogueForCharacter(CharacterType, int): WARNING! No Story Dialogues found for '{0}' @ Prestige {1}!",
            character, prestigeLevel));
        return null;
    }

    public virtual bool TryGetStoryDialogueForCharacter(CharacterTypeWithPrestige character, out StoryDialogue? dialogue) =>
        TryGetStoryDialogueForCharacter(character.Character, character.PrestigeLevel, out dialogue);

    public virtual bool TryGetStoryDialogueForCharacter(CharacterType character, int prestigeLevel, out StoryDialogue? dialogue)
    {
        dialogue = GetStoryDialogueForCharacter(character, prestigeLevel);
        return dialogue is not null;
    }
}
