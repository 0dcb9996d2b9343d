/*
 * Drives GameHost with a ScriptedBackend whose clock moves only when a frame is presented or a
 * wait is asked for, so frame costs and padding can be checked exactly without real time passing.
 * Run builds the host with a private data folder, disposes it and returns the exit code; the tests
 * then read the recorded waits and Player.log. The warm-up test builds its own host because it
 * needs both callbacks. FrameTimes is also tested directly, with far more samples than it keeps.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "gamehost-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The current world is static state, so it is cleared here to keep it from reaching a
        // later test.
        World.Current = null!;
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>
    /// A maxFrames of 0 sets no limit, so the backend has to ask for the quit, as it does in the
    /// minimised case.
    /// </summary>
    private int Run(ScriptedBackend backend, int maxFrames = 0)
    {
        var options = new EngineOptions { DataPath = _dataPath, MaxFrames = maxFrames, Reachability = NetworkReachability.NotReachable };
        using var host = new GameHost(backend, options);
        return host.Run(() => { }, new BackendOptions());
    }

    private string PlayerLog => File.ReadAllText(Path.Combine(_dataPath, "Player.log"));

    [Fact]
    public void The_warm_up_runs_beside_the_window_opening_and_its_failure_is_not_the_runs()
    {
        var options = new EngineOptions { DataPath = _dataPath, MaxFrames = 2, Reachability = NetworkReachability.NotReachable };
        using var warmed = new ManualResetEventSlim();
        int mainThread = Environment.CurrentManagedThreadId, startedOn = 0, warmedOn = 0;
        using var host = new GameHost(new ScriptedBackend(), options);

        var code = host.Run(() => startedOn = Environment.CurrentManagedThreadId, new BackendOptions(), () =>
        {
            warmedOn = Environment.CurrentManagedThreadId;
            warmed.Set();
            // Thrown on the warm-up's own thread; the run must still return 0.
            throw new InvalidOperationException("warm-up fault");
        });

        Assert.Equal(0, code);
        Assert.Equal(mainThread, startedOn);
        // Run may return before the warm-up is done, so wait for it. warmedOn is written before
        // Set, which makes it ready to read after this wait, and the time limit turns a hang into
        // a failure.
        Assert.True(warmed.Wait(TimeSpan.FromMinutes(1)));
        Assert.NotEqual(mainThread, warmedOn);
        Assert.DoesNotContain("warm-up fault", PlayerLog);
    }

    [Fact]
    public void A_run_of_set_length_logs_the_frames_work_time_and_waits_out_the_rest_of_each_frame()
    {
        // Frames cost 4, 10, 6, 30 and 8 ms; at 60 frames a second each is padded to a sixtieth by the wait.
        var backend = new ScriptedBackend { FrameCosts = [0.004, 0.010, 0.006, 0.030, 0.008] };

        Assert.Equal(0, Run(backend, maxFrames: 5));

        Assert.Equal(5, backend.Presented);
        // Sorted, the costs are 4, 6, 8, 10 and 30, which puts the median at 8. The padding waits
        // are not part of these times.
        Assert.Contains("Frame time over 5 frames: min 4.00 ms, median 8.00 ms, max 30.00 ms.", PlayerLog);
        // Five frames give four waits, as the run ends after the last frame without padding it.
        // The 30 ms frame is already longer than a sixtieth of a second, so its wait is 0 rather
        // than negative.
        Assert.Equal(new[] { 1 / 60.0 - 0.004, 1 / 60.0 - 0.010, 1 / 60.0 - 0.006, 0.0 }, backend.Waits, new ToleranceComparer(1e-9));
    }

    [Fact]
    public void A_minimised_window_runs_no_frames_sleeps_between_looks_and_still_closes()
    {
        // The second Present makes the window count as minimised, so that frame's padding is
        // already the first counted wait. Two sleeps of 0.05 bring the count to 3 and raise
        // QuitRequested, which is why only two sleeps are expected.
        var backend = new ScriptedBackend { MinimizedAfterFrames = 2, CloseAfterMinimizedWaits = 3 };

        Assert.Equal(0, Run(backend));

        Assert.Equal(2, backend.Presented);
        // Two frames padded to a sixtieth, then sleeps of a twentieth until the close button is seen.
        Assert.Equal(new[] { 0.05, 0.05 }, backend.Waits.Skip(2));
        Assert.Contains("Quit.", PlayerLog);
        // The summary belongs to runs of a set length, and this one has none.
        Assert.DoesNotContain("Frame time", PlayerLog);
    }

    // A run of int.MaxValue frames aborted with "Out of memory." as the summary made room for every frame at once.
    [Fact]
    public void The_frame_time_summary_is_bounded_however_long_the_run_and_keeps_min_and_max_exact()
    {
        var times = new FrameTimes(int.MaxValue);
        // Three times the number of samples kept, so the summary has to work from a part of the
        // frames.
        var frames = FrameTimes.MaxSamples * 3;
        // Only one frame in a hundred takes 20 ms, so the median stays at 10 ms whichever samples
        // are kept, unless the choice strongly favours the slow ones.
        for (var i = 0; i < frames; i++) times.Add(i % 100 == 0 ? 0.020 : 0.010);
        // The extremes come last, when the sample limit is long passed, so they appear in the
        // summary only if minimum and maximum are tracked apart from the samples.
        times.Add(0.001);
        times.Add(0.5);

        Assert.Equal($"Frame time over {frames + 2} frames: min 1.00 ms, median 10.00 ms, max 500.00 ms.", times.Summary());
    }

    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Two values within the tolerance count as equal and so must share a hash; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }

    /// <summary>A window on a clock of its own: presenting costs the next scripted time, waiting moves the clock on.</summary>
    private sealed class ScriptedBackend : IBackend
    {
        private int _minimizedWaits;

        /// <summary>
        /// Seconds per frame; the list starts again from the beginning when a run is longer than
        /// it.
        /// </summary>
        public double[] FrameCosts { get; init; } = [0.001];
        public int MinimizedAfterFrames { get; init; } = int.MaxValue;
        public int CloseAfterMinimizedWaits { get; init; } = int.MaxValue;
        public int Presented { get; private set; }
        public List<double> Waits { get; } = new();

        public double Clock { get; private set; }
        public string Renderer => "scripted";
        public bool QuitRequested => _minimizedWaits >= CloseAfterMinimizedWaits;
        public bool HasFocus => true;
        public bool IsMinimized => Presented >= MinimizedAfterFrames;
        public int WindowWidth => 1280;
        public int WindowHeight => 720;
        public int MonitorWidth => 1920;
        public int MonitorHeight => 1080;
        public int MonitorRefreshRate => 60;
        public IFontMetrics Fonts { get; } = new ApproximateFontMetrics();
        public bool AudioAvailable => false;
        public IAudioOutput? Audio => null;

        public void Open(BackendOptions options) { }
        public void PollInput(InputSnapshot snapshot) { }

        public void Present(DrawList list)
        {
            // Uses the count before it is raised, so the first frame costs the first entry.
            Clock += FrameCosts[Presented % FrameCosts.Length];
            Presented++;
        }

        public void Wait(double seconds)
        {
            Waits.Add(seconds);
            Clock += seconds;
            // Checked at the time of the wait, so padding after the frame that minimises the
            // window counts too.
            if (IsMinimized) _minimizedWaits++;
            // A host that never waits while minimised would spin here for ever.
            if (Waits.Count > 1_000) throw new InvalidOperationException("The host does not stop.");
        }

        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }
}
