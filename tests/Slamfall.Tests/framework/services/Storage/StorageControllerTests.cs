/*
 * Tests how the storage controller finds, loads, creates, refuses, saves and clears save files by
 * name. The controller keeps its loaded files in StorageDatas; reading a value can load a file,
 * while key tests, removals and clears work only on files already loaded. Results are mostly
 * checked through SaveFolder, as raw text or as a newly loaded object, so a value that stayed in
 * memory is not mistaken for a saved one. Two tests build a second controller on an inactive
 * object, because its default files have to be set before activation loads them.
 */
using Engine.Core;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

public sealed class StorageControllerTests : IDisposable
{
    /// <summary>
    /// Set up before a test body runs, so RodiduStorageController.Instance is read in this test's
    /// own world.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_forms_without_a_file_name_use_the_file_storage()
    {
        var storage = RodiduStorageController.Instance;

        storage.SetInt("startup_count", 4);

        Assert.Equal(4, storage.GetInt("storage", "startup_count"));
        Assert.True(storage.HasKey("startup_count"));
        Assert.Equal(4, _folder.Load("storage").GetInt("startup_count"));
    }

    [Fact]
    public void Key_tests_removals_and_clears_never_load_a_file()
    {
        // Writes through a separate file object, so the controller does not know the file yet.
        _folder.WriteSave("journal", "{\"entries\":3}");
        var onDisk = _folder.Text("journal");
        var storage = RodiduStorageController.Instance;

        // False means "not loaded" here: the entry is on disk. Had the clear below loaded the
        // file, it would have wiped those entries.
        Assert.False(storage.HasKey("journal", "entries"));
        Assert.False(storage.RemoveKey("journal", "entries"));
        storage.Clear("journal");

        Assert.Equal(onDisk, _folder.Text("journal"));
        // Reading the value loads the file, and from then on the key test finds the entry.
        Assert.Equal(3, storage.GetInt("journal", "entries"));
        Assert.True(storage.HasKey("journal", "entries"));
    }

    [Fact]
    public void A_file_may_be_read_without_being_made_and_is_then_created_by_its_first_change()
    {
        var storage = RodiduStorageController.Instance;

        Assert.Equal(5, storage.GetInt("journal", "completed", 5, createStorageIfNeeded: false));
        // With creation switched off and no file loaded, the write is dropped without an
        // exception, and no file object is left behind.
        storage.SetInt("journal", "completed", 1, createStorageIfNeeded: false);
        Assert.Null(storage.GetStorageData("journal", false));

        // This read may create the file object, but only in memory; the file appears on disk with
        // the first change below.
        Assert.Equal("none", storage.GetString("journal", "pages", "none"));
        Assert.False(File.Exists(_folder.PathOf("journal")));

        storage.SetString("journal", "pages", "[]");
        Assert.True(File.Exists(_folder.PathOf("journal")));
    }

    [Fact]
    public void The_games_save_files_load_at_start_and_nothing_is_written_until_a_change_not_even_on_pause_or_quit()
    {
        var storage = RodiduStorageController.Instance;

        Assert.Equal(new[] { "storage", "settings", "rewards", "tutorials", "unlocks", "progression", "missions", "timetrials", "equips", "controls", "leaderboards" },
            storage.StorageDatas.Keys);
        Assert.All(storage.StorageDatas.Values, file => Assert.True(file.AutoSave && file.ChecksumKey == "__checksum__", file.FileName));
        var folder = Path.GetDirectoryName(_folder.PathOf("storage"))!;
        // The pattern also catches names with something after ".sav", such as damaged copies.
        Assert.Empty(Directory.GetFiles(folder, "*.sav*"));

        storage.SetInt("startup_count", 1);
        // Removes the file just written, so any save made on pause or quit would bring it back and
        // be noticed.
        File.Delete(_folder.PathOf("storage"));
        _folder.World.Host.SetPaused(true);
        _folder.World.Host.SetPaused(false);
        _folder.World.Host.Quit();

        Assert.Empty(Directory.GetFiles(folder, "*.sav*"));
    }

    [Fact]
    public void A_file_asked_for_from_inside_its_own_load_gives_the_callers_default_and_keeps_its_damaged_copy()
    {
        var storage = RodiduStorageController.Instance;
        _folder.Write("journal", "damaged");
        // Gets one entry per report. The callback's own read and write must not start another
        // load, or it would call itself again.
        var nested = new List<string>();
        // As an analytics consent check would: every report of a load reads the file being loaded and writes to it.
        _folder.Analytics.Reported = () =>
        {
            nested.Add(storage.GetString("journal", "consent", "unasked"));
            storage.SetString("journal", "consent", "asked");
        };

        Assert.Equal(0, storage.GetInt("journal", "pages"));

        Assert.Equal(new[] { "unasked" }, nested);
        // The copy still holds the original text, so the write made during the load did not get in
        // before it.
        Assert.Equal("damaged", File.ReadAllText(_folder.DamagedPathOf("journal")));
        Assert.False(storage.HasKey("journal", "consent"));
        // One warning covers both the read and the write made during the load.
        Assert.Single(_folder.World.Lines(LogKind.Warning), l => l.Contains("Save file 'journal' was asked for while it loads", StringComparison.Ordinal));
    }

