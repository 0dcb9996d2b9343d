/*
 * Checks how the launch controller waits for five preloader reports and that the wait ends only
 * once: on the fifth report, at the time-out, or during waking when there is no network. Launch
 * builds a CountingLaunch on an inactive object, so it can be set up before it wakes. Reports go
 * through the static IGamePreloader. The tests compare the finished event, the controller's own
 * hook and the time-out warning.
 */
using Engine.Core;
using Rodidu.Scenes;
using Rodidu.Scenes.Events;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class PreloaderWaitTests : IDisposable
{
    private readonly GameWorld _world = new();
    private int _finished;

    public PreloaderWaitTests() => LaunchPreloadersFinished.Listeners += OnFinished;

    public void Dispose() => _world.Dispose();

    private void OnFinished(LaunchPreloadersFinished _) => _finished++;

    /// <summary>A launch whose only steps are <paramref name="reportsWhileWaking"/> reports of one service.</summary>
    private static CountingLaunch Launch(bool online, int reportsWhileWaking)
    {
        // Set before the object wakes, because being offline already ends the wait during waking.
        Application.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        var holder = new GameObject("Launch");
        // While the holder is inactive, adding the component does not wake it. ReportsWhileWaking
        // is thus in place when SetActive(true) runs the steps.
        holder.SetActive(false);
        var launch = holder.AddComponent<CountingLaunch>();
        launch.ReportsWhileWaking = reportsWhileWaking;
        holder.SetActive(true);
        return launch;
    }

    private void Report(int times)
    {
        // The same service reports each time, so what counts is the number of reports and not
        // which service sent them.
        for (var i = 0; i < times; i++) IGamePreloader.NotifyGamePreloaderFinished(Service.One);
    }

    private bool TimedOut => _world.Lines(LogKind.Warning).Contains(RodiduLaunchSceneController.TimeoutWarning);

    /// <summary>
    /// Five reports are needed. Online, 5 while waking end the wait at once, 3 + 2 end it with the
    /// last one, and 4 fall short and leave it to the time-out. Offline, even 0 or 2 end it while
    /// waking.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0, "while waking")]
    [InlineData(false, 0, 0, "while waking")]
    [InlineData(false, 2, 3, "while waking")]
    [InlineData(true, 3, 2, "after the last report")]
    [InlineData(true, 0, 4, "at the time-out")]
    public void The_wait_ends_once_and_never_again(bool online, int whileWaking, int later, string when)
    {
        var launch = Launch(online, whileWaking);
        Assert.Equal(when == "while waking", launch.IsInitialized);

        _world.Host.RunFrames(60);
        Report(later);
        Assert.Equal(when != "at the time-out", launch.IsInitialized);
        // The condition is never met, so this simply runs 16 s in steps of 0.1 s, past the 15 s
        // time-out.
        _world.Host.RunUntil(() => false, 16f, 0.1f);
        // Late reports (the services the consent step wakes report too) are counted and change nothing.
        var counted = launch.PreloadersLoaded;
        Report(3);
        // Another full time-out period, in which a wait that had started again would end a second
        // time.
        _world.Host.RunUntil(() => false, 16f, 0.1f);

        Assert.Equal(5, launch.TotalPreloaders);
        Assert.Equal(counted + 3, launch.PreloadersLoaded);
        Assert.Equal((1, 1), (_finished, launch.ConsentChecks));
        Assert.Equal(when == "at the time-out", TimedOut);
    }

    [Fact]
    public void Online_with_reports_missing_the_wait_lasts_fifteen_seconds_of_game_time()
    {
        var launch = Launch(online: true, reportsWhileWaking: 4);

        // One report is missing. At 14.8 s the wait must still be on, and the next second covers
        // the 15 s mark with room for the 0.1 s steps.
        _world.Host.RunUntil(() => false, 14.8f, 0.1f);
        Assert.False(launch.IsInitialized);
        _world.Host.RunUntil(() => launch.IsInitialized, 1f, 0.1f);

        Assert.True(TimedOut);
    }

    [Fact]
    public void A_report_with_no_launch_is_dropped()
    {
        // Sent before a launch exists. They are not kept for the next one, whose count starts at
        // 0.
        Report(2);
        var launch = Launch(online: true, reportsWhileWaking: 0);

        Assert.Equal(0, launch.PreloadersLoaded);
        Assert.False(launch.IsInitialized);
    }

    private sealed class Service : IGamePreloader
    {
        public static readonly Service One = new();
    }

    private sealed class CountingLaunch : RodiduLaunchSceneController
    {
        public int ReportsWhileWaking;
        public int ConsentChecks;

        /// <summary>
        /// Replaces the real launch steps with plain reports, so no service wakes in the test. A
        /// count of zero gives an empty list.
        /// </summary>
        public override List<LaunchStep> ControllerSteps() =>
            Enumerable.Range(0, ReportsWhileWaking).Select(static _ => LaunchStep.Call("report", static () => IGamePreloader.NotifyGamePreloaderFinished(Service.One))).ToList();

        public override void OnPreloadersFinished()
        {
            // The base does its own work first; the count then shows how often the end of the wait
            // was handled.
            base.OnPreloadersFinished();
            ConsentChecks++;
        }

        /// <summary>
        /// Left empty so that no dialog appears during the launch.
        /// </summary>
        public override void ShowConsentDialogIfNeeded(bool showConsentDialog)
        {
        }
    }
}
