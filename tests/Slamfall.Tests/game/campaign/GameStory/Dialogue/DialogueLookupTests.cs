/*
 * Checks how dialogues are looked up by character, prestige level and, for news, match result, and
 * how a dialogue finds its lines and names its text keys. The lookup tests put hand-built rows
 * straight into the tables of the story and news controllers, ask for one row and compare the
 * answer by reference. Failed lookups are also checked by the warning they log, which is read from
 * the log of the CampaignWorld made for each test. The last two tests need no tables and work on
 * dialogues and entries directly.
 */
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.States;

namespace Slamfall.Tests.Game.Campaign.GameStory.Dialogue;

public sealed class DialogueLookupTests : IDisposable
{
    /// <summary>
    /// Level 0 of the character used in most rows, for the overloads that take character and level
    /// as one value.
    /// </summary>
    private static readonly CharacterTypeWithPrestige Zelvra = new(CharacterType.Zelvra, 0);

    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The dialogue may be null so that a test can build an incomplete row; the same goes for the
    /// results and dialogue of a news row.
    /// </summary>
    private static StoryDialogueController.StoryDialogueData StoryRow(CharacterType type, int prestige, StoryDialogue? dialogue) =>
        new() { character = new CharacterTypeWithPrestige(type, prestige), dialogue = dialogue };

    private static NewsDialogueController.NewsDialogueData NewsRow(CharacterType type, int prestige, MatchEndResult[]? results, NewsDialogue? dialogue) =>
        new() { character = new CharacterTypeWithPrestige(type, prestige), matchResults = results, dialogue = dialogue };

    /// <summary>
    /// An expected row of 0 means the first row is found, and -1 means none is. Both rows are for
    /// level 0, so asking for 1 or -1 finds nothing; there is no fallback to another level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(-1, -1)]
    public void A_story_row_answers_only_its_own_prestige_level_and_the_first_of_two_rows_wins(int asked, int expectedRow)
    {
        StoryDialogue first = new(), second = new();
        var stories = StoryDialogueController.Instance;
        // Two rows with the same character and level but different dialogue objects, so the
        // reference check tells which one was taken.
        stories.AllStoryDialogues = [StoryRow(CharacterType.Zelvra, 0, first), StoryRow(CharacterType.Zelvra, 0, second)];

        var found = stories.TryGetStoryDialogueForCharacter(CharacterType.Zelvra, asked, out var dialogue);

        Assert.Equal(expectedRow == 0, found);
        Assert.Same(expectedRow == 0 ? first : null, dialogue);
        // The warning carries the level that was asked for, not the level of the rows in the
        // table.
        if (!found) Assert.Contains(_world.Log.Messages(Engine.Core.LogKind.Warning), w => w.Contains("No Story Dialogues found for 'Zelvra' @ Prestige " + asked, StringComparison.Ordinal));
    }

