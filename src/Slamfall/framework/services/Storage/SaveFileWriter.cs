using System.Text;

namespace Rodidu.Storage;

/// <summary>
/// Replaces a save file so that it is never half-written: the whole text goes to a temporary file in the same
/// folder, is flushed to the disk, and then takes the old file's place in one rename. A crash or a kill at any
/// moment leaves either the old file or the new one.
/// </summary>
internal static class SaveFileWriter
{
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8WithoutBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without byte-order mark; a failure passes to the caller, the old file untouched.</summary>
    public static void Replace(string path, string text)
    {
        var temporaryPath = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8WithoutBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates a left-over temporary file anyway.
        }
    }
}
