using System.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop <see cref="IBackend"/>: a Raylib window showing each <see cref="DrawList"/> letterboxed from
/// the reference resolution, keyboard, mouse and gamepads, and the sound device. Nothing here touches the
/// GPU before <see cref="Open"/>; font metrics work from construction on.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private readonly RaylibWindow _window = new();
    private readonly RaylibInput _input = new();
    private readonly RaylibAudio _audio = new();
    private readonly RaylibFonts _fonts;
    private RaylibRenderer? _renderer;
    private Action<string>? _log;
    private double _clockAtOpen;
    private bool _disposed;

    /// <param name="fontFolder">Where the font files are until <see cref="Open"/> names a folder; defaults to "assets/fonts" beside the program.</param>
    /// <param name="log">Receives the backend's notices until <see cref="Open"/> names a log.</param>
    public RaylibBackend(string? fontFolder = null, Action<string>? log = null)
    {
        _log = log;
        // Raylib's start-up chatter goes to stdout; keep only its warnings and errors.
        Rl.SetTraceLogLevel(TraceLogLevel);
        _fonts = new RaylibFonts(string.IsNullOrEmpty(fontFolder) ? DefaultFontFolder : fontFolder, log);
    }

    /// <summary>The library's messages that reach stdout: its warnings and errors.</summary>
    internal const Raylib_cs.TraceLogLevel TraceLogLevel = Raylib_cs.TraceLogLevel.Warning;

    public static string DefaultFontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public bool QuitRequested => _window.QuitRequested;
    public bool HasFocus => _window.HasFocus;
    public bool IsMinimized => _window.IsMinimized;
    public int WindowWidth => _window.Width;
    public int WindowHeight => _window.Height;
    public int MonitorWidth => _window.MonitorWidth;
    public int MonitorHeight => _window.MonitorHeight;
    public int MonitorRefreshRate => _window.MonitorRefreshRate;
    public IFontMetrics Fonts => _fonts;
    public bool AudioAvailable => _audio.Available;
    public Engine.Audio.IAudioOutput? Audio => _audio.Output;
    public string Renderer => _window.IsOpen ? $"{Rlgl.GetVersion()} through raylib {Rl.RAYLIB_VERSION}" : "";

    /// <summary>Raylib's clock starts with the window; it continues from the stopwatch reading taken just before.</summary>
    public double Clock => _window.IsOpen ? _clockAtOpen + Rl.GetTime() : _stopwatch.Elapsed.TotalSeconds;

    public void Open(BackendOptions options)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_window.IsOpen) throw new InvalidOperationException("The backend is already open.");
        _log = options.Log ?? _log;
        if (!string.IsNullOrEmpty(options.FontFolder)) _fonts.UseFolder(options.FontFolder, _log);

        _clockAtOpen = _stopwatch.Elapsed.TotalSeconds;
        // The faces are made on a worker while the window opens; only their upload needs it.
        _fonts.BeginLoading();
        _window.Open(options);
        // The host keeps the frame rate (see Wait), so that a frame's own cost can be measured apart from the wait.
        Rl.SetTargetFPS(0);
        _fonts.LoadForDrawing();
        _renderer = new RaylibRenderer(_fonts);
        _audio.Open(_log);
    }

    private bool _cursorVisible = true;

    public void PollInput(InputSnapshot snapshot)
    {
        if (!_window.IsOpen) return;
        _window.Poll();
        _input.Poll(snapshot, _window.Letterbox);
    }

    public void Wait(double seconds)
    {
        if (!_window.IsOpen) return;
        if (seconds > 0.0) Rl.WaitTime(seconds);
        // Gathered after the wait, as the library's own pacing does, so the next frame sees the freshest input.
        Rl.PollInputEvents();
    }

    public void Present(DrawList list)
    {
        if (_renderer == null) return;
        ApplyCursor();
        _renderer.Present(list, _window.Letterbox);
    }

    // Only shown or hidden; never disabled or locked, so the pointer stays free for the desktop.
    private void ApplyCursor()
    {
        var visible = Input.Cursor.Visible;
        if (visible == _cursorVisible) return;
        _cursorVisible = visible;
        if (visible) Rl.ShowCursor();
        else Rl.HideCursor();
    }

    public bool SaveScreenshot(string path)
    {
        if (_renderer == null) return false;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log?.Invoke($"Screenshot folder could not be created for {path}: {e.Message}");
            return false;
        }
        var saved = _renderer.SaveScreenshot(path);
        if (!saved) _log?.Invoke($"Screenshot could not be written to {path}.");
        return saved;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // GPU resources go before the window that owns their context.
        _renderer?.Dispose();
        _renderer = null;
        _fonts.Dispose();
        _audio.Dispose();
        _window.Close();
    }
}