    [Fact]
    public void A_default_file_asked_for_while_an_earlier_one_loads_is_loaded_once_as_configured()
    {
        _folder.WriteSave("settings", "{\"music_volume\":0.25}");
        var settings = new RodiduStorageData("settings", autoSave: false, "__checksum__");
        var volumes = new List<float>();
        var go = new GameObject("Storage");
        // The object is inactive while the component is added, so its files load only at
        // SetActive(true), after the defaults and the callback are in place.
        go.SetActive(false);
        var storage = go.AddComponent<RodiduStorageController>();
        storage.DefaultSaveFiles = [new RodiduStorageData("storage"), settings];
        _folder.Analytics.Reported = () => volumes.Add(storage.GetFloat("settings", "music_volume", -1f));

        go.SetActive(true);

        Assert.Equal(new[] { "settings", "storage" }, storage.StorageDatas.Keys.Order());
        Assert.Same(settings, storage.GetStorageData("settings", false));
        // The inner call ends first. The load of "storage" reports and the callback asks for
        // "settings"; that load reports too, and the nested read gets -1 because the file is still
        // loading. The outer read then gets the stored 0.25.
        Assert.Equal(new[] { -1f, 0.25f }, volumes);
        Assert.DoesNotContain(_folder.World.Lines(LogKind.Warning), l => l.Contains("Attempting to load second", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_all_rewrites_every_loaded_file_and_clearing_all_empties_them()
    {
        var storage = RodiduStorageController.Instance;
        storage.SetBool("unlocks", "gloves_is_purchased", true);
        storage.SetLong("rewards", "fedcred", 90);
        // The entry is saved already, so the file is deleted to make sure that SaveStorages alone
        // can bring it back.
        File.Delete(_folder.PathOf("unlocks"));

        storage.SaveStorages();
        Assert.True(_folder.Load("unlocks").GetBool("gloves_is_purchased"));

        storage.ClearAll();
        // Read from new file objects, so clearing has also reached the disk.
        Assert.False(_folder.Load("unlocks").HasKey("gloves_is_purchased"));
        Assert.False(_folder.Load("rewards").HasKey("fedcred"));
    }

    [Fact]
    public void Default_files_load_in_order_with_their_settings_and_the_first_of_a_name_wins()
    {
        _folder.WriteSave("settings", "{\"music_volume\":0.25}");
        var settings = new RodiduStorageData("settings", autoSave: false, "__checksum__");
        var duplicate = new RodiduStorageData("settings");
        var go = new GameObject("Storage");
        go.SetActive(false);
        var storage = go.AddComponent<RodiduStorageController>();
        // The duplicate comes last. The first "settings" object stays, with its auto-save switched
        // off, and the later one is only warned about.
        storage.DefaultSaveFiles = [settings, new RodiduStorageData("controls"), duplicate];

        go.SetActive(true);

        Assert.Same(storage, RodiduStorageController.Instance);
        Assert.Equal(new[] { "settings", "controls" }, storage.StorageDatas.Keys);
        Assert.Same(settings, storage.GetStorageData("settings", true));
        Assert.Equal(0.25f, storage.GetFloat("settings", "music_volume"));
        Assert.Contains("RodiduStorageController.LoadStorage(): WARNING! Attempting to load second RodiduStorageData with fileName 'settings'!",
            _folder.World.Lines(LogKind.Warning));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("notes.txt")]
    [InlineData("")]
    [InlineData("with space")]
    public void A_file_name_that_is_not_letters_digits_underscores_and_dashes_is_refused_and_nothing_is_written(string fileName)
    {
        var storage = RodiduStorageController.Instance;
        // A random value cannot occur in any other file, so finding it anywhere proves that the
        // refused write went through.
        var value = "escaped-" + Guid.NewGuid().ToString("N");

        storage.SetString(fileName, "note", value);

        // Null even though creation is allowed: the name is refused before a file object is made.
        Assert.Null(storage.GetStorageData(fileName, true));
        Assert.Equal("none", storage.GetString(fileName, "note", "none"));
        Assert.Contains(_folder.Errors, l => l.Contains("is not a save file name", StringComparison.Ordinal));
        var path = _folder.PathOf(fileName);
        // Checks the built path on its own, since a name like "../escaped" can point outside the
        // folder searched below. A file may exist there for other reasons, so its content decides.
        Assert.False(File.Exists(path) && File.ReadAllText(path).Contains(value, StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFiles(_folder.World.Host.DataPath, "*", SearchOption.AllDirectories),
            f => File.ReadAllText(f).Contains(value, StringComparison.Ordinal));
    }

    [Fact]
    public void Names_of_letters_digits_underscores_and_dashes_are_save_files()
    {
        // Uses a dash, a digit and an underscore together with letters in one name.
        RodiduStorageController.Instance.SetInt("time-trials_2", "best", 41);

        Assert.Equal(41, _folder.Load("time-trials_2").GetInt("best"));
    }
}
