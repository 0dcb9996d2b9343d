/*
 * Checks that log lines, from whatever thread they come, are handed to listeners on the main
 * thread during a frame. The listener set up in the constructor records each message with the
 * thread it was heard on. The event is static, so every listener added here is also removed, or it
 * would go on hearing other tests.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class MainThreadLogNoticeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(string Message, int Thread)> _heard = new();
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate that was added.
    /// </summary>
    private readonly Action<LogEntry> _listener;

    public MainThreadLogNoticeTests()
    {
        _listener = e => _heard.Add((e.Message, Environment.CurrentManagedThreadId));
        EngineLog.MainThreadMessageLogged += _listener;
    }

    public void Dispose()
    {
        EngineLog.MainThreadMessageLogged -= _listener;
        _host.Dispose();
    }

    [Fact]
    public void A_line_logged_on_another_thread_is_heard_on_the_main_thread_in_the_next_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        var worker = new Thread(() =>
        {
            EngineLog.LogError("from a worker");
            EngineLog.LogException(new InvalidOperationException("worker broke"));
        });
        worker.Start();
        // Once the worker has ended, both lines have been logged. An empty list then means they
        // are waiting for a frame, not that they are late.
        worker.Join();
        Assert.Empty(_heard);

        _host.Step();

        Assert.Equal(["from a worker", "InvalidOperationException: worker broke"], _heard.Select(h => h.Message));
        Assert.All(_heard, h => Assert.Equal(main, h.Thread));
    }

    [Fact]
    public void A_listener_that_throws_or_logs_neither_loses_the_line_for_others_nor_loops()
    {
        var others = new List<string>();
        Action<LogEntry> thrower = e =>
        {
            if (e.Message == "first") throw new InvalidOperationException("listener broke");
        };
        Action<LogEntry> logger = e =>
        {
            others.Add(e.Message);
            if (e.Message == "first") EngineLog.Log("echo");
        };
        // The thrower sits between the constructor's listener and the logger, so its exception
        // must not keep the line from the one after it.
        EngineLog.MainThreadMessageLogged += thrower;
        EngineLog.MainThreadMessageLogged += logger;
        try
        {
            EngineLog.Log("first");
            _host.Step();
            // The echo was logged during this delivery but is held for the next frame; delivering
            // it at once could let a listener that logs run forever.
            Assert.Equal(["first"], others);

            _host.Step();
            Assert.Contains("echo", others);
            Assert.Contains(_heard, h => h.Message.Contains("listener broke", StringComparison.Ordinal));
        }
        finally
        {
            // In a finally block, so a failed assertion does not leave these two on the static
            // event.
            EngineLog.MainThreadMessageLogged -= thrower;
            EngineLog.MainThreadMessageLogged -= logger;
        }
    }
}
