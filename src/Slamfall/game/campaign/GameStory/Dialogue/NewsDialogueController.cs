/*
 * Keeps the broadcast rows in memory and finds the one for a fight and match result. The public
 * look-ups come in pairs, one taking the combined fight value and passing its two parts to the
 * other, and they all end in Find, which scans the list and logs a warning on a miss. The data
 * look-ups turn a miss into an empty row and the dialogue look-ups turn it into null. Initialize
 * must have run, or the list must have been set, before a look-up can succeed.
 */
using System.Globalization;
using Rodidu.Utils.Singleton;
using Slamfall.Match.States;

namespace Slamfall.GameStory.Dialogue;

/// <summary>Which broadcast follows which fight and result: the rows of the data table "news_dialogues".</summary>
public class NewsDialogueController : RodiduSingletonPersistent<NewsDialogueController>
{
    /// <summary>
    /// Starts the warnings Find logs, so the log tells a row look-up from a dialogue look-up.
    /// </summary>
    private const string DataLookUp = "NewsDialogueController.GetNewsDialogueDataForCharacter(CharacterType, int)";
    private const string DialogueLookUp = "NewsDialogueController.GetNewsDialogueForCharacter(CharacterType, int)";

    /// <summary>One row: a fight, the results it answers (exact values, no grouping) and its broadcast.</summary>
    public struct NewsDialogueData
    {
        public CharacterTypeWithPrestige character;
        public MatchEndResult[]? matchResults;
        public NewsDialogue? dialogue;

        /// <summary>A real fight, at least one result and a broadcast.</summary>
        public readonly bool IsValid =>
            character != new CharacterTypeWithPrestige(CharacterType.Unused, 0) && matchResults is { Length: > 0 } && dialogue is not null;
    }

    public List<NewsDialogueData> AllNewsDialogues { get; set; } = new();

    public override bool Initialize()
    {
        // When the base declines, the table is not read and the list stays as it was.
        if (!base.Initialize()) return false;
        // The launch hands the table over before waking; a controller made any other way reads it itself.
        if (AllNewsDialogues.Count == 0) AllNewsDialogues = DialogueTables.LoadNewsDialogues();
        return true;
    }

    public virtual NewsDialogueData GetNewsDialogueDataForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult) =>
        GetNewsDialogueDataForCharacter(character.Character, character.PrestigeLevel, matchResult);

    /// <summary>A copy of the first row of the fight whose results hold <paramref name="matchResult"/>; the empty row, with a warning, otherwise.</summary>
    public virtual NewsDialogueData GetNewsDialogueDataForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult) =>
        Find(character, prestigeLevel, matchResult, DataLookUp) ?? default;

    public virtual bool TryGetNewsDialogueDataForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult, out NewsDialogueData dialogue) =>
        TryGetNewsDialogueDataForCharacter(character.Character, character.PrestigeLevel, matchResult, out dialogue);

    public virtual bool TryGetNewsDialogueDataForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult, out NewsDialogueData dialogue)
    {
        // The out row is filled even when the answer is false: a miss gives the default row, whose
        // null results and dialogue fail IsValid.
        dialogue = GetNewsDialogueDataForCharacter(character, prestigeLevel, matchResult);
        return dialogue.IsValid;
    }

    public virtual NewsDialogue? GetNewsDialogueForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult) =>
        GetNewsDialogueForCharacter(character.Character, character.PrestigeLevel, matchResult);

    /// <summary>
    /// Null has two causes: no row matched, which logs a warning, or the matching row holds no
    /// dialogue, which logs nothing.
    /// </summary>
    public virtual NewsDialogue? GetNewsDialogueForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult) =>
        Find(character, prestigeLevel, matchResult, DialogueLookUp)?.dialogue;

    public virtual bool TryGetNewsDialogueForCharacter(CharacterTypeWithPrestige character, MatchEndResult matchResult, out NewsDialogue? dialogue) =>
        TryGetNewsDialogueForCharacter(character.Character, character.PrestigeLevel, matchResult, out dialogue);

    public virtual bool TryGetNewsDialogueForCharacter(CharacterType character, int prestigeLevel, MatchEndResult matchResult, out NewsDialogue? dialogue)
    {
        dialogue = GetNewsDialogueForCharacter(character, prestigeLevel, matchResult);
        return dialogue is not null;
    }

    /// <summary>
    /// Returns a nullable row, so that each caller can choose what a miss becomes. The lookUp text
    /// is used only in the warnings.
    /// </summary>
    private NewsDialogueData? Find(CharacterType character, int prestigeLevel, MatchEndResult matchResult, string lookUp)
    {
        if (AllNewsDialogues is not { Count: > 0 })
        {
            RodiduDebug.LogWarning(lookUp + ": WARNING! No News Dialogues found!");
            return null;
        }
        // The first match in list order wins, so row order matters where results overlap: with
        // rows for A and B, then B and C, of the same fight, B gives the first row and C the
        // second.
        foreach (var row in AllNewsDialogues)
        {
            // The prestige level must match exactly; there is no fall back to another level's
            // broadcast.
            if (row.character.Character == character && row.character.PrestigeLevel == prestigeLevel && row.matchResults is not null
                && Array.IndexOf(row.matchResults, matchResult) >= 0)
                return row;
        }
        RodiduDebug.LogWarning(string.Format(CultureInfo.InvariantCulture,
            lookUp + ": WARNING! No News Dialogues found for '{0}' @ Prestige {1} with MatchEndResult: {2}!", character, prestigeLevel, matchResult));
        return null;
    }
}
