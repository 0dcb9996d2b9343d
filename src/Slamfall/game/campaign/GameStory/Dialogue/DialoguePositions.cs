namespace Slamfall.GameStory.Dialogue;

/// <summary>
/// The position queries both dialogue kinds answer over their lines. Views count lines from -1 (before the first);
/// a look-up clamps the index into the list, so -1 gives the first line and any index past the end the last.
/// </summary>
internal static class DialoguePositions
{
    public static StoryDialogueEntry? Get(List<StoryDialogueEntry>? entries, int index) =>
        entries is not { Count: > 0 } ? null : entries[Math.Clamp(index, 0, entries.Count - 1)];

    public static bool IsLast(List<StoryDialogueEntry>? entries, int index) => index + 1 == (entries?.Count ?? 0);

    public static bool IsAfterLast(List<StoryDialogueEntry>? entries, int index) => index >= (entries?.Count ?? 0);
}
