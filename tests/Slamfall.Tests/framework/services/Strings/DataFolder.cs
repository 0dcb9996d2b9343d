namespace Slamfall.Tests.Framework.Strings;

/// <summary>A data folder that outlives one world, so a second world plays the next start; removed when disposed.</summary>
public sealed class DataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "saves-" + Guid.NewGuid().ToString("N"));

    public string Text(string saveFile) => File.ReadAllText(System.IO.Path.Combine(Path, saveFile + ".sav"));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
