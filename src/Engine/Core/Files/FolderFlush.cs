namespace Engine.Core;

/// <summary>
/// Flushes a folder's own entries to the disk. On Linux and macOS a rename lives in the folder until the folder is
/// synced, so a power cut right after a save could bring the old file back. Windows offers no such call (and its
/// replace is journalled); there, and wherever the call is missing or fails, this does nothing.
/// </summary>
public static class FolderFlush
{
    public static void Flush(string? folder)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(folder)) return;
        try
        {
            var descriptor = UnixFileCalls.open(folder, UnixFileCalls.ReadOnly);
            if (descriptor < 0) return;
            UnixFileCalls.fsync(descriptor);
            UnixFileCalls.close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these calls: the file itself is flushed, which is the most this platform allows.
        }
    }
}
