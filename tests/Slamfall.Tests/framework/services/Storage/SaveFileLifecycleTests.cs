/*
 * Follows a save file from its first start through changes, failed writes and restarts. Most tests
 * open the file through SaveFolder, change it and load it a second time, so that the second object
 * shows what really reached the disk and the first what is held in memory. The last two tests use
 * CountingSaveFile, whose count of saves shows when setting a value writes and when it is skipped.
 * Writes are made to fail by placing a folder where the temporary file belongs.
 */
using Engine.Core;
using Rodidu.Storage;
using Slamfall.Characters.Challenges;
using Slamfall.GameStory;

namespace Slamfall.Tests.Framework.Storage;

public sealed class SaveFileLifecycleTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_start_finds_no_file_and_writes_none_until_the_first_change()
    {
        var data = _folder.Load("storage");

        // The 7 is the caller's fallback, and asking for it must not create the file.
        Assert.Equal(7, data.GetInt("startup_count", 7));
        Assert.False(File.Exists(_folder.PathOf("storage")));
        Assert.Contains(_folder.World.Lines(LogKind.Log), l => l.StartsWith("RodiduStorageData.LoadStorage(): Save file not found in ", StringComparison.Ordinal));
        Assert.Equal(new[] { "no_save_file_detected" }, _folder.Analytics.ApplicationActions);

        data.SetInt("startup_count", 1);

        Assert.Equal(1, _folder.Load("storage").GetInt("startup_count"));
    }

    [Fact]
    public void Removing_an_absent_key_and_clearing_an_empty_file_still_rewrite_it()
    {
        var data = _folder.Load("unlocks");

        // Returns false because nothing was removed, yet the file is written all the same.
        Assert.False(data.Remove("never_set"));
        Assert.True(File.Exists(_folder.PathOf("unlocks")));

        // Deleted so that the file found afterwards can only come from Clear.
        File.Delete(_folder.PathOf("unlocks"));
        data.Clear();
        Assert.True(File.Exists(_folder.PathOf("unlocks")));
    }

    [Fact]
    public void Without_auto_save_changes_reach_the_disk_only_when_saved()
    {
        var data = _folder.Load("controls", autoSave: false);

        data.SetString("bindings", "{}");
        Assert.False(File.Exists(_folder.PathOf("controls")));

        data.SaveStorage();
        // The text {} is stored as a string and comes back as one, not as an object.
        Assert.Equal("{}", _folder.Load("controls").GetString("bindings"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_file_and_logs_an_error()
    {
        var data = _folder.Load("rewards");
        data.SetInt("fedcred", 100);
        var before = _folder.Text("rewards");
        // A folder where the temporary file belongs makes the write fail before the old file is touched.
        Directory.CreateDirectory(_folder.PathOf("rewards") + ".tmp");

        data.SetInt("fedcred", 250);

        Assert.Equal(before, _folder.Text("rewards"));
        Assert.Contains(_folder.Errors, l => l.StartsWith("RodiduStorageData.SaveStorage(): ERROR! Failed to write save file 'rewards'", StringComparison.Ordinal));
        // Memory keeps the new value after the failure while the file still holds 100, so a later
        // save can bring the two together.
        Assert.Equal(250, data.GetInt("fedcred"));
        // The checksum must not remain among the entries in memory when the write fails.
        Assert.False(data.HasKey(RodiduStorageData.DefaultChecksumKey));
    }

    [Fact]
    public void Setting_a_key_again_keeps_its_place_and_removing_one_keeps_the_others_in_order()
    {
        var data = _folder.Load("settings");
        data.SetInt("a", 1);
        data.SetInt("b", 2);
        data.SetInt("c", 3);

        // Setting a again changes it in place, giving a, b, c. Removing b leaves a, c, and setting
        // it anew appends it, giving a, c, b. The order matters because the checksum covers it.
        data.SetInt("a", 10);
        data.Remove("b");
        data.SetInt("b", 20);

        Assert.StartsWith("{\"a\":10,\"c\":3,\"b\":20,", _folder.Text("settings"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_kill_is_removed_at_the_next_load()
    {
        _folder.WriteSave("equips", "{\"gloves\":\"red\"}");
        // Half an entry, as a kill during writing would leave it; the complete save beside it must
        // win.
        File.WriteAllText(_folder.PathOf("equips") + ".tmp", "{\"glo");

        var data = _folder.Load("equips");

        Assert.Equal("red", data.GetString("gloves"));
        Assert.False(File.Exists(_folder.PathOf("equips") + ".tmp"));
    }

    [Fact]
    public void The_checksum_key_cannot_be_set_and_says_so()
    {
        var data = _folder.Load("storage");
        data.SetInt("startup_count", 2);

        data.SetString(RodiduStorageData.DefaultChecksumKey, "0");

        Assert.Contains(_folder.World.Lines(LogKind.Warning), l => l.Contains("'__checksum__'", StringComparison.Ordinal) && l.Contains("cannot be set", StringComparison.Ordinal));
        Assert.False(data.HasKey(RodiduStorageData.DefaultChecksumKey));
        // The refused call must leave the file valid, with its earlier entry intact.
        Assert.Equal(2, _folder.Load("storage").GetInt("startup_count"));
        Assert.Empty(_folder.ErrorDetails());
    }

    [Theory]
    [InlineData("an integer")]
    [InlineData("a number")]
    [InlineData("a text")]
    [InlineData("null")]
    [InlineData("an enumeration")]
    [InlineData("a date")]
    [InlineData("an integer, then its text")]
    [InlineData("records, then one changed in place")]
    public void A_value_set_again_writes_nothing_and_a_changed_one_is_written(string kind)
    {
        var (value, change) = SameAndChanged(kind);
        var data = new CountingSaveFile("progression");
        data.Initialize();

        data.SetObject("entry", value);
        data.SetObject("entry", value);
        // The second call with an equal value adds no save.
        Assert.Equal(1, data.Saves);

        // The change is made only now, after both calls. For the records it alters the list
        // already handed over, so comparing references would wrongly find nothing new.
        data.SetObject("entry", change());
        Assert.Equal(2, data.Saves);
        Assert.Equal(data.GetString("entry"), _folder.Load("progression").GetString("entry"));
    }

    /// <summary>
    /// Gives a value and a function that produces the changed one; the function delays the change
    /// until the unchanged value has been set twice.
    /// </summary>
    private static (object? Value, Func<object?> Change) SameAndChanged(string kind)
    {
        switch (kind)
        {
            case "an integer": return (5, () => 6);
            case "a number": return (0.1f, () => 0.2f);
            case "a text": return ("fedcred", () => "fedcreds");
            // Null and empty text are different values, so going from one to the other must write.
            case "null": return (null, () => "");
            case "an enumeration": return (ChallengeCompletion.Completed, () => ChallengeCompletion.NewlyCompleted);
            case "a date": return (new DateTime(2026, 12, 29, 19, 0, 0, DateTimeKind.Utc), () => new DateTime(2026, 12, 29, 19, 0, 1, DateTimeKind.Utc));
            // The number 1 and the text "1" differ in the file by their quotes, so this counts as
            // a change.
            case "an integer, then its text": return (1, () => "1");
            default:
                var records = new List<CharacterChallengeData> { new(CharacterType.Zelvra, 3, 0, ChallengeCompletion.Completed), new(CharacterType.Zelvra, 4, 0) };
                return (records, () =>
                {
                    records[1].Completion = ChallengeCompletion.NewlyCompleted;
                    return records;
                });
        }
    }

    [Fact]
    public void The_first_save_after_loading_writes_and_a_failed_write_is_made_by_the_next_save_of_the_same_value()
    {
        _folder.WriteSave("rewards", "{\"fedcred\":100}");
        var data = new CountingSaveFile("rewards");
        data.Initialize();

        // Equal to the loaded value but written anyway: the comparison that skips a save starts
        // with the first save after loading.
        data.SetLong("fedcred", 100);
        Assert.Equal(1, data.Saves);

        var blocker = _folder.PathOf("rewards") + ".tmp";
        Directory.CreateDirectory(blocker);
        data.SetLong("fedcred", 250);
        Assert.True(data.LastSaveFailed);
        Assert.Equal(100, _folder.Load("rewards").GetLong("fedcred"));

        Directory.Delete(blocker);
        // The value equals the one in memory, but its write failed, so it must not be skipped as
        // unchanged.
        data.SetLong("fedcred", 250);
        Assert.False(data.LastSaveFailed);
        Assert.Equal(250, _folder.Load("rewards").GetLong("fedcred"));

        data.SetLong("fedcred", 250);
        // The three are the first save, the failed attempt at 250 and its repeat; the last call
        // adds none.
        Assert.Equal(3, data.Saves);
    }
}
