namespace Engine.Core;

/// <summary>
/// The check a data file passes before it is opened to be read, written or appended: only a regular file (or nothing
/// yet) may stand at the path, and neither the file nor a folder between it and its data folder may be a link leading
/// out of that folder. A FIFO would hang the open, a device would never end, and a link out of the folder would have
/// this program read or change a file that is not its own.
/// </summary>
public static class FileGuard
{
    /// <summary>
    /// False, with the reason, when the path must not be opened. With <paramref name="folder"/>, a link on the way that
    /// leads out of that folder is refused; a missing file passes (it is made where it belongs).
    /// </summary>
    public static bool MayOpen(string path, string? folder, out string reason)
    {
        reason = "";
        if (Directory.Exists(path))
        {
            reason = "a folder stands in its place";
            return false;
        }
        try
        {
            if (folder is not null && LinksOutside(path, folder, out reason)) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A loop of links, or a folder on the way that may not be looked into.
            reason = e.Message;
            return false;
        }
        if (IsRegularFile(path)) return true;
        reason = "it is not a regular file";
        return false;
    }

    // The file, then each folder above it up to the data folder: a link (or a chain of them) must end in that folder.
    private static bool LinksOutside(string path, string folder, out string reason)
    {
        reason = "";
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var isFile = true;
        for (var current = Path.GetFullPath(path); current.StartsWith(root, comparison); current = Path.GetDirectoryName(current)!, isFile = false)
        {
            if (new FileInfo(current).LinkTarget is null) continue;
            var target = isFile ? File.ResolveLinkTarget(current, returnFinalTarget: true) : Directory.ResolveLinkTarget(current, returnFinalTarget: true);
            var name = isFile ? "it" : "its folder " + current;
            if (target is null || !target.Exists)
            {
                reason = name + " is a link to nothing";
                return true;
            }
            if (Path.GetFullPath(target.FullName).StartsWith(root, comparison)) continue;
            reason = $"{name} is a link to {target.FullName}, outside the data folder";
            return true;
        }
        return false;
    }

    // Opened only to read or write, a FIFO waits for the other end and would hang; opened to read and write it opens at
    // once and shows as a stream without seeking. Windows has neither in a data folder. A missing file, or one that
    // may be read but not written (or a read-only disk), cannot be probed this way and is left to the real open.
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
