/*
 * Tests a save step that spans two files, and the journal meant to let a cut-off step be finished
 * or undone as a whole. The constructor saves both files outside any step, so each test starts
 * with n = 1 on disk, and Step then tries to move both to a new value. The crash tests stop Step
 * with a simulated kill, call SaveJournal.Recover as the next start would, and compare the files
 * through OnDisk. SaveJournal.FileWritten is static state shared with the code under test, so it
 * has to be cleared once a test is done with it.
 */
using Engine.Core;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>A step of two files, "alpha" and "beta", each written once beforehand with "n" = 1.</summary>
public sealed class SaveStepTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly string _dataFolder;
    /// <summary>
    /// Field initialisers run from top to bottom, so the instance is read only after _folder has
    /// set up the new world.
    /// </summary>
    private readonly RodiduStorageController _storage = RodiduStorageController.Instance;

    public SaveStepTests()
    {
        _dataFolder = Path.GetDirectoryName(_folder.PathOf("alpha"))!;
        _storage.SetInt("alpha", "n", 1);
        _storage.SetInt("beta", "n", 1);
        // Drops whatever the setup logged, because the tests count error lines exactly.
        _folder.World.Log.Clear();
    }

    public void Dispose()
    {
        // The hook is static and would outlive this test, so a kill or a recorder left in it could
        // run during another test's writes.
        SaveJournal.FileWritten = null;
        _folder.Dispose();
    }

    private string JournalPath => SaveJournal.PathIn(_dataFolder);

    /// <summary>
    /// Loads new file objects each time, so the values come from disk and not from what the
    /// controller holds in memory.
    /// </summary>
    private (int Alpha, int Beta) OnDisk() => (_folder.Load("alpha").GetInt("n"), _folder.Load("beta").GetInt("n"));

    /// <summary>
    /// Gives back Commit's answer: false means the step was refused or failed. A simulated kill
    /// leaves through here as an exception instead.
    /// </summary>
    private bool Step(int value)
    {
        using var step = _storage.BeginStep("test");
        _storage.SetInt("alpha", "n", value);
        _storage.SetInt("beta", "n", value);
        return step.Commit();
    }

    // The step with a kill just after the file named has reached the disk.
    private void KilledAfter(string fileName)
    {
        DiskFaults.KillAfter(fileName);
        Assert.Throws<SimulatedKill>(() => Step(2));
        // Takes the kill away before the test plays the next start.
        SaveJournal.FileWritten = null;
    }

    [Fact]
    public void A_step_holds_every_write_until_its_outermost_scope_ends_then_writes_its_files_and_removes_its_journal()
    {
        var written = new List<string>();
        SaveJournal.FileWritten = path => written.Add(Path.GetFileName(path));
        using (var outer = _storage.BeginStep("outer"))
        {
            _storage.SetInt("alpha", "n", 2);
            using (var inner = _storage.BeginStep("inner"))
            {
                _storage.SetInt("beta", "n", 2);
                // The inner commit succeeds but only joins the outer step: the check below still
                // finds 1 and 1 on disk.
                Assert.True(inner.Commit());
            }
            _storage.SetInt("alpha", "n", 3);
            Assert.Equal((1, 1), OnDisk());
        }

        // Commit was not called on the outer scope; leaving its block is what wrote the files.
        // Alpha went from 2 to 3 in memory, so only 3 reached the disk.
        Assert.Equal((3, 2), OnDisk());
        // The journal has to come first, as recovery depends on it once the first save file has
        // been replaced. Alpha appears once although it was set twice.
        Assert.Equal(["saves.journal", "alpha.sav", "beta.sav"], written);
        Assert.False(File.Exists(JournalPath));
        Assert.Empty(_folder.Errors);

        // A change outside any step writes its file at once, without a journal.
        written.Clear();
        _storage.SetInt("beta", "n", 4);
        Assert.Equal((3, 4), OnDisk());
        Assert.Empty(written);
    }

    /// <summary>
    /// The three cases leave different states on disk before recovery: 1 and 1 after the journal, 2
    /// and 1 after alpha, 2 and 2 after beta. The journal is still there in each of them.
    /// </summary>
    [Theory]
    [InlineData("saves.journal")]
    [InlineData("alpha.sav")]
    [InlineData("beta.sav")]
    public void A_step_killed_after_any_of_its_files_is_finished_whole_at_the_next_start(string killedAfter)
    {
        KilledAfter(killedAfter);
        Assert.True(File.Exists(JournalPath));

        SaveJournal.Recover(_dataFolder);

        Assert.Equal((2, 2), OnDisk());
        Assert.False(File.Exists(JournalPath));
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void A_step_whose_file_is_left_alone_is_refused_beforehand_and_writes_nothing_with_one_line()
    {
        var before = File.ReadAllBytes(_folder.PathOf("alpha"));
        DiskFaults.ReadOnly(_folder.PathOf("beta"));
        // Forgets the loaded object and loads beta again, so the controller meets the file in its
        // read-only state. The log is cleared afterwards to leave only the step's own line.
        _storage.StorageDatas.Remove("beta");
        _storage.GetStorageData("beta", true);
        _folder.World.Log.Clear();

        Assert.Equal("beta", _storage.BlockedFileAmong("alpha", "beta"));
        Assert.False(Step(2));

        // Alpha could have been written, so its unchanged bytes show that the refusal came before
        // the first write.
        Assert.Equal(before, File.ReadAllBytes(_folder.PathOf("alpha")));
        Assert.False(File.Exists(JournalPath));
        var line = Assert.Single(_folder.Errors);
        Assert.Contains("'beta'", line);
        Assert.Equal(1, _storage.Steps.Refused);
    }

    [Fact]
    public void A_replace_that_fails_after_the_journal_puts_the_replaced_files_back_and_binds_them_for_later_writes()
    {
        var alphaBefore = File.ReadAllBytes(_folder.PathOf("alpha"));
        // The temporary file of beta's replace cannot be made: the journal and alpha go down, then beta fails.
        var mend = DiskFaults.FolderInstead(_folder.PathOf("beta") + AtomicFileWriter.TemporarySuffix);

        Assert.False(Step(2));

        Assert.Equal(alphaBefore, File.ReadAllBytes(_folder.PathOf("alpha")));
        Assert.Equal((1, 1), OnDisk());
        Assert.False(File.Exists(JournalPath));
        Assert.Contains("'beta'", Assert.Single(_folder.Errors));
        // Alpha's own replace worked, yet it counts as failed because its file was put back and is
        // now older than its memory.
        Assert.True(_storage.GetStorageData("alpha", false)!.LastSaveFailed);

        // Kept in memory and bound: a change of alpha alone carries beta with it, refused again (said once) while beta
        // cannot be written, and both land together once it can.
        _storage.SetInt("alpha", "other", 7);
        Assert.Equal(alphaBefore, File.ReadAllBytes(_folder.PathOf("alpha")));
        mend();
        _storage.SetInt("alpha", "other", 8);
        // The last call changed only "other"; the 2 in both files comes from the failed step,
        // which stayed in memory.
        Assert.Equal((2, 2), OnDisk());
        Assert.Single(_folder.Errors);
    }

    // How the journal of a step killed just after it was written is spoiled before the next start.
    public static TheoryData<string, Action<string, string>> SpoiledJournals => new()
    {
        { "torn", (journal, _) => File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..^5]) },
        { "empty", (journal, _) => File.WriteAllBytes(journal, []) },
        { "one byte changed", (journal, _) => { var b = File.ReadAllBytes(journal); b[20] ^= 1; File.WriteAllBytes(journal, b); } },
        { "stale", (_, alpha) => File.WriteAllText(alpha, "{\"n\":5,\"__checksum__\":\"0\"}") },
    };

    /// <summary>
    /// The torn case cuts off the last five bytes, and the changed case flips the lowest bit of
    /// byte 20. The stale case leaves the journal whole and rewrites alpha with n = 5, so the
    /// journal no longer fits the file it would replace.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpoiledJournals))]
    public void A_torn_empty_damaged_or_stale_journal_is_dropped_with_one_line_and_changes_no_file(string spoiled, Action<string, string> spoil)
    {
        KilledAfter("saves.journal");
        spoil(JournalPath, _folder.PathOf("alpha"));
        // Read after the spoiling, because the stale case changes alpha itself.
        var alpha = File.ReadAllBytes(_folder.PathOf("alpha"));
        var beta = File.ReadAllBytes(_folder.PathOf("beta"));

        SaveJournal.Recover(_dataFolder);

        Assert.Equal(alpha, File.ReadAllBytes(_folder.PathOf("alpha")));
        Assert.Equal(beta, File.ReadAllBytes(_folder.PathOf("beta")));
        Assert.False(File.Exists(JournalPath), spoiled);
        Assert.Contains("dropped", Assert.Single(_folder.Errors));
        // An empty journal has nothing worth keeping; the other cases leave a damaged copy beside
        // it.
        Assert.Equal(spoiled != "empty", File.Exists(JournalPath + AtomicFileWriter.DamagedSuffix));
    }

    [Fact]
    public void A_journal_that_cannot_be_read_is_left_as_it_is_with_one_line()
    {
        // A folder at the journal's path exists but cannot be opened as a file.
        Directory.CreateDirectory(JournalPath);

        SaveJournal.Recover(_dataFolder);

        Assert.True(Directory.Exists(JournalPath));
        Assert.Contains("cannot be read", Assert.Single(_folder.Errors));
        Assert.Equal((1, 1), OnDisk());
    }

    [Fact]
    public void A_cut_off_step_whose_file_cannot_be_written_at_the_next_start_is_undone_whole()
    {
        // Leaves 2 in alpha and 1 in beta. With beta read-only the step cannot be finished, so
        // recovery has to take alpha back to 1.
        KilledAfter("alpha.sav");
        DiskFaults.ReadOnly(_folder.PathOf("beta"));

        SaveJournal.Recover(_dataFolder);

        Assert.Equal((1, 1), OnDisk());
        Assert.False(File.Exists(JournalPath));
        Assert.Contains(_folder.Errors, line => line.Contains("undone", StringComparison.Ordinal));
    }
}
