using System.Text;

namespace Rodidu.Storage;

/// <summary>
/// Replaces a save file so that it is never half-written: the whole text goes to a temporary file in the same
/// folder, is flushed to the disk, and then takes the old file's place in one rename, after which the folder itself
/// is flushed. A crash, a kill or a power cut at any moment leaves either the old file or the new one.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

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
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>Removes the temporary file a kill left beside <paramref name="path"/>; false when one was there and stays.</summary>
    public static bool RemoveStale(string path)
    {
        var temporaryPath = path + TemporarySuffix;
        return !File.Exists(temporaryPath) || TryDelete(temporaryPath);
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
