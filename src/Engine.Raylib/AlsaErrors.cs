using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the Linux sound library's error lines off the terminal: without a sound card it prints a few dozen while
/// the device is looked for, before the game's own first line. The game logs the outcome of the device open itself.
/// Installed once, before the device opens; elsewhere, or where the library is missing, it does nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool s_installed;

    public static void Silence()
    {
        if (s_installed || !OperatingSystem.IsLinux()) return;
        s_installed = true;
        // The sound code opens the same library by this name later, and so shares the handler set here.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler also takes the message's format arguments after these; they are not read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
