/*
 * Forwards each backend call to the wrapped instance, so a subclass overrides just the virtual
 * members it wants to alter and can still reach the wrapped backend through Inner.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Slamfall.VisualTests;

/// <summary>A backend that hands everything to another; a wrapper changes only what it needs.</summary>
public abstract class WrappedBackend(IBackend inner) : IBackend
{
    protected IBackend Inner => inner;

    public virtual double Clock => inner.Clock;
    public virtual void Present(DrawList list) => inner.Present(list);
    public virtual void Wait(double seconds) => inner.Wait(seconds);
    /// <summary>
    /// Disposing the wrapper disposes the wrapped backend too, so an override that skips the base
    /// call must do that itself.
    /// </summary>
    public virtual void Dispose() => inner.Dispose();

    /// <summary>
    /// Members without virtual cannot be overridden by a subclass: opening, window state, fonts,
    /// audio and screenshots go straight to the wrapped backend, while PollInput stays open to
    /// change.
    /// </summary>
    public void Open(BackendOptions options) => inner.Open(options);
    public string Renderer => inner.Renderer;
    public virtual void PollInput(InputSnapshot snapshot) => inner.PollInput(snapshot);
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
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
}
