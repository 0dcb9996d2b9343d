using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Slamfall.VisualTests;

namespace Slamfall.WindowBench;

/// <summary>
/// Counts the process's CPU time (every thread, the GL's rasterisers included) and the drawing thread's own over the
/// frames after the first <see cref="WarmUp"/>, printed when the window closes, and prints a census of frame <paramref name="censusFrame"/>'s
/// draw list (0 for none), with how many of its leading commands are the frame before's.
/// </summary>
internal sealed class CountedBackend(IBackend inner, int censusFrame, TextWriter output) : WrappedBackend(inner)
{
    private const int WarmUp = 60;
    private int _frames;
    private TimeSpan _cpuAtWarm;
    private double _threadAtWarm;
    private readonly UnchangedPrefix _unchanged = new();

    public override void Present(DrawList list)
    {
        if (++_frames == censusFrame - 1) _unchanged.Measure(list);
        if (_frames == censusFrame)
        {
            FrameCensus.Write(list, output);
            output.WriteLine($"Unchanged since the frame before: the first {_unchanged.Measure(list)} commands");
        }
        Inner.Present(list);
        if (_frames != WarmUp) return;
        _cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
        _threadAtWarm = ThreadCpuMilliseconds();
    }

    public override void Dispose()
    {
        var counted = _frames - WarmUp;
        if (counted > 0)
        {
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtWarm).TotalMilliseconds / counted;
            var thread = (ThreadCpuMilliseconds() - _threadAtWarm) / counted;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Process CPU over {counted} frames after {WarmUp}: {cpu:F1} ms a frame, drawing thread {thread:F1} ms"));
        }
        Inner.Dispose();
    }

    // User and system time of the calling thread, from fields 14 and 15 of its stat line (after the name's bracket).
    private static double ThreadCpuMilliseconds()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks * 10.0;
    }
}
