using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>A save file that counts the writes asked of it.</summary>
public sealed class CountingSaveFile(string fileName) : RodiduStorageData(fileName)
{
    public int Saves { get; private set; }

    public override void SaveStorage()
    {
        Saves++;
        base.SaveStorage();
    }
}
