/*
 * Puts an unusual file where a save belongs, then reads and writes it through
 * RodiduStorageController and looks at what is left on disk. The file tests prepare the folder
 * before they take the controller's Instance, so that it meets the odd file when it loads. They
 * then check the file itself, the reported errors and, where a reset could have happened, that no
 * damaged copy was made. The last test uses odd values instead, and reads the files again through
 * SaveFolder to see what was really written.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>Saves that are not plain files of the data folder: huge, linked elsewhere, read-only. None is reset, copied or replaced.</summary>
public sealed class OddSaveFileTests : IDisposable
{
    private readonly SaveFolder _folder = new(printLogs: false);
    /// <summary>
    /// The random part keeps parallel or repeated runs apart. Only the link test creates this
    /// folder, so Dispose checks that it exists.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "slamfall-outside-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _folder.Dispose();
        if (Directory.Exists(_outside)) Directory.Delete(_outside, recursive: true);
    }

    // 3 GiB overflowed the reader and stopped the later saves from loading; 700 MB was read whole and copied aside.
    [Theory]
    [InlineData(3L * 1024 * 1024 * 1024)]
    [InlineData(700L * 1024 * 1024)]
    public void A_save_larger_than_any_the_game_writes_is_left_untouched_and_the_later_saves_still_load(long size)
    {
        // SetLength gives the file its size without the test writing the bytes. 3 GiB is
        // 3,221,225,472, above the int maximum of 2,147,483,647, while 700 MiB is 734,003,200 and
        // fits, so a check for overflow alone would miss the second row. The stream is closed
        // before the controller opens the file.
        using (var sparse = new FileStream(_folder.PathOf("progression"), FileMode.Create)) sparse.SetLength(size);
        _folder.WriteSave("missions", "{\"done\":7}");

        var storage = RodiduStorageController.Instance;

        Assert.Equal(7, storage.GetInt("missions", "done"));
        // Setting a value asks for a change to the unreadable save; the unchanged length below
        // shows that it did not replace the file.
        storage.SetInt("progression", "chapter", 2);
        Assert.Equal(size, new FileInfo(_folder.PathOf("progression")).Length);
        Assert.False(File.Exists(_folder.DamagedPathOf("progression")));
        Assert.Contains(_folder.Errors, l => l.Contains("'progression'", StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal)
            && l.Contains("bytes", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a device")]
    [InlineData("a file outside the data folder")]
    public void A_save_that_links_out_of_the_data_folder_is_left_untouched(string kind)
    {
        // On other systems the test returns and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_outside);
        // Reading /dev/zero never reaches an end, so a reader that followed this link to the end
        // of the file would not return.
        var target = kind == "a device" ? "/dev/zero" : Path.Combine(_outside, "secret.txt");
        if (kind != "a device") File.WriteAllText(target, "not a save");
        var path = _folder.PathOf("rewards");
        File.CreateSymbolicLink(path, target);

        RodiduStorageController.Instance.SetInt("rewards", "fedcred", 5);

        // An unchanged link target shows that the link was not replaced by a regular file, and the
        // text check below that nothing was written through it.
        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.False(File.Exists(_folder.DamagedPathOf("rewards")));
        if (kind != "a device") Assert.Equal("not a save", File.ReadAllText(target));
        Assert.Contains(_folder.Errors, l => l.Contains("'rewards'", StringComparison.Ordinal) && l.Contains("outside the data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_to_another_save_in_the_data_folder_still_reads()
    {
        if (!OperatingSystem.IsLinux()) return;
        _folder.WriteSave("backup", "{\"fedcred\":40}");
        // The link ends inside the data folder, so what counts is where it leads and not that it
        // is a link.
        File.CreateSymbolicLink(_folder.PathOf("rewards"), _folder.PathOf("backup"));

        Assert.Equal(40, RodiduStorageController.Instance.GetInt("rewards", "fedcred"));
        Assert.Empty(_folder.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_save_is_read_but_never_replaced_and_said_once(bool damaged)
    {
        // File.SetUnixFileMode is not supported on Windows and would throw there.
        if (OperatingSystem.IsWindows()) return;
        // The same JSON counts as damaged when written plainly and as a good save when it goes
        // through WriteSave.
        if (damaged) _folder.Write("unlocks", "{\"arena\":true}");
        else _folder.WriteSave("unlocks", "{\"arena\":true}");
        var path = _folder.PathOf("unlocks");
        var before = File.ReadAllText(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var storage = RodiduStorageController.Instance;
        // The good save gives its stored true, the damaged one false.
        Assert.Equal(!damaged, storage.GetBool("unlocks", "arena"));
        storage.SetBool("unlocks", "arena", false);
        // A second change to the same file is what tests that the error is reported once and not
        // for each attempt.
        storage.SetBool("unlocks", "shop", true);

        Assert.Equal(before, File.ReadAllText(path));
        Assert.False(File.Exists(_folder.DamagedPathOf("unlocks")));
        Assert.Single(_folder.Errors, l => l.Contains("'unlocks'", StringComparison.Ordinal) && l.Contains("read-only", StringComparison.Ordinal));
    }

    // One such value made every later write of its file throw, and the save of all files stopped at that file.
    [Theory]
    [InlineData("nested too deep")]
    [InlineData("a cycle")]
    public void A_value_no_file_can_hold_is_refused_when_set_and_every_file_still_saves(string kind)
    {
        object value;
        if (kind == "a cycle")
        {
            var list = new List<object>();
            // The list contains itself, so a serializer that follows its items never reaches a
            // bottom.
            list.Add(list);
            value = list;
        }
        else
        {
            JsonNode deep = new JsonArray();
            // One array wrapped 63 times is 64 levels deep. The object that holds a save's keys
            // adds another, which passes the default depth limit of 64 in System.Text.Json.
            for (var i = 0; i < 63; i++) deep = new JsonArray(deep);
            value = deep;
        }
        var storage = RodiduStorageController.Instance;

        storage.SetObject("storage", "bad", value);
        // This goes into the same file as the refused value and the next one into another file, so
        // both the rest of that file and the other files are covered.
        storage.SetInt("storage", "good", 1);
        storage.SetInt("settings", "volume", 3);
        storage.SaveStorages();

        Assert.Equal(1, _folder.Load("storage").GetInt("good"));
        Assert.False(_folder.Load("storage").HasKey("bad"));
        Assert.Equal(3, _folder.Load("settings").GetInt("volume"));
        // One error for "bad" means that the later sets and the full save did not meet the value
        // again.
        Assert.Single(_folder.Errors, l => l.Contains("'bad'", StringComparison.Ordinal) && l.Contains("not kept", StringComparison.Ordinal));
    }
}
