using System.Diagnostics;
using Rodidu.Storage;

namespace Slamfall.Tests.Framework.Storage;

public sealed class SaveFileCrashTests : IDisposable
{
    private const int Kills = 8;
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(15);

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_game_killed_in_the_middle_of_its_saves_always_leaves_a_complete_file()
    {
        var random = new System.Random(20240501);
        long lastCounter = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            using var writer = StartHarness();
            Thread.Sleep(random.Next(1, 40));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            Assert.True(File.Exists(_folder.PathOf("harness")), $"kill {kill}: the save file is missing");
            var save = _folder.Load("harness");
            Assert.Empty(_folder.ErrorDetails());
            var counter = save.GetLong("counter");
            Assert.True(counter >= lastCounter, $"kill {kill}: counter went back from {lastCounter} to {counter}");
            Assert.All(Enumerable.Range(0, 100), i => Assert.StartsWith("stamp ", save.GetString("entry_" + i)));
            lastCounter = counter;
        }
        Assert.True(lastCounter >= Kills);
    }

    private Process StartHarness()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveWriterHarness.dll"));
        start.ArgumentList.Add(Path.GetDirectoryName(_folder.PathOf("harness"))!);
        var process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(ReadyTimeout) || ready.Result != "ready")
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the save writer did not start");
        }
        return process;
    }
}
