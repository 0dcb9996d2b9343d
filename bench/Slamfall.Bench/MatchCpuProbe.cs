using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Slamfall.Bench;

/// <summary>
/// "--match-cpu N": plays <see cref="WholeMatchBenchmarks.ThreeRoundMatch"/> N times in this process and prints each
/// match's wall time and its thread's CPU time per frame. The thread's CPU time counts only this thread's running, so
/// a loaded machine disturbs it less than the wall time.
/// </summary>
internal static class MatchCpuProbe
{
    private const int ThreadCpuClock = 3;

    public static void Run(int matches)
    {
        var bench = new WholeMatchBenchmarks();
        for (var m = 0; m < matches; m++)
        {
            bench.SetupMatch();
            var cpu = ThreadCpuSeconds();
            var wall = Stopwatch.GetTimestamp();
            bench.ThreeRoundMatch();
            var wallSeconds = Stopwatch.GetElapsedTime(wall).TotalSeconds;
            var cpuSeconds = ThreadCpuSeconds() - cpu;
            bench.CleanupMatch();
            var perFrame = 1e6 / WholeMatchBenchmarks.MatchFrames;
            Console.WriteLine($"match {m + 1}: wall {wallSeconds * perFrame:F2} us, thread CPU {cpuSeconds * perFrame:F2} us per frame");
        }
    }

    private static double ThreadCpuSeconds()
    {
        if (ClockGetTime(ThreadCpuClock, out var time) != 0) throw new InvalidOperationException("no thread CPU clock");
        return time.Seconds + time.Nanoseconds * 1e-9;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
