using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Testing;

/// <summary>
/// A test process writes its saves into temporary folders that need not outlive a power cut: the saves skip waiting for
/// the disk, which a dozen test processes side by side otherwise queue on. A killed process still leaves whole files.
/// </summary>
internal static class TestFileWrites
{
    [ModuleInitializer]
    internal static void SkipDiskFlushes() => AtomicFileWriter.FlushesToDisk = false;
}
