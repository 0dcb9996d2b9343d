using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The native window: opening and closing it, its size, state and monitor.</summary>
internal sealed class RaylibWindow
{
    public bool IsOpen { get; private set; }
    public bool QuitRequested { get; private set; }

    public bool HasFocus => IsOpen && Rl.IsWindowFocused();
    public bool IsMinimized => IsOpen && Rl.IsWindowMinimized();

    /// <summary>Framebuffer size; unlike the screen size it follows fullscreen switches.</summary>
    public int Width => IsOpen ? Rl.GetRenderWidth() : 0;
    public int Height => IsOpen ? Rl.GetRenderHeight() : 0;

    // Finding the window's monitor costs about a third of a millisecond: it is looked up again only when the
    // window moves or changes size.
    public int MonitorWidth { get; private set; }
    public int MonitorHeight { get; private set; }
    public int MonitorRefreshRate { get; private set; }

    private Vector2 _monitorCheckedAt = new(float.NaN);

    public Letterbox Letterbox => Letterbox.Fit(Width, Height);

    public void Open(BackendOptions options)
    {
        // Without a display server InitWindow takes the whole process down; fail with a reason instead. The check's
        // connection is held until the window has its own.
        using var display = DisplayCheck.Connect(out var reason);
        if (display is null) throw new NoDisplayException(reason ?? "no display.");

        // Always-run keeps the close check from blocking while minimised; the host sleeps then instead.
        var flags = ConfigFlags.AlwaysRunWindow;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Rl.IsWindowReady())
            throw new NoDisplayException("the window could not be created.");
        IsOpen = true;
        unsafe
        {
            MouseClickQueue.Install((nint)Rl.GetWindowHandle());
        }
        // Escape is the game's back button, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        if (options.Resizable) Rl.SetWindowMinSize(320, 180);
    }

    /// <summary>Latches the close button: once asked, the request stands until the host quits.</summary>
    public void Poll()
    {
        if (!IsOpen) return;
        if (Rl.WindowShouldClose()) QuitRequested = true;
        var position = Rl.GetWindowPosition();
        if (position == _monitorCheckedAt && !Rl.IsWindowResized()) return;
        _monitorCheckedAt = position;
        var monitor = Rl.GetCurrentMonitor();
        MonitorWidth = Rl.GetMonitorWidth(monitor);
        MonitorHeight = Rl.GetMonitorHeight(monitor);
        MonitorRefreshRate = Rl.GetMonitorRefreshRate(monitor);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Rl.CloseWindow();
        IsOpen = false;
    }
}
