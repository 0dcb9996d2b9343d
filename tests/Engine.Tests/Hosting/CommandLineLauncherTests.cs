/*
 * Calls CommandLineLauncher.Run in-process with a StubBackend and judges it by its exit code, its
 * two text writers and the files it leaves. Launch passes a start callback that only sets
 * _started, which tells a refusal before the game begins from a failure later on. The cases fix
 * the exit codes: 0 for a good run or help, 1 for a missing display or a failed screenshot, 2 for
 * a bad command line or data folder. Files go below a uniquely named temporary folder that Dispose
 * removes.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Testing;

namespace Engine.Tests.Hosting;

public sealed class CommandLineLauncherTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "launcher-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();
    private bool _started;

    public CommandLineLauncherTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // The log lies below the folder being deleted, and on some systems an open file would make
        // the deletion fail.
        EngineLog.CloseFile();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The constructor makes only the root, so a successful launch has to create this folder
    /// itself.
    /// </summary>
    private string DataDir => Path.Combine(_root, "data");

    private int Launch(StubBackend backend, params string[] args) =>
        CommandLineLauncher.Run(args, "Slamfall", "1.2.3", () => backend, static _ => new BackendOptions(), () => _started = true, _output, _errors);

    /// <summary>
    /// Empty entries are dropped, so the final line break does not count as a second error line.
    /// </summary>
    private string[] ErrorLines => _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Help wins over a valid option, a malformed frame count and an unknown option, even when
    /// these come before it.
    /// </summary>
    [Theory]
    [InlineData("--frames", "3", "--help")]
    [InlineData("--frames", "abc", "--help")]
    [InlineData("--bogus", "-h")]
    public void Help_lists_every_option_and_starts_nothing(params string[] args)
    {
        Assert.Equal(0, Launch(new StubBackend(), args));

        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--offline", "--dev", "--help" })
            Assert.Contains(option, _output.ToString(), StringComparison.Ordinal);
        Assert.False(_started);
        Assert.Empty(_errors.ToString());
    }

    [Theory]
    [InlineData("screenshot without frames", "--screenshot needs --frames")]
    [InlineData("a data folder that is a file", "is a file, not a folder")]
    [InlineData("a data folder that cannot be made", "cannot be created")]
    [InlineData("a data folder that cannot be written", "cannot be written")]
    [InlineData("an option where the folder belongs", "--data-dir needs a folder")]
    [InlineData("an unknown option", "Unknown option '--fly'")]
    [InlineData("a repeated option", "--frames is given more than once")]
    [InlineData("a repeated folder", "--data-dir is given more than once")]
    public void A_bad_start_is_one_clear_refusal_with_exit_code_2(string @case, string fragment)
    {
        var file = Path.Combine(_root, "file");
        File.WriteAllText(file, "not a folder");
        // The default arm serves "a data folder that cannot be made": its path runs through a
        // regular file, below which no folder can be created.
        string[] args = @case switch
        {
            "screenshot without frames" => ["--data-dir", DataDir, "--screenshot", Path.Combine(_root, "shot.png")],
            "a data folder that is a file" => ["--data-dir", file],
            // Even the superuser cannot make a file there.
            "a data folder that cannot be written" => OperatingSystem.IsLinux() ? ["--data-dir", "/proc"] : ["--data-dir", file],
            "an option where the folder belongs" => ["--data-dir", "--frames", "5"],
            "an unknown option" => ["--data-dir", DataDir, "--fly"],
            "a repeated option" => ["--data-dir", DataDir, "--frames", "5", "--frames", "6"],
            "a repeated folder" => ["--data-dir", DataDir, "--frames", "1", "--data-dir", DataDir],
            _ => ["--data-dir", Path.Combine(file, "below")],
        };

        Assert.Equal(2, Launch(new StubBackend(), args));

        // Elsewhere this case falls back to the regular file, whose refusal is worded differently,
        // so only the exit code is checked there.
        if (@case == "a data folder that cannot be written" && !OperatingSystem.IsLinux()) return;
        // Assert.Single also holds the refusal to exactly one line.
        Assert.Contains(fragment, Assert.Single(ErrorLines), StringComparison.Ordinal);
        // Stack trace lines contain " at ", so this catches an exception printed in place of a
        // message.
        Assert.DoesNotContain(" at ", _errors.ToString(), StringComparison.Ordinal);
        Assert.False(_started);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_tools_exist_only_in_a_run_started_with_dev(bool dev)
    {
        // Starts as null so that a start callback that did not run matches neither expected value.
        bool? seen = null;
        string[] args = dev ? ["--data-dir", DataDir, "--frames", "1", "--dev"] : ["--data-dir", DataDir, "--frames", "1"];

        // Bypasses Launch because the flag has to be read inside the start callback, while the run
        // is under way.
        var code = CommandLineLauncher.Run(args, "Slamfall", "1.2.3", () => new StubBackend(), static _ => new BackendOptions(),
            () => seen = Application.DeveloperTools, _output, _errors);

        Assert.Equal(0, code);
        Assert.Equal(dev, seen);
    }

    [Fact]
    public void Without_a_display_one_line_says_so_and_the_exit_code_is_1()
    {
        var code = Launch(new StubBackend { NoDisplayReason = "DISPLAY is not set." }, "--data-dir", DataDir, "--frames", "2");

        Assert.Equal(1, code);
        Assert.Equal(["no display: DISPLAY is not set."], ErrorLines);
        Assert.False(_started);
        // The display is found missing before the log file is opened, so the refusal leaves no log
        // behind.
        Assert.False(File.Exists(Path.Combine(DataDir, "Player.log")));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_screenshot_that_cannot_be_written_fails_the_run(bool screenshotFails, int exitCode)
    {
        var shot = Path.Combine(_root, "shot.png");

        var code = Launch(new StubBackend { ScreenshotFails = screenshotFails }, "--data-dir", DataDir, "--frames", "2", "--screenshot", shot);

        Assert.Equal(exitCode, code);
        // The game starts in both cases, so a screenshot failure shows only in the exit code and
        // the missing file.
        Assert.True(_started);
        Assert.Equal(!screenshotFails, File.Exists(shot));
    }

    [Fact]
    public void Player_log_starts_with_the_version_the_data_folder_and_the_renderer()
    {
        Assert.Equal(0, Launch(new StubBackend { OpeningNotice = "No sound device could be opened." }, "--data-dir", DataDir, "--frames", "1"));
        // Closed first, so that reading does not depend on lines still buffered or on a file still
        // held open.
        EngineLog.CloseFile();

        var log = File.ReadAllLines(Path.Combine(DataDir, "Player.log"));
        // Only the first four lines are fixed. The backend's opening notice comes right after the
        // renderer, and whatever follows is left free.
        Assert.Equal(["Slamfall 1.2.3", "Data folder: " + DataDir, "Renderer: stub renderer", "No sound device could be opened."], log[..4]);
    }
}
