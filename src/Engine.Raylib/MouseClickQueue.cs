using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.Raylib;

/// <summary>
/// Mouse presses in the order the window system reports them, so that a click pressed and released between two frames
/// still counts: the library keeps only the held state of each button, while it queues key presses. The library's own
/// button callback is chained: this one notes a press and hands every event on unchanged. The window code is linked into
/// the library without exporting it, so its entry is found through the library file's symbol table (Linux); where that
/// cannot be done nothing is queued and held buttons work as before.
/// </summary>
internal static unsafe class MouseClickQueue
{
    private const string LibraryFile = "libraylib.so";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string KnownExport = "InitWindow";
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_chained;
    private static readonly MouseButton[] s_pressed = new MouseButton[InputSnapshot.MaxQueuedKeys];
    private static int s_pressedCount;

    /// <summary>Hooks the window's button events; false when the entry cannot be found (the queue then stays empty).</summary>
    public static bool Install(nint window)
    {
        if (window == 0 || !OperatingSystem.IsLinux()) return false;
        try
        {
            var set = Resolve();
            if (set == 0) return false;
            var install = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
            s_chained = install(window, &OnButton);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>Moves the presses since the last call into the snapshot's queue.</summary>
    public static void TakeInto(InputSnapshot snapshot)
    {
        snapshot.QueuedMousePressCount = 0;
        for (var i = 0; i < s_pressedCount; i++) snapshot.QueueMousePress(s_pressed[i]);
        s_pressedCount = 0;
    }

    // Runs on the main thread inside the library's event poll.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && s_pressedCount < s_pressed.Length)
        {
            var buttons = InputMap.MouseButtons;
            for (var i = 0; i < buttons.Length; i++)
                if ((int)buttons[i] == button) s_pressed[s_pressedCount++] = (MouseButton)i;
        }
        if (s_chained != null) s_chained(window, button, action, mods);
    }

    /// <summary>The entry's address in this process: the library's load offset (from an export) plus its place in the file.</summary>
    private static nint Resolve()
    {
        var path = LoadedPath();
        if (path is null || !NativeLibrary.TryLoad(path, out var library)) return 0;
        if (!NativeLibrary.TryGetExport(library, KnownExport, out var known)) return 0;
        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), KnownExport, SetCallback);
        if (symbols is not { } found || found[0] == 0 || found[1] == 0) return 0;
        return (nint)((ulong)known - found[0] + found[1]);
    }

    // The library file this process has mapped, as the process's own map lists it.
    private static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + LibraryFile, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
