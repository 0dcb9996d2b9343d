using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Rodidu.Storage;

namespace Slamfall.Bench;

/// <summary>
/// A save's write beside the least a crash-safe write of the same bytes takes: the file written and flushed, renamed
/// over the old one, the folder flushed (on Linux straight through the C library, one call each). The save's
/// bytes are those of a hundred-entry save file; each side writes its own file in the same folder. Without the disk
/// flushes (as the test processes write) what is left is the calls' own cost. The disk's time varies with everything
/// else the machine does: run it with many iterations (see the README) and compare within one run.
/// </summary>
public class SaveWriteBenchmarks
{
    private const int WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, CloseOnExec = 0x80000, NewFileMode = 0x1B6;

    private HeadlessHost? _host;
    private byte[] _bytes = [];
    private string _savePath = "";
    private string _rawPath = "";

    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        AtomicFileWriter.FlushesToDisk = FlushToDisk;
        var file = new RodiduStorageData("bench", autoSave: false, RodiduStorageData.DefaultChecksumKey);
        for (var i = 0; i < 100; i++) file.SetString("entry_" + i, "text value " + i);
        file.SaveStorage();
        _bytes = File.ReadAllBytes(file.FilePath);
        _savePath = Path.Combine(_host.DataPath, "save.sav");
        _rawPath = Path.Combine(_host.DataPath, "raw.sav");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AtomicFileWriter.FlushesToDisk = true;
        _host?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawFlushedWrite()
    {
        var temporary = _rawPath + ".tmp";
        if (!OperatingSystem.IsLinux())
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(_bytes);
                stream.Flush(FlushToDisk);
            }
            File.Move(temporary, _rawPath, overwrite: true);
            if (FlushToDisk) FolderFlush.Flush(Path.GetDirectoryName(_rawPath));
            return;
        }
        var descriptor = open(temporary, WriteOnly | Create | Truncate | CloseOnExec, NewFileMode);
        write(descriptor, _bytes, _bytes.Length);
        if (FlushToDisk) fsync(descriptor);
        close(descriptor);
        rename(temporary, _rawPath);
        if (!FlushToDisk) return;
        var folder = open(Path.GetDirectoryName(_rawPath)!, 0, 0);
        fsync(folder);
        close(folder);
    }

    [Benchmark]
    public void SaveWrite() => AtomicFileWriter.Replace(_savePath, _bytes, null);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int descriptor, byte[] buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
