using System.Runtime.InteropServices;

namespace Engine.Core;

/// <summary>
/// The C library calls on files that .NET makes only with extra calls around them (a lock, a look at the file system,
/// a seek, a look before a rename): a save is written with exactly open, write, fsync, close, rename. Each caller keeps
/// the .NET way for where these are missing (<see cref="WritesDirectly"/> false, or the library lacks them).
/// </summary>
internal static class UnixFileCalls
{
    public const int ReadOnly = 0;

    // Linux's flag values (the same on every Linux processor); other systems number them differently.
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Exclusive = 0x80;
    private const int CloseOnExec = 0x80000;
    private const int NewFileMode = 0x1B6; // 0666, less the umask, as .NET makes files

    private const int NoPermission = 1;
    private const int Interrupted = 4;
    private const int AccessDenied = 13;

    /// <summary>Whether <see cref="WriteNewFile"/> may be used: Linux, whose open takes its mode like any argument.</summary>
    public static bool WritesDirectly => OperatingSystem.IsLinux();

    /// <summary>
    /// Makes a file that is not there yet (a link there is not followed) holding <paramref name="bytes"/>, flushed to
    /// the disk when asked. A failure throws as .NET would: <see cref="UnauthorizedAccessException"/> or
    /// <see cref="IOException"/>, the file possibly left behind for the caller to remove.
    /// </summary>
    public static void WriteNewFile(string path, byte[] bytes, bool flushToDisk)
    {
        var descriptor = open(path, WriteOnly | Create | Exclusive | CloseOnExec, NewFileMode);
        if (descriptor < 0) throw LastError("create", path);
        try
        {
            for (var written = 0; written < bytes.Length;)
            {
                var n = (int)write(descriptor, ref bytes[written], bytes.Length - written);
                if (n < 0)
                {
                    if (Marshal.GetLastPInvokeError() == Interrupted) continue;
                    throw LastError("write", path);
                }
                written += n;
            }
            if (flushToDisk && fsync(descriptor) != 0) throw LastError("flush", path);
        }
        finally
        {
            close(descriptor);
        }
    }

    /// <summary>Moves <paramref name="from"/> over <paramref name="to"/> in one step; a failure throws as File.Move would.</summary>
    public static void Rename(string from, string to)
    {
        if (rename(from, to) != 0) throw LastError("move " + from + " to", to);
    }

    private static Exception LastError(string what, string path)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = $"Could not {what} '{path}': {Marshal.GetPInvokeErrorMessage(error)}.";
        return error is NoPermission or AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    public static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int descriptor, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
