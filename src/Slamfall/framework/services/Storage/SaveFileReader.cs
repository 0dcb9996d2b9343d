using System.Security;
using System.Text;

namespace Rodidu.Storage;

/// <summary>
/// Reads a save file's bytes and tells a file that cannot be read (no permission, locked by another program, an I/O
/// error, a folder, a FIFO or a device in its place) from one that reads, whatever its text. The first is not damaged
/// and must be left alone; only the second can be judged by its checksum.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>The whole file; false, with the reason, when it is there but cannot be read.</summary>
    public static bool TryRead(string path, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        if (Directory.Exists(path))
        {
            reason = "a folder stands in its place";
            return false;
        }
        try
        {
            if (!IsRegularFile(path))
            {
                reason = "it is not a regular file";
                return false;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Text of the bytes read as UTF-8, a leading byte-order mark naming another encoding.</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // Opened only to read, a FIFO waits for a writer and would hang the start; opened to read and write it opens at
    // once and shows as a stream without seeking, as a device does. Windows has neither in a data folder. A file that
    // may be read but not written (or a read-only disk) cannot be probed this way and is left to the real read.
    private static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return probe.CanSeek;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return true;
        }
    }
}
