using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// The real frame loop on a manual clock, with no window: tests step it with <see cref="Step"/>,
/// <see cref="RunFrames"/> and <see cref="RunUntil"/>, and set device state through <see cref="Input"/>.
/// Each host has its own world and, unless told otherwise, its own empty data folder (removed on dispose).
/// The network is unreachable and the system language English unless the options say otherwise.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly FrameLoop _loop;
    private readonly SynchronizationContext? _previousContext;
    private readonly string? _ownedDataPath;
    private bool _disposed;

    public HeadlessHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        if (string.IsNullOrEmpty(options.DataPath))
        {
            _ownedDataPath = Path.Combine(Path.GetTempPath(), "headless-" + Guid.NewGuid().ToString("N"));
            options = options with { DataPath = _ownedDataPath };
        }
        options = options with
        {
            Reachability = options.Reachability ?? NetworkReachability.NotReachable,
            Language = options.Language ?? SystemLanguage.English,
        };
        Directory.CreateDirectory(options.DataPath);
        Options = options;
        World = new World(options.CreateApplicationState());
        // The same font files the window draws with, read for metrics only, so layout matches the screen.
        World.Fonts = new FontFileMetrics(Path.Combine(options.AssetsRoot, FontFiles.Folder), s => EngineLog.LogWarning(s));
        World.Current = World;
        Resources.Root = options.AssetsRoot;
        _loop = new FrameLoop(World);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.SyncContext);
    }

    public EngineOptions Options { get; }
    public World World { get; }

    /// <summary>Device state read at the next step; change it between steps.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>The draw list of the last frame.</summary>
    public DrawList LastFrame => _loop.DrawList;

    public bool HasQuit => _loop.HasQuit;

    public string DataPath => World.Application.DataPath;

    /// <summary>Each frame builds its draw list (<see cref="LastFrame"/>); off, a run that looks at no picture goes faster.</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>Runs one frame in which <paramref name="seconds"/> of real time passed.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        World.Current = World;
        _loop.RunFrame(seconds, Input, DrawFrames);
        if (!_loop.HasQuit) World.RaiseFrameShown();
        // No GPU copies here: released textures are simply forgotten, as a backend would free them.
        while (RenderResources.TryTakeReleased(out _)) { }
        Input.TypedText.Clear();
        Input.QueuedKeyPressCount = 0;
        Input.QueuedMousePressCount = 0;
    }

    public void RunFrames(int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames && !HasQuit; i++) Step(frameSeconds);
    }

    /// <summary>Steps until the condition holds or <paramref name="maxSeconds"/> of real time passed; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameSeconds = 1f / 60f)
    {
        var elapsed = 0.0;
        while (!condition())
        {
            if (elapsed >= maxSeconds || HasQuit) return false;
            Step(frameSeconds);
            elapsed += frameSeconds;
        }
        return true;
    }

    public void SetKey(Key key, bool down) => Input.Keys[(int)key] = down;

    public void SetMouse(System.Numerics.Vector2 position, bool leftDown = false)
    {
        Input.MousePosition = position;
        Input.MouseButtons[(int)MouseButton.Left] = leftDown;
    }

    /// <summary>A key pressed and released before the next step, as a quick tap between two frames.</summary>
    public void QueueKeyPress(Key key) => Input.QueueKeyPress(key);

    /// <summary>A mouse button pressed and released before the next step, as a quick click between two frames.</summary>
    public void QueueMousePress(MouseButton button) => Input.QueueMousePress(button);

    public void SetMouseButton(MouseButton button, bool down) => Input.MouseButtons[(int)button] = down;

    public void SetGamepadButton(int pad, GamepadButton button, bool down)
    {
        Input.GamepadConnected[pad] = true;
        Input.GamepadButtons[pad, (int)button] = down;
    }

    /// <summary>Plugs a gamepad in (with its reported name) or pulls it out.</summary>
    public void SetGamepadConnected(int pad, bool connected, string name = "Gamepad")
    {
        Input.GamepadConnected[pad] = connected;
        Input.GamepadNames[pad] = connected ? name : "";
    }

    public void SetGamepadAxis(int pad, GamepadAxis axis, float value) => Input.GamepadAxes[pad, (int)axis] = value;

    public void SetTouch(int touch, System.Numerics.Vector2 position, bool down)
    {
        Input.TouchscreenPresent = true;
        Input.TouchPositions[touch] = position;
        Input.TouchDown[touch] = down;
    }

    /// <summary>Holds the key for one frame, then releases it on the next.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        Step();
        SetKey(key, false);
        Step();
    }

    /// <summary>Resizes the virtual window, as a player dragging its border would.</summary>
    public void SetScreenSize(int width, int height) => World.Screen.Set(width, height, World.Screen.CurrentResolution);

    /// <summary>Reports a safe rectangle (origin bottom-left) as a device with a notch would; null for the whole screen.</summary>
    public void SetSafeArea(Rect? safeArea) => World.Screen.SetSafeArea(safeArea);

    /// <summary>Reports an orientation as a turned device would; null to follow the size.</summary>
    public void SetScreenOrientation(ScreenOrientation? orientation) => World.Screen.SetOrientation(orientation);

    public void SetFocus(bool focused) => _loop.NotifyFocus(focused);

    public void SetPaused(bool paused) => _loop.NotifyPause(paused);

    /// <summary>Runs the quit sequence now.</summary>
    public void Quit() => _loop.Quit();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Current = World;
        if (!_loop.HasQuit)
        {
            World.Application.IsQuitting = true;
            World.DestroyAll();
        }
        World.Current = null!;
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (_ownedDataPath is not null)
        {
            try
            {
                Directory.Delete(_ownedDataPath, recursive: true);
            }
            catch (IOException e)
            {
                EngineLog.LogWarning($"HeadlessHost: the temporary data folder {_ownedDataPath} could not be removed: {e.Message}");
            }
        }
    }
}
