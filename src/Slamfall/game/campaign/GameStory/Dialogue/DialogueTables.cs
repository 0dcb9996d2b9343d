/*
 * Turns table rows into dialogue objects in two steps: the rows are read into the nested row
 * classes and checked, then the accepted ones are converted in order. Both loaders build their
 * lines through BuildLines; stories also get speakers in BuildStory, while broadcasts are given
 * their fight as subject. No result is kept here: the dialogue controllers call the loaders when
 * their own list is still empty at initialization, and hold what comes back.
 */
using Rodidu.Utils.Strings;
using Slamfall.Data;
using Slamfall.Match.States;

namespace Slamfall.GameStory.Dialogue;

/// <summary>
/// Reads the shipped dialogue tables, "story_dialogues" (a pre-fight dialogue per fight) and "news_dialogues" (a
/// broadcast per fight and results), into dialogue objects. A row without a fight, lines or results is logged and
/// skipped; a speaker's portrait is the skeleton file its row names, read when a dialogue first shows it (the shipped
/// speakers have no still portraits).
/// </summary>
public static class DialogueTables
{
    public const string StoryTableName = "story_dialogues";
    public const string NewsTableName = "news_dialogues";

    /// <summary>A pre-fight dialogue row of the file.</summary>
    public sealed class StoryRow
    {
        public CharacterTypeWithPrestige character;
        public List<SpeakerRow>? speakers;
        public List<LineRow>? lines;
    }

    /// <summary>A broadcast row of the file.</summary>
    public sealed class NewsRow
    {
        public CharacterTypeWithPrestige character;
        public MatchEndResult[]? matchResults;
        public List<LineRow>? lines;
    }

    public sealed class SpeakerRow
    {
        public string id = "";
        public string name = "";
        public string? portrait;
        public StoryDialogueCharacter.CharacterSide side = StoryDialogueCharacter.CharacterSide.Right;
        public bool visible = true;
        public List<string>? starting;
    }

    public sealed class LineRow
    {
        public List<string>? speakers;
        public string? text;
        public List<StoryDialogueEntry.AnimationData>? talking;
        public List<StoryDialogueEntry.AnimationData>? idle;
        public List<StoryDialogueEntry.AudioData>? sounds;
    }

    public static List<StoryDialogueController.StoryDialogueData> LoadStoryDialogues()
    {
        // The check returns the reason to refuse a row, or null to accept it. The tests run in
        // order, so a row lacking both fight and lines is reported only for the fight.
        var rows = GameDataTable.ReadRows<StoryRow>(GameDataTable.LoadRoot(StoryTableName), StoryTableName, "rows", static row =>
            row.character.Character == CharacterType.Unused ? "a row needs a fight"
            : row.speakers is not { Count: > 0 } ? "a story dialogue needs speakers"
            : row.lines is not { Count: > 0 } ? "a dialogue needs lines" : null);
        return rows.ConvertAll(row => new StoryDialogueController.StoryDialogueData { character = row.character, dialogue = BuildStory(row) });
    }

    public static List<NewsDialogueController.NewsDialogueData> LoadNewsDialogues()
    {
        var rows = GameDataTable.ReadRows<NewsRow>(GameDataTable.LoadRoot(NewsTableName), NewsTableName, "rows", static row =>
            row.character.Character == CharacterType.Unused ? "a row needs a fight"
            : row.matchResults is not { Length: > 0 } ? "a news row needs at least one match result"
            : row.lines is not { Count: > 0 } ? "a dialogue needs lines" : null);
        // The results array is handed over as it is, not copied, so the row and the dialogue data
        // share it.
        return rows.ConvertAll(row => new NewsDialogueController.NewsDialogueData
        {
            character = row.character,
            matchResults = row.matchResults,
            dialogue = WithSubject(NewsDialogue.BuildNewsDialogue(BuildLines(row.lines, row.character.PrestigeLevel)), row.character),
        });
    }

    private static NewsDialogue WithSubject(NewsDialogue dialogue, CharacterTypeWithPrestige fight)
    {
        // NewsDialogue's build methods take no fight, so it is set afterwards; returning the same
        // object lets the call sit inside the initializer.
        dialogue.Subject = fight;
        return dialogue;
    }

    private static StoryDialogue BuildStory(StoryRow row)
    {
        var speakers = new List<StoryDialogueCharacter>();
        // The speakers cannot be null here, because the check in LoadStoryDialogues refuses such
        // rows; a new caller must make the same check.
        foreach (var s in row.speakers!)
        {
            var speaker = new StoryDialogueCharacter { CharacterId = s.id, CharacterNameString = new DynamicString(s.name), Side = s.side };
            speaker.SetPortraitSkeleton(s.portrait);
            speaker.SetInitiallyVisible(s.visible);
            // Needs the id set first, since each cue is stamped with the speaker's current
            // CharacterId. These cues loop on track 0, the default, and replace what plays there.
            foreach (var animation in s.starting ?? []) speaker.AddStartingAnimation(animation, true);
            speakers.Add(speaker);
        }
        return StoryDialogue.BuildStoryDialogue(speakers, BuildLines(row.lines, row.character.PrestigeLevel));
    }

    private static List<StoryDialogueEntry> BuildLines(List<LineRow>? lines, int prestigeLevel)
    {
        var entries = new List<StoryDialogueEntry>();
        if (lines is null) return entries;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // The position and prestige level serve only lines whose text builds to nothing: the
            // third line, spoken by "a" and "b" at prestige 1, gets the key "story_entry_2_a_b_1".
            // Moving such a line in the table therefore changes its key. Missing speakers become
            // an empty list, but missing cue or sound lists stay null.
            entries.Add(StoryDialogueEntry.BuildStoryDialogueEntry(new StoryDialogueEntry.StoryDialogueEntryData
            {
                CharacterIds = line.speakers ?? new(),
                DialogueString = new DynamicString(line.text ?? ""),
                IdleAnimations = line.idle,
                TalkingAnimations = line.talking,
                TalkingSounds = line.sounds,
            }, prestigeLevel, i));
        }
        return entries;
    }
}
