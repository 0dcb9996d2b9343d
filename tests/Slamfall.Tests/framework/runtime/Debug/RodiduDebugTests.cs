/*
 * Checks the path of a log message through RodiduDebug to the engine log and the in-game console.
 * The logger initialises itself on the first call and handles messages one after another, queueing
 * those logged while another is being printed. Whether a line appears depends on the forced
 * printing switch for the engine log and on the debug mode setting for the console. Console lines
 * also pass through a helper's queue and show up only after a frame has been stepped.
 */
using Engine.Core;
using Rodidu.Debug.Console;
using Rodidu.Debug.Constants;
using Rodidu.Storage.Settings;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Debug;

public sealed class RodiduDebugTests : IDisposable
{
    private readonly GameWorld _world;

    public RodiduDebugTests() => _world = new GameWorld();

    public void Dispose()
    {
        // The event is static, so a handler left attached would outlive this test. Detaching is
        // harmless in tests that never subscribed.
        EngineLog.MessageLogged -= OnEngineLine;
        _world.Dispose();
    }

    /// <summary>
    /// Tests put their reaction to a printed line here, so that the one method below can be
    /// attached and detached by name whatever the reaction is.
    /// </summary>
    private Action<string>? _onLine;

    private void OnEngineLine(LogEntry entry) => _onLine?.Invoke(entry.Message);

    [Fact]
    public void The_first_log_call_of_a_run_prints_the_status_line_first()
    {
        RodiduDebug.Log("first words");

        Assert.Equal(new[]
        {
            "RodiduDebug.Initialize IsReleaseBuild=True; ShouldDisplayLog=True; ShouldSendAnalytics=False IsPrintingLogs=True",
            "first words",
        }, _world.Lines(LogKind.Log));
    }

