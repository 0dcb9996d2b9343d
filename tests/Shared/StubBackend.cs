using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Testing;

/// <summary>
/// A backend without a window, so the desktop host's loop (Player.log, exit codes) runs in a test: it presents
/// nothing, reads no devices, and can be told to find no display or to fail the screenshot.
/// </summary>
public sealed class StubBackend : IBackend
{
    private double _clock;
    private bool _open;

    /// <summary>Open throws <see cref="NoDisplayException"/> with this reason.</summary>
    public string? NoDisplayReason { get; init; }

    public bool ScreenshotFails { get; init; }

    /// <summary>Logged through the host's log while opening, as a real backend reports a missing sound device.</summary>
    public string? OpeningNotice { get; init; }

    public bool QuitRequested => false;
    public bool HasFocus => true;
    public bool IsMinimized => false;
    public int WindowWidth => 1280;
    public int WindowHeight => 720;
    public int MonitorWidth => 1920;
    public int MonitorHeight => 1080;
    public int MonitorRefreshRate => 60;
    public IFontMetrics Fonts { get; } = new ApproximateFontMetrics();
    public bool AudioAvailable => false;
    public IAudioOutput? Audio => null;
    public string Renderer => _open ? "stub renderer" : "";
    public double Clock => _clock += 1.0 / 60.0;

    public void Open(BackendOptions options)
    {
        if (NoDisplayReason is { } reason) throw new NoDisplayException(reason);
        _open = true;
        if (OpeningNotice is { } notice) options.Log?.Invoke(notice);
    }

    public void PollInput(InputSnapshot snapshot)
    {
    }

    public void Wait(double seconds)
    {
    }

    public void Present(DrawList list)
    {
    }

    public bool SaveScreenshot(string path)
    {
        if (ScreenshotFails) return false;
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        return true;
    }

    public void Dispose()
    {
    }
}
