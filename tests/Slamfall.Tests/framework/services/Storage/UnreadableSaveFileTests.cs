/*
 * Checks how the storage treats a save that exists but cannot be opened, and a damaged save whose
 * copy cannot be made. Each test puts the obstacle on disk first and only then loads, since the
 * load is where the failure has to show. The assertions then compare two sides: the values served
 * from memory, and what is left on disk.
 */
using System.Diagnostics;
using Engine.Core;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>A save file that is there but cannot be read is not damaged: it is never reset, copied or written over.</summary>
public sealed class UnreadableSaveFileTests : IDisposable
{
    private readonly SaveFolder _folder = new(printLogs: false);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("locked by another program")]
    [InlineData("a FIFO")]
    [InlineData("a folder")]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_run_plays_with_defaults(string kind)
    {
        var path = _folder.PathOf("progression");
        FileStream? holder = null;
        switch (kind)
        {
            case "locked by another program":
                _folder.WriteSave("progression", "{\"chapter\":4}");
                // FileShare.None makes a later open of this path fail while the holder lives,
                // although the content itself is a valid save.
                holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
            case "a FIFO":
                // Elsewhere than on Linux this case returns here and passes without asserting
                // anything.
                if (!OperatingSystem.IsLinux()) return;
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        // The holder is null for the FIFO and the folder, which using accepts. For the locked file
        // the lock ends with this block, so the check below can open the save again.
        using (holder)
        {
            var storage = RodiduStorageController.Instance;

            // The default 1, not the saved 4, shows that nothing was read.
            Assert.Equal(1, storage.GetInt("progression", "chapter", 1));
            storage.SetInt("progression", "chapter", 2);

            Assert.Equal(2, storage.GetInt("progression", "chapter"));
            Assert.Contains(_folder.Errors, l => l.Contains("'progression'", StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal));
            Assert.Empty(_folder.ErrorDetails());
            Assert.False(File.Exists(_folder.DamagedPathOf("progression")));
        }
        // Still what it was: the saved chapter, the FIFO (a written save is never empty), the folder.
        switch (kind)
        {
            case "locked by another program":
                // 4 is neither the default 1 nor the 2 set above, so neither reached the file.
                Assert.Equal(4, _folder.Load("progression").GetInt("chapter"));
                break;
            case "a FIFO":
                Assert.Equal(0, new FileInfo(path).Length);
                break;
            default:
                Assert.True(Directory.Exists(path));
                break;
        }
    }

    [Fact]
    public void A_damaged_file_whose_copy_fails_is_not_reset_and_not_written_over()
    {
        _folder.Write("rewards", "{\"fedcred\":900}");
        // A folder where the copy belongs makes the copy fail.
        Directory.CreateDirectory(_folder.DamagedPathOf("rewards"));

        var data = _folder.Load("rewards");
        // Setting a value after the failed copy must stay in memory: the file has to keep 900, not
        // 5.
        data.SetInt("fedcred", 5);

        Assert.Equal("{\"fedcred\":900}", _folder.Text("rewards"));
        Assert.Contains(_folder.Errors, l => l.StartsWith("RodiduStorageData.LoadStorage(): ERROR! Could not keep damaged save file 'rewards'", StringComparison.Ordinal));
        Assert.DoesNotContain("RodiduStorageData.LoadStorage(): ERROR! Save file 'rewards' failed checksum! Resetting save file...", _folder.Errors);
    }
}
