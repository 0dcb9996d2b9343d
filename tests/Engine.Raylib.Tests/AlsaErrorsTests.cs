/*
 * Checks that after AlsaErrors.Silence a failed ALSA device open writes nothing to standard error.
 * The native library writes to file descriptor 2 itself, so the test points that descriptor at a
 * temporary file during the call and reads the file afterwards. Off Linux, or where libasound
 * cannot be loaded, it returns early and passes.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib.Tests;

public sealed unsafe class AlsaErrorsTests
{
    // Without a sound card the sound library printed its lookup errors on the terminal, dozens before the game's first line.
    [Fact]
    public void A_failed_sound_device_lookup_prints_nothing_on_the_error_stream()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        var open = (delegate* unmanaged<nint*, byte*, int, int, int>)NativeLibrary.GetExport(library, "snd_pcm_open");
        var captured = Path.GetTempFileName();
        AlsaErrors.Silence();

        var saved = Dup(2);
        var file = Open(captured, 1);
        Dup2(file, 2);
        int result;
        nint pcm;
        var name = "slamfall_no_such_device\0"u8;
        fixed (byte* device = name) result = open(&pcm, device, 0, 0);
        Dup2(saved, 2);
        Close(file);
        Close(saved);

        // The open has to fail, or an empty file would prove nothing.
        Assert.True(result < 0);
        Assert.Equal("", File.ReadAllText(captured));
        File.Delete(captured);
    }

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int target);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
