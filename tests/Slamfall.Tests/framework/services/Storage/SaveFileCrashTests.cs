/*
 * Kills a separate process while it is saving and checks what the next start finds on disk. Each
 * test keeps one folder for all its rounds, so every new writer meets the files its killed
 * predecessor left, and the saved counter may never go back. The first test watches a single file;
 * the second watches two files that change together in one step and calls SaveJournal.Recover
 * before loading them. StartHarness returns only once the writer has reported that it is ready.
 */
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
        // The fixed seed repeats the same delays, though the point reached in a save still depends
        // on scheduling.
        var random = new System.Random(20240501);
        long lastCounter = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            using var writer = StartHarness();
            // Waits 1 to 39 milliseconds, as the upper bound is exclusive.
            Thread.Sleep(random.Next(1, 40));
            writer.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, so without this line the files could
            // still be in use when they are read.
            writer.WaitForExit();

            Assert.True(File.Exists(_folder.PathOf("harness")), $"kill {kill}: the save file is missing");
            var save = _folder.Load("harness");
            Assert.Empty(_folder.ErrorDetails());
            var counter = save.GetLong("counter");
            // An equal counter is allowed, because the kill may come before the new writer has
            // completed a save.
            Assert.True(counter >= lastCounter, $"kill {kill}: counter went back from {lastCounter} to {counter}");
            Assert.All(Enumerable.Range(0, 100), i => Assert.StartsWith("stamp ", save.GetString("entry_" + i)));
            lastCounter = counter;
        }
        Assert.True(lastCounter >= Kills);
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_its_save_steps_finds_each_step_whole_or_not_at_all_at_the_next_start()
    {
        var random = new System.Random(20261229);
        var folder = Path.GetDirectoryName(_folder.PathOf("harness_a"))!;
        long lastCounter = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            using var writer = StartHarness(steps: true);
            Thread.Sleep(random.Next(1, 40));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            // Has to run before the loads: a kill between the two files of a step can leave them
            // at different counters until the journal is dealt with.
            SaveJournal.Recover(folder);
            var (a, b) = (_folder.Load("harness_a"), _folder.Load("harness_b"));
            Assert.Empty(_folder.ErrorDetails());
            var counter = a.GetLong("counter");
            Assert.True(counter == b.GetLong("counter"), $"kill {kill}: the step's files hold {counter} and {b.GetLong("counter")}");
            Assert.True(counter >= lastCounter, $"kill {kill}: counter went back from {lastCounter} to {counter}");
            // Ties an entry's content to the counter: for counter 12 it must read "stamp 12 xx".
            Assert.Equal("stamp " + counter + " xx", b.GetString("entry_2"));
            Assert.False(File.Exists(SaveJournal.PathIn(folder)));
            lastCounter = counter;
        }
        Assert.True(lastCounter >= Kills);
    }

    private Process StartHarness(bool steps = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveWriterHarness.dll"));
        start.ArgumentList.Add(Path.GetDirectoryName(_folder.PathOf("harness"))!);
        if (steps) start.ArgumentList.Add("steps");
        var process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLineAsync();
        // Wait returns false on a timeout, which skips Result and its blocking. A writer that
        // exits early ends the stream, so the line is null and fails here too.
        if (!ready.Wait(ReadyTimeout) || ready.Result != "ready")
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the save writer did not start");
        }
        return process;
    }
}