    [Fact]
    public void Without_forced_printing_only_forced_messages_reach_the_engine_log()
    {
        // With the switch off, even ordinary errors stay out of the engine log; ForceLogError
        // alone gets through.
        DebugConstants.ForcePrintDebugLogs = false;

        RodiduDebug.Log("plain");
        RodiduDebug.LogWarning("warned");
        RodiduDebug.LogError("failed");
        RodiduDebug.ForceLogError("forced");

        Assert.Equal(new[] { "forced" }, _world.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_line_is_heard_while_it_is_printed_or_sent_and_not_when_nobody_takes_it()
    {
        // The first call initialises the logger, so IsHeard and Instance are examined in a settled
        // state.
        RodiduDebug.Log("warm-up");
        Assert.True(RodiduDebug.IsHeard);

        DebugConstants.ForcePrintDebugLogs = false;
        Assert.False(RodiduDebug.IsHeard);

        // Either outlet is enough: printing is still off, but sending to analytics makes the line
        // heard again.
        RodiduDebug.Instance!.ShouldSendAnalytics = true;
        Assert.True(RodiduDebug.IsHeard);
    }

    [Fact]
    public void A_message_logged_while_another_is_printed_is_handled_after_it_in_call_order()
    {
        EngineLog.MessageLogged += OnEngineLine;
        int depth = 0, deepest = 0;
        _onLine = line =>
        {
            // Depth would reach 2 if a message were printed from inside the listener of another.
            // The two inner messages are queued while "outer" is printed and handled once its
            // listener has returned, so the deepest value stays 1.
            deepest = Math.Max(deepest, ++depth);
            if (line == "outer")
            {
                RodiduDebug.Log("inner one");
                RodiduDebug.LogWarning("inner two");
            }
            depth--;
        };
        RodiduDebug.Log("warm-up");

        RodiduDebug.Log("outer");

        Assert.Equal(new[] { "warm-up", "outer", "inner one", "inner two" },
            _world.Log.Entries.Where(e => e.Kind != LogKind.Log || !e.Message.StartsWith("RodiduDebug.Initialize")).Select(e => e.Message));
        Assert.Equal(1, deepest);
    }

    [Fact]
    public void A_null_message_is_reported_and_the_messages_queued_behind_it_are_still_handled()
    {
        EngineLog.MessageLogged += OnEngineLine;
        _onLine = line =>
        {
            if (line != "outer") return;
            // Both calls happen while "outer" is being printed, so the null is queued ahead of the
            // second message. It becomes a warning with a gap where the text would be, and the
            // queue goes on to "behind the null".
            RodiduDebug.Log(null);
            RodiduDebug.Log("behind the null");
        };
        RodiduDebug.Log("outer");

        Assert.Contains("RodiduDebug.InternalLogger: parameters are null, message:  logFunc: System.Action`2[System.Object,Engine.Core.EngineObject]",
            _world.Lines(LogKind.Warning));
        Assert.Equal("behind the null", _world.Lines(LogKind.Log).Last());
    }

    [Fact]
    public void A_failing_print_is_reported_with_the_message_and_the_logger_stays_usable()
    {
        EngineLog.MessageLogged += OnEngineLine;
        var jammed = false;
        _onLine = line =>
        {
            // The error report repeats the text "cursed" through this same listener. Without the
            // flag, the report itself would throw as well.
            if (line != "cursed" || jammed) return;
            jammed = true;
            throw new InvalidOperationException("printer jammed");
        };
        RodiduDebug.Log("warm-up");

        RodiduDebug.Log("cursed");
        RodiduDebug.Log("still here");

        Assert.Contains("cursed", _world.Lines(LogKind.Error));
        Assert.Contains(_world.Lines(LogKind.Exception), m => m.Contains("printer jammed"));
        Assert.Equal("still here", _world.Lines(LogKind.Log).Last());
    }

    /// <summary>
    /// A mode shows its own level and the more severe ones. Exception is stricter than Error, so
    /// none of the three kinds logged here passes it.
    /// </summary>
    [Theory]
    [InlineData(DebugSetting.None, "")]
    [InlineData(DebugSetting.Exception, "")]
    [InlineData(DebugSetting.Error, "LogError")]
    [InlineData(DebugSetting.Warning, "LogWarning LogError")]
    [InlineData(DebugSetting.Verbose, "Log LogWarning LogError")]
    public void The_debug_mode_decides_which_messages_the_console_shows(DebugSetting mode, string shownKinds)
    {
        var console = PlaceConsole();
        // Using Instance brings the settings into being; a later test shows that without them only
        // forced errors reach the console.
        RodiduSettingsController.Instance.DebugMode = mode;

        RodiduDebug.Log("kind check");
        RodiduDebug.LogWarning("kind check");
        RodiduDebug.LogError("kind check");
        _world.Host.Step();

        // Console lines look like "[LogError]: kind check"; the slice from index 1 up to the
        // closing bracket leaves "LogError".
        var shown = console.ConsoleOutput.Split('\n').Where(l => l.EndsWith("]: kind check")).Select(l => l[1..l.IndexOf(']')]);
        Assert.Equal(shownKinds, string.Join(" ", shown));
    }

    [Fact]
    public void Before_the_settings_exist_only_forced_errors_reach_the_console_and_no_settings_are_made()
    {
        var console = PlaceConsole();

        RodiduDebug.LogError("ordinary");
        RodiduDebug.ForceLogError("forced");
        _world.Host.Step();

        Assert.Equal("\n[LogError]: forced", console.ConsoleOutput);
        Assert.Contains("forced", _world.Lines(LogKind.Error));
        // Logging must not create the settings as a side effect, so this check uses the accessor
        // that may return null rather than Instance.
        Assert.True(RodiduSettingsController.GetInstanceAllowNull() == null);
    }

    [Fact]
    public void Console_lines_wait_on_the_helper_queue_for_its_next_frame()
    {
        var console = PlaceConsole();

        RodiduDevConsoleHelper.Instance.DisplayLogMessage("Log", "from a worker");
        // The helper only queues the line at first, so the console is still empty; the next frame
        // moves it over with a leading line break.
        Assert.Equal("", console.ConsoleOutput);
        _world.Host.Step();

        Assert.Equal("\n[Log]: from a worker", console.ConsoleOutput);
    }

    /// <summary>
    /// The helper needs its DevConsole reference before a message arrives, so both components are
    /// created and linked before a test logs anything.
    /// </summary>
    private static RodiduDevConsole PlaceConsole()
    {
        var go = new GameObject("DevConsole");
        var console = go.AddComponent<RodiduDevConsole>();
        go.AddComponent<RodiduDevConsoleHelper>().DevConsole = console;
        return console;
    }
}
