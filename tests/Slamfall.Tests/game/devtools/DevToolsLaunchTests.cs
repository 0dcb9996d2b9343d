/*
 * Starts a headless host with or without developer tools, loads the first scene, and checks the
 * console from outside: whether it exists and opens on the tilde key, and what it allocates per
 * frame while open. Both tests build a host of their own and register the scenes before loading
 * the first one by name.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Rodidu.Debug.Console;
using Slamfall.Scenes;

namespace Slamfall.Tests.Devtools;

public sealed class DevToolsLaunchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_run_started_with_dev_has_a_console_and_the_tilde_key_opens_it(bool dev)
    {
        using var host = new HeadlessHost(new EngineOptions { DeveloperTools = dev });
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        host.RunFrames(5);
        // Logged while the console is still closed, so finding the line in its output later shows
        // that it also collects what was written before it opened.
        RodiduDebug.ForceLogError("a line for the console");

        host.SetKey(Key.LeftShift, true);
        host.TapKey(Key.BackQuote);

        var console = RodiduDevConsole.GetInstanceAllowNull();
        Assert.Equal(dev, GameObject.Find(DevConsoleBuilder.ObjectName) != null);
        Assert.Equal(dev, RodiduDevConsoleHelper.GetInstanceAllowNull() != null);
        Assert.Equal(dev, console != null && console.IsOpen);
        if (dev) Assert.Contains("[LogError]: a line for the console", console!.ConsoleOutput);
    }

    [Fact]
    public void The_console_kept_open_with_its_help_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(new EngineOptions { DeveloperTools = true });
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        // Past the splash and the first wipe, to the consent question, which allocates nothing of its own.
        host.RunFrames(600);
        var helper = RodiduDevConsoleHelper.GetInstanceAllowNull()!;
        helper.OpenConsole();
        helper.DevConsole!.OnCommandEntered("help");
        // These frames let the opening and the printing of the help finish, so their one-time
        // allocations fall outside the measured stretch.
        host.RunFrames(60);
        // The launch hands its sounds over as worker threads make them; the steady state starts once all are in.
        for (var i = 0; i < 20_000 && Slamfall.Audio.GameSounds.ClipsLoading > 0; i++)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        host.RunFrames(10);

        // The counter covers this thread only. Under 8 bytes a frame over 600 frames means less
        // than 4800 bytes in all, which leaves room for a rare small allocation but not for one
        // object every frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
    }
}
