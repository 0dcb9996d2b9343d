using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Slamfall.WindowBench;

/// <summary>
/// A backend whose clock moves one sixtieth of a second per presented frame, so two builds draw the same frames and
/// their screenshots can be compared pixel for pixel. Its frame times mean nothing.
/// </summary>
internal sealed class SteppedBackend(IBackend inner) : IBackend
{
    private const double Step = 1.0 / 60.0;
    private double _clock;

    public double Clock => _clock;
    public void Present(DrawList list)
    {
        inner.Present(list);
        _clock += Step;
    }

    public void Open(BackendOptions options) => inner.Open(options);
    public string Renderer => inner.Renderer;
    public void PollInput(InputSnapshot snapshot) => inner.PollInput(snapshot);
    public bool QuitRequested => inner.QuitRequested;
    public bool HasFocus => inner.HasFocus;
    public bool IsMinimized => inner.IsMinimized;
    public int WindowWidth => inner.WindowWidth;
    public int WindowHeight => inner.WindowHeight;
    public int MonitorWidth => inner.MonitorWidth;
    public int MonitorHeight => inner.MonitorHeight;
    public int MonitorRefreshRate => inner.MonitorRefreshRate;
    public IFontMetrics Fonts => inner.Fonts;
    public bool AudioAvailable => inner.AudioAvailable;
    public IAudioOutput? Audio => inner.Audio;
    public void Wait(double seconds) => inner.Wait(0.0);
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Dispose() => inner.Dispose();
}
