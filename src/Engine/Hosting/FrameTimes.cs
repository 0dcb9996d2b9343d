using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// The work time of each presented frame (from the look at the devices to the frame shown, without the wait for the
/// next one), summed up at the end of a run as min, median and max. The buffer is made once and is bounded: past
/// <see cref="MaxSamples"/> frames the median comes from an even sample of every frame (min and max stay exact), so a
/// run of any length allocates nothing per frame and never more than the bound.
/// </summary>
internal sealed class FrameTimes(int capacity)
{
    public const int MaxSamples = 1 << 17;

    private readonly double[] _seconds = new double[Math.Clamp(capacity, 1, MaxSamples)];
    private readonly Random _sampler = new(41);
    private double _min = double.MaxValue;
    private double _max = double.MinValue;

    public long Count { get; private set; }

    public void Add(double seconds)
    {
        _min = Math.Min(_min, seconds);
        _max = Math.Max(_max, seconds);
        Count++;
        if (Count <= _seconds.Length)
        {
            _seconds[Count - 1] = seconds;
            return;
        }
        // Each frame seen so far stays in the sample with the same chance.
        var slot = _sampler.NextInt64(Count);
        if (slot < _seconds.Length) _seconds[slot] = seconds;
    }

    /// <summary>"Frame time over N frames: min A ms, median B ms, max C ms", or null before the first frame.</summary>
    public string? Summary()
    {
        if (Count == 0) return null;
        var kept = (int)Math.Min(Count, _seconds.Length);
        var sorted = _seconds.AsSpan(0, kept).ToArray();
        Array.Sort(sorted);
        var median = kept % 2 == 1 ? sorted[kept / 2] : (sorted[kept / 2 - 1] + sorted[kept / 2]) / 2.0;
        return string.Format(CultureInfo.InvariantCulture, "Frame time over {0} frames: min {1:F2} ms, median {2:F2} ms, max {3:F2} ms.",
            Count, _min * 1000.0, median * 1000.0, _max * 1000.0);
    }
}
