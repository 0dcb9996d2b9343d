using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// The work time of each presented frame (from the look at the devices to the frame shown, without the wait for the
/// next one), kept for a run of known length and summed up at its end as min, median and max. The buffer is made
/// once, so recording allocates nothing per frame.
/// </summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] _seconds = new double[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public void Add(double seconds)
    {
        if (Count < _seconds.Length) _seconds[Count++] = seconds;
    }

    /// <summary>"Frame time over N frames: min A ms, median B ms, max C ms", or null before the first frame.</summary>
    public string? Summary()
    {
        if (Count == 0) return null;
        var sorted = _seconds.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var median = Count % 2 == 1 ? sorted[Count / 2] : (sorted[Count / 2 - 1] + sorted[Count / 2]) / 2.0;
        return string.Format(CultureInfo.InvariantCulture, "Frame time over {0} frames: min {1:F2} ms, median {2:F2} ms, max {3:F2} ms.",
            Count, sorted[0] * 1000.0, median * 1000.0, sorted[^1] * 1000.0);
    }
}
