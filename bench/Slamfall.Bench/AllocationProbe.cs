using Slamfall.GameStory;
using System.Diagnostics.Tracing;

namespace Slamfall.Bench;

/// <summary>
/// "--allocations [frames] [opponent|campaign]": plays the steady fight of <see cref="WholeMatchBenchmarks.FightFrames"/>
/// (or of <see cref="OpponentFightBenchmarks"/> against a roster opponent, or against each campaign opponent in turn)
/// for many frames, gives the bytes a frame allocates over all of them and in the least of ten stretches of them, and
/// lists the types the runtime saw allocated (its allocation samples, one per about 100 KB), most first, to find what a
/// frame still allocates.
/// </summary>
internal sealed class AllocationProbe : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    private bool _recording;

    public static void Run(int frames, string? opponent)
    {
        if (opponent is null)
        {
            var bench = new WholeMatchBenchmarks();
            bench.SetupFight();
            Measure("the ring boxer", frames, 20, bench.FightFrames);
            bench.CleanupFight();
            return;
        }
        var opponents = opponent == "campaign" ? OpponentFightBenchmarks.Campaign : [Enum.Parse<CharacterType>(opponent)];
        foreach (var type in opponents)
        {
            var fight = new OpponentFightBenchmarks { Opponent = type.ToString() };
            fight.Setup();
            Measure(type.ToString(), frames, 20, fight.FightFrames);
            Console.WriteLine(fight.Describe());
            fight.Cleanup();
        }
    }

    // Warms up, then measures the thousands of frames each call of the step plays.
    private static void Measure(string name, int frames, int warmUps, Action thousandFrames)
    {
        for (var i = 0; i < warmUps; i++) thousandFrames();
        using var probe = new AllocationProbe();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Also the least of ten windows: what every stretch of the fight makes, without a one-off that falls in one.
        var windows = Math.Max(1, frames / 1000 / 10);
        var least = long.MaxValue;
        probe._recording = true;
        for (var i = 0; i < frames / 1000; i += windows)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            for (var j = i; j < Math.Min(i + windows, frames / 1000); j++) thousandFrames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - start);
        }
        probe._recording = false;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name}: {allocated / (double)frames:F3} B per fight frame ({allocated} B over {frames} frames; "
            + $"{least} B in the least of its stretches of {windows * 1000} frames)");
        lock (probe._bytes)
            foreach (var (type, bytes) in probe._bytes.OrderByDescending(static p => p.Value).Take(40))
                Console.WriteLine($"{bytes,12} {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t]?.ToString() ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }
}
