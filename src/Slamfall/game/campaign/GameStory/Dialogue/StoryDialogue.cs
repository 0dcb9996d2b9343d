/*
 * Holds a pre-fight dialogue and answers where a line index stands in it. The build methods take a
 * given dialogue or make a new one, and the forms with lists append to it. The caller keeps the
 * current index, as none is stored here.
 */
namespace Slamfall.GameStory.Dialogue;

/// <summary>A pre-fight dialogue: its speakers and its lines in the order they are spoken.</summary>
public class StoryDialogue
{
    public List<StoryDialogueCharacter> DialogueCharacters { get; set; } = new();

    public List<StoryDialogueEntry> DialogueEntries { get; set; } = new();

    public static StoryDialogue BuildStoryDialogue() => BuildStoryDialogue(null);

    public static StoryDialogue BuildStoryDialogue(StoryDialogue? dialogue) => dialogue ?? new StoryDialogue();

    public static StoryDialogue BuildStoryDialogue(List<StoryDialogueCharacter>? characters, List<StoryDialogueEntry>? entries) =>
        BuildStoryDialogue(null, characters, entries);

    public static StoryDialogue BuildStoryDialogue(StoryDialogue? dialogue, List<StoryDialogueCharacter>? characters, List<StoryDialogueEntry>? entries)
    {
        // A given dialogue is extended and returned itself, so building twice into it with the
        // same lists doubles its speakers and lines.
        var built = BuildStoryDialogue(dialogue);
        built.AddDialogueCharacters(characters);
        built.AddDialogueEntries(entries);
        return built;
    }

    public virtual void AddDialogueCharacters(List<StoryDialogueCharacter>? characters)
    {
        if (characters is not null) (DialogueCharacters ??= new()).AddRange(characters);
    }

    public virtual void AddDialogueEntries(List<StoryDialogueEntry>? entries)
    {
        if (entries is not null) (DialogueEntries ??= new()).AddRange(entries);
    }

    public StoryDialogueEntry? GetDialogueEntry(int index) => DialoguePositions.Get(DialogueEntries, index);

    public bool IsBeforeFirstDialogueEntry(int index) => index < 0;

    public bool IsFirstDialogueEntry(int index) => index == 0;

    /// <summary>
    /// With three lines, index 2 is the last and 3 is after it; with no lines, -1 already counts as
    /// the last.
    /// </summary>
    public bool IsLastDialogueEntry(int index) => DialoguePositions.IsLast(DialogueEntries, index);

    public bool IsAfterLastDialogueEntry(int index) => DialoguePositions.IsAfterLast(DialogueEntries, index);
}
