using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The GL's own flush, which the library does not bind: it hands what was submitted so far to the GL to draw while the
/// rest of the frame is still being submitted. On a software GL the rasteriser threads otherwise wait for the frame's
/// end. Where no GL library can be found it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> s_flush;
    private static bool s_resolved;

    public static void Flush()
    {
        if (!s_resolved) Resolve();
        if (s_flush != null) s_flush();
    }

    private static void Resolve()
    {
        s_resolved = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                s_flush = (delegate* unmanaged<void>)flush;
                return;
            }
        }
    }
}
