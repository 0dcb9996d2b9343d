using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the world in real time on a backend: samples the devices, runs frames, presents them, passes window
/// notices on (close becomes the application quit, focus and minimise become focus and pause notices) and
/// keeps the target frame rate the game sets by waiting between frames. A run of a set number of frames logs their
/// frame time at its end.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IBackend _backend;
    private readonly FrameLoop _loop;
    private const double MinimizedWaitSeconds = 0.05;

    private readonly InputSnapshot _input = new();

    public GameHost(IBackend backend, EngineOptions options)
    {
        _backend = backend;
        Options = options;
        World = new World(options.CreateApplicationState());
        World.Application.UrlOpener ??= SystemBrowser.Open;
        World.Current = World;
        Resources.Root = options.AssetsRoot;
        _loop = new FrameLoop(World);
    }

    public EngineOptions Options { get; }
    public World World { get; }

    /// <summary>
    /// Opens the window, runs <paramref name="startup"/> (scene registration and the first load), then frames until
    /// quit. Returns the exit code: 0, or 1 when the game failed to start or the screenshot could not be written.
    /// "Player.log" starts with the version, the data folder and the renderer, so a player's report says what ran.
    /// </summary>
    /// <param name="startup">Scene registration and the first load.</param>
    /// <param name="backendOptions">How the window opens.</param>
    /// <param name="warmUp">
    /// Work that needs no window and only fills caches (compiles code, builds contracts), run on a worker while the
    /// window opens so that <paramref name="startup"/> finds it done. It must leave what the game reads as it was; its
    /// failures are dropped, for the game's own use of the same thing meets and reports them.
    /// </param>
    /// <exception cref="NoDisplayException">There is no display to open the window on.</exception>
    public int Run(Action startup, BackendOptions backendOptions, Action? warmUp = null)
    {
        Directory.CreateDirectory(World.Application.DataPath);
        SynchronizationContext.SetSynchronizationContext(World.SyncContext);
        if (warmUp is not null) StartWarmUp(warmUp);
        OpenBackend(backendOptions);
        if (_backend.Audio is { } output) AudioSystem.For(World).Output = output;
        World.Fonts = _backend.Fonts;
        var appliedFrameRate = int.MinValue;
        try
        {
            startup();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
            return 1;
        }
        var last = _backend.Clock;
        var frames = 0;
        var exitCode = 0;
        var frameSeconds = 0.0;
        var times = Options.MaxFrames > 0 ? new FrameTimes(Options.MaxFrames) : null;
        while (!_loop.HasQuit)
        {
            var frameStart = _backend.Clock;
            _backend.PollInput(_input);
            if (_backend.QuitRequested) World.Application.Quit();
            _loop.NotifyFocus(_backend.HasFocus);
            _loop.NotifyPause(_backend.IsMinimized);
            if (_backend.IsMinimized && !World.Application.QuitRequested)
            {
                // Nobody sees a frame: run none, and look at the window's events a few times a second (close
                // still works) instead of spinning.
                _backend.Wait(MinimizedWaitSeconds);
                continue;
            }
            World.Screen.Set(_backend.WindowWidth, _backend.WindowHeight,
                new Resolution(_backend.MonitorWidth, _backend.MonitorHeight, _backend.MonitorRefreshRate));
            if (World.Clock.TargetFrameRate != appliedFrameRate)
            {
                appliedFrameRate = World.Clock.TargetFrameRate;
                frameSeconds = appliedFrameRate > 0 ? 1.0 / appliedFrameRate : 0.0;
            }
            var now = _backend.Clock;
            _loop.RunFrame(now - last, _input);
            last = now;
            if (_loop.HasQuit) break;
            _backend.Present(_loop.DrawList);
            World.RaiseFrameShown();
            frames++;
            var work = _backend.Clock - frameStart;
            times?.Add(work);
            if (Options.MaxFrames > 0 && frames >= Options.MaxFrames)
            {
                if (Options.ScreenshotPath is { } shot && !_backend.SaveScreenshot(shot))
                {
                    EngineLog.LogError($"Could not save the screenshot to {shot}.");
                    exitCode = 1;
                }
                _loop.Quit();
                break;
            }
            _backend.Wait(Math.Max(0.0, frameSeconds - work));
        }
        if (times?.Summary() is { } summary) EngineLog.Log(summary);
        EngineLog.Log("Quit.");
        return exitCode;
    }

    private static void StartWarmUp(Action warmUp) =>
        ThreadPool.UnsafeQueueUserWorkItem(static work =>
        {
            try
            {
                work();
            }
            catch (Exception)
            {
                // Only a head start: the game's own use reports the fault.
            }
        }, warmUp, preferLocal: false);

    // The header is written once the window is open (without a display there is nothing to report but that), and the
    // backend's own notices while it opens wait behind it, so the header stays together at the top.
    private void OpenBackend(BackendOptions backendOptions)
    {
        List<string>? opening = new();
        _backend.Open(backendOptions with
        {
            Log = s =>
            {
                if (opening is not null) opening.Add(s);
                else EngineLog.Log(s);
            },
        });
        // Opened only now: a run without a display leaves the last run's log as it was.
        EngineLog.OpenFile(Path.Combine(World.Application.DataPath, "Player.log"));
        EngineLog.Log($"{Options.ProductName} {World.Application.Version}");
        EngineLog.Log("Data folder: " + World.Application.DataPath);
        EngineLog.Log("Renderer: " + _backend.Renderer);
        foreach (var notice in opening) EngineLog.Log(notice);
        opening = null;
    }

    public void Dispose()
    {
        _backend.Dispose();
        EngineLog.CloseFile();
    }
}
