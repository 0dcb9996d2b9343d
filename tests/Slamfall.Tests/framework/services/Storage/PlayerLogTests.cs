using Engine.Core;
using Engine.Hosting;
using Engine.Testing;
using Rodidu.Debug.Constants;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

/// <summary>
/// Runs the desktop host's loop (on a backend without a window) with the player build's print level: the lines that
/// mean progress is at risk reach Player.log with the file's name and the reason, and no save contents.
/// </summary>
public sealed class PlayerLogTests : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "player-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        EngineLog.CloseFile();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    private string SavePath(string fileName) => Path.Combine(_dataPath, fileName + RodiduStorageData.FileExtension);

    [Fact]
    public void A_reset_a_failed_write_and_an_unreadable_file_reach_player_log_in_a_player_build()
    {
        Directory.CreateDirectory(_dataPath);
        File.WriteAllText(SavePath("rewards"), "{\"fedcred\":\"secret-9000\"}");
        Directory.CreateDirectory(SavePath("tutorials"));

        var options = new EngineOptions { ProductName = "Slamfall", Version = "1.2.3", DataPath = _dataPath, MaxFrames = 2 };
        int code;
        using (var host = new GameHost(new StubBackend(), options))
        {
            code = host.Run(() =>
            {
                DebugConstants.ForcePrintDebugLogs = false;
                var storage = RodiduStorageController.Instance;
                // A folder where the temporary file belongs makes the next write fail.
                Directory.CreateDirectory(SavePath("unlocks") + ".tmp");
                storage.SetBool("unlocks", "gloves_is_purchased", true);
            }, new BackendOptions());
        }
        EngineLog.CloseFile();

        var log = File.ReadAllLines(Path.Combine(_dataPath, "Player.log"));
        Assert.Equal(0, code);
        Assert.Equal("Slamfall 1.2.3", log[0]);
        Assert.Contains("Error: RodiduStorageData.LoadStorage(): ERROR! Save file 'rewards' failed checksum! Resetting save file...", log);
        Assert.Contains("Error: RodiduStorageData.IsChecksumValid(): ERROR! No checksum found!", log);
        Assert.Contains(log, l => l.StartsWith("Error: RodiduStorageData.SaveStorage(): ERROR! Failed to write save file 'unlocks'", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("Save file 'tutorials'", StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("secret-9000", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.StartsWith("Save file found at", StringComparison.Ordinal));
    }
}
