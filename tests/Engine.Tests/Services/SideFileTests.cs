/*
 * Puts odd files where the remote config, the leaderboards and the local player file expect their
 * own, then checks that each reader turns them down without touching them. The case table crosses
 * the three file names with four kinds of oddity; the theory builds the oddity, Read drives the
 * matching reader, and the log and the file system are inspected afterwards. A separate test
 * covers a damaged player file, which must be copied aside before a save replaces it.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Cloud;
using Engine.Services.Leaderboards;
using Engine.Services.Online;

namespace Engine.Tests.Services;

/// <summary>
/// The data folder's side files read through the guarded reader: a FIFO hung the start, a link to a device froze a
/// frame and took gigabytes, a link to another program's file was read as the game's own, a huge file was read whole.
/// Each is now refused, logged, and left as it is.
/// </summary>
public sealed class SideFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// The random name keeps parallel or repeated runs apart. Most cases do not create the file,
    /// and File.Delete in Dispose accepts that.
    /// </summary>
    private readonly string _outsideFile = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        File.Delete(_outsideFile);
    }

    /// <summary>
    /// Three files times four kinds gives twelve cases, so each reader meets each oddity.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { DesktopRemoteConfig.FileName, DesktopLeaderboards.FileName, LocalPlayerFile.FileName })
        foreach (var kind in new[] { "a FIFO", "a link to /dev/zero", "a link to a file outside", "too large" })
            cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_odd_side_file_is_refused_with_a_log_line_and_left_as_it_is(string file, string kind)
    {
        // FIFOs made by mkfifo and /dev/zero need Linux; elsewhere the case returns early and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(_host.DataPath, file);
        switch (kind)
        {
            case "a FIFO":
                // The wait matters: reading before mkfifo ends could find no file and test the
                // wrong thing.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to a file outside":
                // A file each reader would take as it is.
                File.WriteAllText(_outsideFile, file == DesktopLeaderboards.FileName ? "{\"highscores\":[]}" : "{\"PlayerId\":\"theirs\"}");
                File.CreateSymbolicLink(path, _outsideFile);
                break;
            default:
                // SetLength gives the file its size without writing the content, so one byte over
                // the limit costs little time or disk.
                using (var sparse = new FileStream(path, FileMode.Create)) sparse.SetLength(GuardedFileReader.SideFileLimit + 1);
                break;
        }

        Read(file);

        // Either an error or a warning will do, but the line must name the full path so that a
        // player can find the file.
        Assert.Contains(_log.Entries, e => e.Kind is LogKind.Error or LogKind.Warning && e.Message.Contains(path, StringComparison.Ordinal));
        // LinkTarget shows that the link itself is still there and was not replaced by a regular
        // file. For the other kinds the length is compared: 0 for a FIFO, limit plus one for the
        // large file.
        var info = new FileInfo(path);
        if (kind == "a link to /dev/zero") Assert.Equal("/dev/zero", info.LinkTarget);
        else if (kind == "a link to a file outside") Assert.Equal(_outsideFile, info.LinkTarget);
        else Assert.Equal(kind == "a FIFO" ? 0 : GuardedFileReader.SideFileLimit + 1, info.Length);
        // A refused file is not treated as damaged, so no copy of it may appear beside it.
        Assert.False(File.Exists(path + AtomicFileWriter.DamagedSuffix));
    }

    // A damaged player file was overwritten in place with a new id and no copy.
    [Fact]
    public void A_damaged_player_file_is_copied_aside_before_a_new_player_replaces_it_whole()
    {
        var path = LocalPlayerFile.FilePath;
        // The JSON breaks off inside the string, as after an interrupted write, so it cannot be
        // parsed.
        File.WriteAllText(path, "{\"PlayerId\":\"abc");
        var file = new LocalPlayerFile();

        Assert.Null(file.Load());
        file.Save(new StoredPlayer("new-id", null));

        Assert.Equal("{\"PlayerId\":\"abc", File.ReadAllText(path + AtomicFileWriter.DamagedSuffix));
        // A fresh instance has to read from disk, so this proves the new id was really stored.
        Assert.Equal("new-id", new LocalPlayerFile().Load()!.PlayerId);
        Assert.False(File.Exists(path + AtomicFileWriter.TemporarySuffix));
    }

    /// <summary>
    /// Each reader reports refusal its own way: the config by a Failure status, the leaderboards by
    /// a faulted task, the player file by a null load. The player case also saves, so the file must
    /// survive the write that follows a refused read.
    /// </summary>
    private void Read(string file)
    {
        switch (file)
        {
            case DesktopRemoteConfig.FileName:
                var config = new DesktopRemoteConfig();
                var fetch = config.FetchAsync(TimeSpan.Zero);
                _host.Step();
                // Checks completion, not success, after one step: a reader stuck on a FIFO would
                // not get this far.
                Assert.True(fetch.IsCompleted);
                Assert.Equal(LastFetchStatus.Failure, config.Info.LastFetchStatus);
                break;
            case DesktopLeaderboards.FileName:
                var board = new DesktopLeaderboards().FetchAsync("highscores");
                _host.Step();
                Assert.True(board.IsFaulted);
                break;
            default:
                var player = new LocalPlayerFile();
                Assert.Null(player.Load());
                player.Save(new StoredPlayer("new-id", null));
                break;
        }
    }
}
