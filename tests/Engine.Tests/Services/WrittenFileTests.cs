/*
 * Checks that the analytics file and the player log refuse to write through FIFOs or links leading
 * outside the data folder, and that a failing log stream does not stop logging. Place sets up the
 * oddity together with a foreign text file, the test writes through the engine, and
 * AssertLeftAsItWas confirms that nothing outside changed. Standard error is redirected for each
 * test, because that is where the log reports trouble with its own file. Complaints must come
 * once, however many lines are written.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Engine.Tests.Services;

/// <summary>
/// The files the game writes or appends besides its saves: Player.log and the analytics stand-in's lines. A FIFO in
/// their place hung the start, a link led the writes out of the data folder, and a full disk ended the game.
/// </summary>
public sealed class WrittenFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _errors = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real standard error
    /// for Dispose to put back.
    /// </summary>
    private readonly TextWriter _standardError = Console.Error;

    public WrittenFileTests()
    {
        Directory.CreateDirectory(_outside);
        Console.SetError(_errors);
    }

    public void Dispose()
    {
        // EngineLog is static, so a file left open would carry over into the next test. It is
        // closed while the host and its data folder are still in place.
        EngineLog.CloseFile();
        Console.SetError(_standardError);
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    private string OutsideFile => Path.Combine(_outside, "theirs.txt");

    private string[] ErrorLines => _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // Stands the odd thing at the path (or at its folder); false where the platform has no such thing.
    private bool Place(string kind, string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The folder may not exist yet, and the last case below needs one to delete.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(OutsideFile, "their text\n");
        switch (kind)
        {
            case "a FIFO":
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case "a link to a file outside":
                File.CreateSymbolicLink(path, OutsideFile);
                break;
            default:
                // Here the file is ordinary and its folder is the trap: a write to the path would
                // land in the outside folder. Directory.Delete without recursion works only
                // because the folder is empty at this point.
                var folder = Path.GetDirectoryName(path)!;
                Directory.Delete(folder);
                Directory.CreateSymbolicLink(folder, _outside);
                break;
        }
        return true;
    }

    private void AssertLeftAsItWas(string kind, string path)
    {
        // The unchanged text rules out writes through a file link; the folder listing rules out
        // new files created through a folder link.
        Assert.Equal("their text\n", File.ReadAllText(OutsideFile));
        Assert.Equal([Path.GetFileName(OutsideFile)], Directory.GetFiles(_outside).Select(Path.GetFileName));
        // Exists is asked first because FileInfo.Length throws for a missing file. A FIFO left
        // alone has length 0, while a regular file put in its place would hold the written lines.
        if (kind == "a FIFO") Assert.False(File.Exists(path) && new FileInfo(path).Length > 0);
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to a file outside")]
    [InlineData("a link of its folder to a folder outside")]
    public void An_analytics_file_that_is_not_the_games_own_is_not_written_and_said_once(string kind)
    {
        var file = new AnalyticsFile("game_analytics.jsonl");
        if (!Place(kind, file.FullPath)) return;

        // Two appends against one expected warning show that the refusal is remembered and not
        // logged for each event.
        file.Append(w => w.WriteString("event", "one"));
        file.Append(w => w.WriteString("event", "two"));

        AssertLeftAsItWas(kind, file.FullPath);
        var line = Assert.Single(_log.Messages(LogKind.Warning));
        Assert.Contains(file.FullPath, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to a file outside")]
    public void A_player_log_that_is_not_the_games_own_is_not_written_and_said_once_on_standard_error(string kind)
    {
        var path = Path.Combine(_host.DataPath, "Player.log");
        if (!Place(kind, path)) return;

        // Opening must neither throw nor hang. The two lines logged afterwards still reach
        // standard error, behind the single notice.
        EngineLog.OpenFile(path);
        EngineLog.Log("a line");
        EngineLog.Log("another");

        AssertLeftAsItWas(kind, path);
        // The exact list fixes order and count: one notice with the reason for this kind, then
        // both lines.
        Assert.Equal(["The log file " + path + " is not written: " + (kind == "a FIFO" ? "it is not a regular file." : "it is a link to " + OutsideFile + ", outside the data folder."), "a line", "another"],
            ErrorLines);
    }

    [Fact]
    public void A_log_on_a_full_disk_drops_its_lines_said_once_and_play_goes_on()
    {
        // The listener stands for the rest of the game, which must go on hearing messages when the
        // file cannot take them.
        var heard = new List<string>();
        void Listen(LogEntry e) => heard.Add(e.Message);
        EngineLog.MessageLogged += Listen;
        try
        {
            EngineLog.OpenStream(new FullDisk(), "/data/Player.log");
            EngineLog.Log("first");
            EngineLog.LogException(new InvalidOperationException("second"));
            EngineLog.LogError("third");
        }
        finally
        {
            // The event is static, so a handler left attached would keep collecting messages from
            // later tests.
            EngineLog.MessageLogged -= Listen;
        }

        // All three entries arrive although their writes fail; an exception is heard as its type
        // name, a colon and its message.
        Assert.Equal(["first", "InvalidOperationException: second", "third"], heard);
        // One line must carry both the path and the system's reason, even though three entries
        // were lost.
        Assert.Single(ErrorLines, l => l.Contains("/data/Player.log", StringComparison.Ordinal) && l.Contains("No space left on device", StringComparison.Ordinal));
        EngineLog.CloseFile();
    }

    /// <summary>
    /// Both Write overloads throw, since a writer may use either the array or the span form;
    /// overriding one would let the other fill the memory stream.
    /// </summary>
    private sealed class FullDisk : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
