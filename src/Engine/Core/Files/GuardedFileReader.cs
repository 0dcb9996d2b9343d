using System.Security;
using System.Text;

namespace Engine.Core;

/// <summary>
/// Reads a small data file's bytes and tells a file that cannot be read (no permission, locked by another program, an
/// I/O error, a folder, a FIFO or a device in its place, a link leading out of its folder, more bytes than such a
/// file may have) from one that reads, whatever its text. The first is not damaged and must be left alone; only the
/// second can be judged by its content. Nothing here waits on a writer or reads past the size limit.
/// </summary>
public static class GuardedFileReader
{
    /// <summary>The largest save file read: far above anything the game writes.</summary>
    public const long SaveFileLimit = 64L * 1024 * 1024;

    /// <summary>The largest hand-written side file (configuration, stand-in answers) read.</summary>
    public const long SideFileLimit = 4L * 1024 * 1024;

    /// <summary>Whether anything (a file, a folder, a FIFO, a link, also a broken one) stands at <paramref name="path"/>.</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The whole file, at most <paramref name="maxBytes"/> long; false, with the reason, when it is there but cannot
    /// or must not be read. With <paramref name="folder"/>, a link whose target lies outside that folder is refused.
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string reason, string? folder = null)
    {
        bytes = [];
        if (!FileGuard.MayOpen(path, folder, out reason)) return false;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = stream.Length;
            if (length > maxBytes)
            {
                reason = TooLarge(length, maxBytes);
                return false;
            }
            // A device may say it is empty and never end: read no more than the limit allows.
            return ReadBounded(stream, (int)length, maxBytes, out bytes, ref reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Whether the current user may not change the file (read-only by its permissions or attributes).</summary>
    public static bool IsReadOnly(string path)
    {
        try
        {
            return File.Exists(path) && (File.GetAttributes(path) & FileAttributes.ReadOnly) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Text of the bytes read as UTF-8, a leading byte-order mark naming another encoding.</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static bool ReadBounded(Stream stream, int expected, long maxBytes, out byte[] bytes, ref string reason)
    {
        var buffer = new byte[expected];
        var read = 0;
        while (true)
        {
            if (read == buffer.Length)
            {
                // Full: the file ends here unless one more byte comes.
                var next = stream.ReadByte();
                if (next < 0) break;
                if (read >= maxBytes)
                {
                    bytes = [];
                    reason = TooLarge(read + 1L, maxBytes);
                    return false;
                }
                Array.Resize(ref buffer, (int)Math.Min(maxBytes, Math.Max(4096L, buffer.Length * 2L)));
                buffer[read++] = (byte)next;
                continue;
            }
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        bytes = read == buffer.Length ? buffer : buffer.AsSpan(0, read).ToArray();
        return true;
    }

    private static string TooLarge(long length, long maxBytes) =>
        length > maxBytes + 1 ? $"it is {length} bytes long, more than the {maxBytes} such a file may have"
            : $"it holds more than the {maxBytes} bytes such a file may have";
}
