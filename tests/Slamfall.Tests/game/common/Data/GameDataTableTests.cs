/*
 * Checks how GameDataTable turns a JSON table into typed rows, with time trial entries as the row
 * type. The constructor makes a uniquely named temporary folder and points Resources.Root at it,
 * so what a test writes through Table is what Read loads. Read chains LoadRoot and ReadRows, and
 * the tests then compare both the rows that come back and the lines logged in the GameWorld.
 */
using Engine.Core;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common.Data;

public sealed class GameDataTableTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "data-table-" + Guid.NewGuid().ToString("N"));

    public GameDataTableTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Data"));
        Resources.Root = _assets;
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_assets, true);
    }

    private void Table(string name, string text) => File.WriteAllText(Path.Combine(_assets, "Data", name + ".json"), text);

    /// <summary>
    /// The last argument judges each parsed row: null keeps it, and any text rejects it and becomes
    /// the end of the logged warning.
    /// </summary>
    private List<TimeTrialController.TimeTrialEntry> Read(string name) =>
        GameDataTable.ReadRows<TimeTrialController.TimeTrialEntry>(GameDataTable.LoadRoot(name), name, "rows",
            static e => e.Seconds > 0 ? null : "no time");

    [Fact]
    public void Unreadable_and_rejected_rows_are_logged_and_skipped_and_the_rest_kept_in_order()
    {
        Table("pars", """
            {"reason": "test", "rows": [
              {"Character": "Zelvra", "Seconds": 90},
              {"Character": "NoSuchFighter", "Seconds": 80},
              {"Character": "Dazudevo", "Seconds": "fast"},
              {"Character": "VizIdaz", "Seconds": 0},
              7,
              {"Character": "Krazelvra", "Seconds": 300.5}
            ]}
            """);

        var rows = Read("pars");

        Assert.Equal([(CharacterType.Zelvra, 90f), (CharacterType.Krazelvra, 300.5f)], rows.Select(r => (r.Character, r.Seconds)));
        var skipped = _world.Lines(LogKind.Warning).Where(w => w.StartsWith("GameDataTable.ReadRows(pars): WARNING! Skipping rows row ", StringComparison.Ordinal)).ToList();
        // Of the six rows, 1 (unknown name), 2 (text for a number), 3 (zero seconds) and 4 (a bare
        // 7) are skipped. Rows count from zero, so skipped[2] is about row 3.
        Assert.Equal(4, skipped.Count);
        Assert.EndsWith("row 3: no time", skipped[2]);
    }

    [Theory]
    [InlineData(null, "GameDataTable.LoadRoot(broken): WARNING! No data table found!")]
    [InlineData("{\"rows\": [", "GameDataTable.LoadRoot(broken): ERROR! The table is not valid JSON:")]
    [InlineData("[1, 2]", "GameDataTable.LoadRoot(broken): ERROR! The table is not a JSON object!")]
    [InlineData("{\"rows\": {}}", "GameDataTable.ReadRows(broken): ERROR! No array 'rows' in the table!")]
    public void A_missing_or_broken_table_gives_no_rows_and_says_why(string? text, string message)
    {
        // With null no file is written, which is the missing table case.
        if (text is not null) Table("broken", text);

        Assert.Empty(Read("broken"));
        // A missing table is logged as a warning and a broken one as an error, so both kinds are
        // searched.
        Assert.Contains(_world.Log.Messages(LogKind.Warning).Concat(_world.Log.Messages(LogKind.Error)), m => m.StartsWith(message, StringComparison.Ordinal));
    }
}
