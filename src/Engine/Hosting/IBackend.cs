using Engine.Audio;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// What a host needs of a platform: a window (or none), the frame's drawing, the devices and sound.
/// The desktop backend talks to the native library; tests run on <see cref="HeadlessHost"/> without one.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Opens the window and devices. Called once, before the first frame.</summary>
    /// <exception cref="NoDisplayException">There is no display; nothing touched the window.</exception>
    void Open(BackendOptions options);

    /// <summary>What draws the window, for the log's header (empty before <see cref="Open"/>).</summary>
    string Renderer { get; }

    /// <summary>Samples keyboard, mouse and gamepads into <paramref name="snapshot"/> and collects window notices.</summary>
    void PollInput(InputSnapshot snapshot);

    /// <summary>True once the window's close button or the operating system asked the program to quit.</summary>
    bool QuitRequested { get; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool HasFocus { get; }

    /// <summary>True while the window is minimised.</summary>
    bool IsMinimized { get; }

    /// <summary>Window size in pixels.</summary>
    int WindowWidth { get; }
    int WindowHeight { get; }

    /// <summary>The monitor's current mode.</summary>
    int MonitorWidth { get; }
    int MonitorHeight { get; }
    int MonitorRefreshRate { get; }

    /// <summary>Text measurement for layout; must work before and without a window.</summary>
    IFontMetrics Fonts { get; }

    /// <summary>True when a sound device opened.</summary>
    bool AudioAvailable { get; }

    /// <summary>Where the world's mixed sound goes once the backend is open; null keeps the silent default output.</summary>
    IAudioOutput? Audio { get; }

    /// <summary>Draws the frame's list at the reference resolution, scaled to the window, and shows it at once.</summary>
    void Present(DrawList list);

    /// <summary>
    /// Sleeps for <paramref name="seconds"/> (none at 0), then gathers the window's events, so that the next
    /// <see cref="PollInput"/> sees them. The host calls it once between frames to keep its frame rate, and while
    /// the window is minimised instead of running frames.
    /// </summary>
    void Wait(double seconds);

    /// <summary>Writes the last presented frame as PNG; false when it could not.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Seconds since the backend opened, from a monotonic clock.</summary>
    double Clock { get; }
}
