using System.Text;

namespace Engine.Core;

/// <summary>
/// Replaces a data file so that it is never half-written: the whole text goes to a temporary file in the same
/// folder, is flushed to the disk, and then takes the old file's place in one rename, after which the folder itself
/// is flushed. A crash, a kill or a power cut at any moment leaves either the old file or the new one.
/// </summary>
public static class AtomicFileWriter
{
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".bad";

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Whether a replace waits for the disk (the file's bytes and then its folder). Only a process whose files need not
    /// outlive a power cut (a test run's temporary folders) turns it off; a kill still leaves the old file or the new one.
    /// </summary>
    public static bool FlushesToDisk { get; set; } = true;

    /// <summary>Writes <paramref name="text"/> as UTF-8 without byte-order mark; a failure passes to the caller, the old file untouched.</summary>
    public static void Replace(string path, string text) => Replace(path, Utf8WithoutBom.GetBytes(text), null);

    /// <summary>
    /// Writes <paramref name="bytes"/>; <paramref name="beforeRename"/> runs once they are safely on disk, just before
    /// they take the file's place. A failure anywhere passes to the caller and leaves no temporary file.
    /// </summary>
    public static void Replace(string path, byte[] bytes, Action? beforeRename)
    {
        var temporaryPath = path + TemporarySuffix;
        try
        {
            // Only what a flushed write needs: a new file (never a left-over one, nor whatever a link there leads to),
            // its bytes, the flush; then the rename.
            WriteTemporary(temporaryPath, bytes);
            beforeRename?.Invoke();
            Rename(temporaryPath, path);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
        if (FlushesToDisk) FolderFlush.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>Removes the temporary file a kill left beside <paramref name="path"/>; false when one was there and stays.</summary>
    public static bool RemoveStale(string path)
    {
        var temporaryPath = path + TemporarySuffix;
        return !File.Exists(temporaryPath) || TryDelete(temporaryPath);
    }

    /// <summary>
    /// Keeps the bytes of a damaged file beside it as <paramref name="path"/> plus ".bad", the older copies moved down
    /// to ".bad.1" up to <paramref name="copiesKept"/> minus one, just before the new copy takes its place.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written; the older copies stay as they were.</exception>
    public static void KeepDamaged(string path, byte[] bytes, int copiesKept)
    {
        var damagedPath = path + DamagedSuffix;
        Replace(damagedPath, bytes, () =>
        {
            for (var older = copiesKept - 1; older > 0; older--)
            {
                var newer = older == 1 ? damagedPath : damagedPath + "." + (older - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (File.Exists(newer)) File.Move(newer, damagedPath + "." + older.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: true);
            }
        });
    }

    private static void WriteTemporary(string temporaryPath, byte[] bytes)
    {
        try
        {
            WriteNew(temporaryPath, bytes);
        }
        catch (IOException) when (GuardedFileReader.AnythingAt(temporaryPath))
        {
            // A kill's left-over, or something put there: removed (a link, not what it leads to) and made anew.
            File.Delete(temporaryPath);
            WriteNew(temporaryPath, bytes);
        }
    }

    private static void WriteNew(string path, byte[] bytes)
    {
        if (TryDirectly((path, bytes), static s => UnixFileCalls.WriteNewFile(s.path, s.bytes, FlushesToDisk))) return;
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        if (FlushesToDisk) RandomAccess.FlushToDisk(handle);
    }

    // File.Move looks at the source first; the rename itself says all that can go wrong.
    private static void Rename(string from, string to)
    {
        if (TryDirectly((from, to), static s => UnixFileCalls.Rename(s.from, s.to))) return;
        File.Move(from, to, overwrite: true);
    }

    // False where the C library's calls cannot serve, so the caller takes .NET's way.
    private static bool TryDirectly<T>(T state, Action<T> call)
    {
        if (!UnixFileCalls.WritesDirectly) return false;
        try
        {
            call(state);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these calls.
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates a left-over temporary file anyway.
            return false;
        }
    }
}
