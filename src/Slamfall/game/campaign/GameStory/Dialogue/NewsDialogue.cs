namespace Slamfall.GameStory.Dialogue;

/// <summary>A post-fight news broadcast: its lines. A line's speaker ids only name the anchor; there are no speaker objects.</summary>
public class NewsDialogue
{
    public List<StoryDialogueEntry> DialogueEntries { get; set; } = new();

    /// <summary>The fight the broadcast reports on, shown on the studio's screen; none for a broadcast built without a fight.</summary>
    public CharacterTypeWithPrestige? Subject { get; set; }

    public static NewsDialogue BuildNewsDialogue(NewsDialogue? dialogue = null) => dialogue ?? new NewsDialogue();

    public static NewsDialogue BuildNewsDialogue(List<StoryDialogueEntry>? entries) => BuildNewsDialogue(null, entries);

    public static NewsDialogue BuildNewsDialogue(NewsDialogue? dialogue, List<StoryDialogueEntry>? entries)
    {
        var built = BuildNewsDialogue(dialogue);
        built.AddDialogueEntries(entries);
        return built;
    }

    public virtual void AddDialogueEntries(List<StoryDialogueEntry>? entries)
    {
        if (entries is not null) (DialogueEntries ??= new()).AddRange(entries);
    }

    public StoryDialogueEntry? GetDialogueEntry(int index) => DialoguePositions.Get(DialogueEntries, index);

    public bool IsBeforeFirstDialogueEntry(int index) => index < 0;

    public bool IsFirstDialogueEntry(int index) => index == 0;

    public bool IsLastDialogueEntry(int index) => DialoguePositions.IsLast(DialogueEntries, index);

    public bool IsAfterLastDialogueEntry(int index) => DialoguePositions.IsAfterLast(DialogueEntries, index);
}