    [Fact]
    public void A_news_row_answers_exactly_the_results_it_lists()
    {
        var wins = new NewsDialogue();
        NewsDialogueController.Instance.AllNewsDialogues = [NewsRow(CharacterType.Zelvra, 0, [MatchEndResult.FirstVictory], wins)];

        Assert.Same(wins, NewsDialogueController.Instance.GetNewsDialogueForCharacter(Zelvra, MatchEndResult.FirstVictory));
        // The row's character and level fit, but it lists FirstVictory alone, so RepeatedVictory
        // gets null.
        Assert.Null(NewsDialogueController.Instance.GetNewsDialogueForCharacter(Zelvra, MatchEndResult.RepeatedVictory));
        Assert.False(NewsDialogueController.Instance.TryGetNewsDialogueDataForCharacter(Zelvra, MatchEndResult.RepeatedVictory, out var none));
        Assert.Equal(default, none);
        Assert.Contains(_world.Log.Messages(Engine.Core.LogKind.Warning), w => w.EndsWith("@ Prestige 0 with MatchEndResult: RepeatedVictory!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Four ways for a row to fail: the Unused character, an empty result list, no result list, and
    /// no dialogue.
    /// </summary>
    public static TheoryData<NewsDialogueController.NewsDialogueData> InvalidRows => new()
    {
        NewsRow(CharacterType.Unused, 0, [MatchEndResult.FirstLoss], new NewsDialogue()),
        NewsRow(CharacterType.Zelvra, 0, [], new NewsDialogue()),
        NewsRow(CharacterType.Zelvra, 0, null, new NewsDialogue()),
        NewsRow(CharacterType.Zelvra, 0, [MatchEndResult.FirstLoss], null),
    };

    [Theory]
    [MemberData(nameof(InvalidRows))]
    public void A_matching_row_that_is_not_valid_is_returned_but_the_try_answers_false(NewsDialogueController.NewsDialogueData row)
    {
        NewsDialogueController.Instance.AllNewsDialogues = [row];
        // Asks for the row's own character, so that a mismatch there cannot be the reason for the
        // false answer.
        var type = row.character.Character;

        var found = NewsDialogueController.Instance.TryGetNewsDialogueDataForCharacter(type, 0, MatchEndResult.FirstLoss, out var data);

        Assert.False(found);
        // Rows with an empty or missing result list cannot match FirstLoss, so they are left out
        // here. The other two match, and the data still comes back beside the false; for the last
        // row both sides are null.
        if (row.matchResults is { Length: > 0 }) Assert.Same(row.dialogue, data.dialogue);
    }

    [Fact]
    public void Missing_tables_warn_and_answer_nothing()
    {
        // Empty tables get a different warning from a table that merely lacks the row.
        StoryDialogueController.Instance.AllStoryDialogues = [];
        NewsDialogueController.Instance.AllNewsDialogues = [];

        Assert.Null(StoryDialogueController.Instance.GetStoryDialogueForCharacter(Zelvra));
        Assert.False(NewsDialogueController.Instance.GetNewsDialogueDataForCharacter(Zelvra, MatchEndResult.FirstLoss).IsValid);
        // The news lookup for the dialogue and the one for the row data each log their own
        // warning, so both have to be called.
        Assert.Null(NewsDialogueController.Instance.GetNewsDialogueForCharacter(Zelvra, MatchEndResult.FirstLoss));
        var warnings = _world.Log.Messages(Engine.Core.LogKind.Warning).ToList();
        Assert.Contains("StoryDialogueController.GetStoryDialogueForCharacter(CharacterType, int): WARNING! No Story Dialogues found!", warnings);
        Assert.Contains("NewsDialogueController.GetNewsDialogueDataForCharacter(CharacterType, int): WARNING! No News Dialogues found!", warnings);
        Assert.Contains("NewsDialogueController.GetNewsDialogueForCharacter(CharacterType, int): WARNING! No News Dialogues found!", warnings);
    }

    [Theory]
    [InlineData(-1, 0, true, false, false)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(2, 2, false, true, false)]
    [InlineData(3, 2, false, false, true)]
    [InlineData(7, 2, false, false, true)]
    public void Line_positions_clamp_the_index_into_the_lines(int index, int line, bool before, bool last, bool after)
    {
        // Three separate objects, so the reference check can tell the lines apart.
        var lines = new List<StoryDialogueEntry> { new(), new(), new() };
        var dialogue = NewsDialogue.BuildNewsDialogue(lines);

        Assert.Same(lines[line], dialogue.GetDialogueEntry(index));
        Assert.Equal(before, dialogue.IsBeforeFirstDialogueEntry(index));
        // True for 0 alone, although -1 returns the same line.
        Assert.Equal(index == 0, dialogue.IsFirstDialogueEntry(index));
        Assert.Equal(last, dialogue.IsLastDialogueEntry(index));
        Assert.Equal(after, dialogue.IsAfterLastDialogueEntry(index));
        // With no lines there is nothing to clamp to, and the answer is null.
        Assert.Null(new StoryDialogue().GetDialogueEntry(0));
    }

    [Fact]
    public void A_line_whose_text_builds_to_nothing_gets_the_default_key_of_its_place_speakers_and_level()
    {
        // The text is two spaces, which counts as nothing, so a key is made up: the last argument,
        // 3, comes first, then the speakers in their order, then the 1.
        var entry = StoryDialogueEntry.BuildStoryDialogueEntry(new StoryDialogueEntry.StoryDialogueEntryData
        {
            CharacterIds = ["coach", "player"],
            DialogueString = new Rodidu.Utils.Strings.DynamicString("  ", false, (Rodidu.Utils.Strings.DynamicStringSwap[]?)null),
        }, 1, 3);
        // A plain string converts to a DynamicString here, and as it is not blank its key is kept,
        // even without any speakers.
        var keyed = StoryDialogueEntry.BuildStoryDialogueEntry(new StoryDialogueEntry.StoryDialogueEntryData { DialogueString = "some_key" }, 0, 0);

        Assert.Equal("story_entry_3_coach_player_1", entry.DialogueString!.StringKey);
        Assert.Equal("some_key", keyed.DialogueString!.StringKey);
    }
}
