using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux, the native window code dies with a segmentation fault when the
/// display is missing or does not answer, so the display is opened here first, as the window code would. The check's
/// connection stays open until the window exists: a virtual display server resets when its last client leaves, and
/// the window code's own connection, made just after, would then find no display.
/// </summary>
internal sealed class DisplayCheck : IDisposable
{
    private IntPtr _connection;

    private DisplayCheck(IntPtr connection) => _connection = connection;

    /// <summary>
    /// A held connection to the display, or null with <paramref name="whyNot"/> saying why no window can be opened.
    /// Elsewhere than on Linux there is nothing to hold and nothing to refuse.
    /// </summary>
    public static DisplayCheck? Connect(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "DISPLAY is not set, so there is no screen to open the window on.";
            return null;
        }
        try
        {
            var connection = XOpenDisplay(null);
            if (connection != IntPtr.Zero) return new DisplayCheck(connection);
            whyNot = $"the display {display} does not answer.";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = "the X11 library (libX11.so.6) is not installed.";
            return null;
        }
    }

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
