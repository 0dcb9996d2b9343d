namespace Engine.Raylib;

/// <summary>
/// A fixed ring of interleaved stereo frames between the main thread, the only writer, and the sound device's
/// thread, the only reader. Each side moves only its own counter and reads the other's with a fence, so neither
/// waits for the other; the device thread reads silence when the ring runs dry.
/// </summary>
internal sealed class StereoRing
{
    private readonly float[] _samples;
    private readonly int _capacity;
    private long _written;
    private long _read;

    public StereoRing(int capacityFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacityFrames);
        _capacity = capacityFrames;
        _samples = new float[capacityFrames * 2];
    }

    /// <summary>Frames written and not read yet.</summary>
    public int Buffered => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    public int Free => _capacity - Buffered;

    /// <summary>Writes as many whole frames as fit; answers how many did.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        var frames = Math.Min(interleaved.Length / 2, Free);
        var start = (int)(_written % _capacity);
        var first = Math.Min(frames, _capacity - start);
        interleaved[..(first * 2)].CopyTo(_samples.AsSpan(start * 2));
        interleaved.Slice(first * 2, (frames - first) * 2).CopyTo(_samples);
        Volatile.Write(ref _written, _written + frames);
        return frames;
    }

    /// <summary>Fills <paramref name="into"/> with the oldest frames and silence after them; answers the frames that were sound.</summary>
    public int Read(Span<float> into)
    {
        var frames = Math.Min(into.Length / 2, Buffered);
        var start = (int)(_read % _capacity);
        var first = Math.Min(frames, _capacity - start);
        _samples.AsSpan(start * 2, first * 2).CopyTo(into);
        _samples.AsSpan(0, (frames - first) * 2).CopyTo(into[(first * 2)..]);
        into[(frames * 2)..].Clear();
        Volatile.Write(ref _read, _read + frames);
        return frames;
    }
}
