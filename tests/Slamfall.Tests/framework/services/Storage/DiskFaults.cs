using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>The kill a test stands at a point of a step's writes: it leaves the disk as the process's end would.</summary>
public sealed class SimulatedKill : Exception;

/// <summary>Faults of a player's disk made in a data folder, each giving back what puts it right again.</summary>
public static class DiskFaults
{
    /// <summary>The next save step is killed just after the file of that name (a save's or the journal's) reaches the disk.</summary>
    public static void KillAfter(string fileName) => SaveJournal.FileWritten = path =>
    {
        if (Path.GetFileName(path) == fileName) throw new SimulatedKill();
    };

    public static Action ReadOnly(string path)
    {
        File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
        return () => File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
    }

    /// <summary>A folder where the file (or a temporary file beside it) goes; the file's bytes come back with the mend.</summary>
    public static Action FolderInstead(string path)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        File.Delete(path);
        Directory.CreateDirectory(path);
        return () =>
        {
            Directory.Delete(path);
            if (bytes is not null) File.WriteAllBytes(path, bytes);
        };
    }
}
