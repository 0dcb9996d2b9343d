using System.Security.Cryptography;
using System.Text;
using Engine.Core;

namespace Rodidu.Storage;

/// <summary>
/// The record of one step that replaces several save files: per file its name, the bytes it held before (or that it
/// was absent) and the bytes it gets, and a hash over all of it last, so a journal cut off while it was written is
/// told from a whole one. Written before the first file is replaced and removed after the last; found at start-up, a
/// whole journal finishes its step, or undoes it when a file cannot be written, so the step lands whole or not at all.
/// </summary>
internal static class SaveJournal
{
    /// <summary>Beside the saves, under a name no save file can have.</summary>
    public const string FileName = "saves.journal";

    private const int HashLength = 32;
    private static readonly byte[] Magic = "SLAMFALL-STEP-1\n"u8.ToArray();

    /// <summary>Called with the path of each file a step has just put on the disk (the journal, then each save); tests stand a kill there.</summary>
    internal static Action<string>? FileWritten;

    public sealed record Entry(string FileName, byte[]? OldBytes, byte[] NewBytes);

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static string SavePathIn(string folder, string fileName) => Path.Combine(folder, fileName + RodiduStorageData.FileExtension);

    /// <summary>The journal's bytes, the hash over everything before it last.</summary>
    public static byte[] Encode(IReadOnlyList<Entry> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(entries.Count);
            foreach (var entry in entries)
            {
                writer.Write(entry.FileName);
                writer.Write(entry.OldBytes is not null);
                WriteBytes(writer, entry.OldBytes ?? []);
                WriteBytes(writer, entry.NewBytes);
            }
        }
        var body = stream.ToArray();
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>The entries of a whole journal; false for one that is empty, cut off, damaged or names a file no save may have.</summary>
    public static bool TryDecode(byte[] bytes, out List<Entry> entries)
    {
        entries = new List<Entry>();
        if (bytes.Length < Magic.Length + sizeof(int) + HashLength) return false;
        var body = bytes.AsSpan(0, bytes.Length - HashLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length))) return false;
        if (!body.StartsWith(Magic)) return false;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length - Magic.Length), Encoding.UTF8);
            var count = reader.ReadInt32();
            if (count < 1) return false;
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var hadOld = reader.ReadBoolean();
                var oldBytes = ReadBytes(reader);
                var newBytes = ReadBytes(reader);
                if (!RodiduStorageData.IsValidFileName(name) || !names.Add(name)) return false;
                entries.Add(new Entry(name, hadOld ? oldBytes : null, newBytes));
            }
            return reader.BaseStream.Position == reader.BaseStream.Length;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Writes the journal whole (a temporary file, flushed, renamed, its folder flushed).</summary>
    public static void Write(string folder, IReadOnlyList<Entry> entries)
    {
        var path = PathIn(folder);
        AtomicFileWriter.Replace(path, Encode(entries), null);
        FileWritten?.Invoke(path);
    }

    /// <summary>Removes the journal once its step is whole on the disk; false, said in the log, when it stays.</summary>
    public static bool Remove(string folder)
    {
        try
        {
            File.Delete(PathIn(folder));
            return true;
        }
        catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
        {
            AtRisk("SaveJournal.Remove(): ERROR! The journal of a finished save step could not be removed (" + e.Message
                + "); the next start finds the step whole and removes it then.");
            return false;
        }
    }

    /// <summary>Puts one file to the bytes of the entry's side: the new bytes, or the old ones (a file that was absent is removed).</summary>
    public static void Put(string folder, Entry entry, bool newSide)
    {
        var path = SavePathIn(folder, entry.FileName);
        var bytes = newSide ? entry.NewBytes : entry.OldBytes;
        if (bytes is null) File.Delete(path);
        else AtomicFileWriter.Replace(path, bytes, null);
        FileWritten?.Invoke(path);
    }

    /// <summary>
    /// Puts <paramref name="count"/> entries from <paramref name="from"/> on back to their old bytes; false when one of
    /// them could not be, said in the log.
    /// </summary>
    public static bool Undo(string folder, IReadOnlyList<Entry> entries, int from, int count)
    {
        var undone = true;
        for (var i = from; i < entries.Count && i < from + count; i++)
        {
            try
            {
                Put(folder, entries[i], newSide: false);
            }
            catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
            {
                undone = false;
                AtRisk("SaveJournal.Undo(): ERROR! Save file '" + entries[i].FileName + "' could not be put back as it was: " + e.Message);
            }
        }
        return undone;
    }

    /// <summary>
    /// At start-up, before any save is read: a whole journal whose files each hold their old or their new bytes is
    /// finished (idempotent), or undone when one of them cannot be written or read now, and then removed. A journal
    /// that is cut off, damaged or stale (a file holds neither, so it changed after the step) is dropped, its bytes kept
    /// beside it as ".bad"; one that cannot be read is left as it is. Each outcome but the plain finish is one log line.
    /// </summary>
    public static void Recover(string folder)
    {
        var path = PathIn(folder);
        if (!AtomicFileWriter.RemoveStale(path))
            RodiduDebug.LogWarning("SaveJournal.Recover(): WARNING! A left-over temporary file of the save journal could not be removed.");
        if (!GuardedFileReader.AnythingAt(path)) return;
        if (!GuardedFileReader.TryRead(path, GuardedFileReader.SaveFileLimit, out var bytes, out var reason, folder))
        {
            AtRisk("SaveJournal.Recover(): ERROR! The save journal at " + path + " cannot be read (" + reason + "); it is left as it is and not applied.");
            return;
        }
        if (!TryDecode(bytes, out var entries))
        {
            Drop(folder, bytes, "is empty, cut off or damaged (its step never began replacing files)");
            return;
        }
        var onDisk = new bool[entries.Count];
        var readable = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!TryReadSave(folder, entry.FileName, out var current))
            {
                readable = false;
                continue;
            }
            onDisk[i] = Same(current, entry.NewBytes);
            if (!onDisk[i] && !Same(current, entry.OldBytes))
            {
                Drop(folder, bytes, "is stale: save file '" + entry.FileName + "' changed after its step");
                return;
            }
        }
        if (!readable || !Finish(folder, entries, onDisk))
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (!onDisk[i]) continue;
                if (!Undo(folder, entries, i, 1)) return;
            }
            AtRisk("SaveJournal.Recover(): ERROR! A save step the last run cut off could not be finished; it was undone, so none of it is kept.");
        }
        else RodiduDebug.Log("SaveJournal.Recover(): A save step the last run cut off was finished.");
        Remove(folder);
    }

    // Writes the entries not yet on the disk, marking each as it lands; false at the first that cannot be written.
    private static bool Finish(string folder, IReadOnlyList<Entry> entries, bool[] onDisk)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (onDisk[i]) continue;
            var path = SavePathIn(folder, entries[i].FileName);
            try
            {
                if (GuardedFileReader.IsReadOnly(path)) throw new UnauthorizedAccessException("it is read-only");
                Put(folder, entries[i], newSide: true);
                onDisk[i] = true;
            }
            catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
            {
                AtRisk("SaveJournal.Recover(): ERROR! Save file '" + entries[i].FileName + "' could not be written: " + e.Message);
                return false;
            }
        }
        return true;
    }

    /// <summary>A save's bytes now, null for one that is absent; false for one that is there but cannot be read.</summary>
    public static bool TryReadSave(string folder, string fileName, out byte[]? bytes)
    {
        bytes = null;
        var path = SavePathIn(folder, fileName);
        if (!GuardedFileReader.AnythingAt(path)) return true;
        if (GuardedFileReader.TryRead(path, GuardedFileReader.SaveFileLimit, out var read, out _, folder))
        {
            bytes = read;
            return true;
        }
        return false;
    }

    private static bool Same(byte[]? current, byte[]? expected) =>
        current is null ? expected is null : expected is not null && current.AsSpan().SequenceEqual(expected);

    private static void Drop(string folder, byte[] bytes, string why)
    {
        var path = PathIn(folder);
        try
        {
            if (bytes.Length > 0) AtomicFileWriter.KeepDamaged(path, bytes, 1);
            File.Delete(path);
            AtRisk("SaveJournal.Recover(): ERROR! The save journal " + why + "; it is dropped and no save file is changed by it.");
        }
        catch (Exception e) when (RodiduStorageData.IsWriteFailure(e))
        {
            AtRisk("SaveJournal.Recover(): ERROR! The save journal " + why + " and could not be dropped (" + e.Message + "); no save file is changed by it.");
        }
    }

    private static void WriteBytes(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static byte[] ReadBytes(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position) throw new FormatException("a length past the journal's end");
        return reader.ReadBytes(length);
    }

    private static void AtRisk(string error) => RodiduDebug.ForceLogError(error);
}
