namespace Engine.Audio;

/// <summary>
/// The mix's look-ahead true-peak limiter. The sound is delayed by a few milliseconds while the gain each frame needs
/// to keep the wave (between samples too, see <see cref="TruePeak"/>) under the ceiling is known ahead: a running
/// minimum over the look-ahead, smoothed by a running mean over the same length, brings the gain down before the peak
/// arrives, never after it, and a release of a tenth of a second brings it back, quick enough not to swallow what
/// follows a pile-up. Below the ceiling the gain is exactly 1, so a normal mix passes untouched. Both sides share one
/// gain, so the stereo picture holds. Buffers are made once, for one rate.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dB true peak: just under full scale and under the soft clipper's knee.</summary>
    public const float Ceiling = 0.891f;

    private const float LookAheadSeconds = 0.005f;
    private const float ReleaseSeconds = 0.08f;

    private readonly int _length;
    private readonly float[] _delay;
    private readonly float[] _heldGain;
    private readonly long[] _heldFrame;
    private readonly double[] _box;
    private readonly float[] _historyLeft = new float[2 * TruePeak.Taps];
    private readonly float[] _historyRight = new float[2 * TruePeak.Taps];
    private readonly float _release;
    private int _historyAt;
    // The peak of the stretch before the frame being judged: a frame needs the gain of both stretches it bounds.
    private float _lastSegment;
    // The frame from which no sample of the interpolation window is loud.
    private long _loudUntil;
    private int _delayAt;
    private int _heldHead;
    private int _heldCount;
    private int _boxAt;
    private double _boxSum;
    private long _frame;
    private float _gain = 1f;

    public Limiter(int sampleRate)
    {
        _length = Math.Max(2, (int)(LookAheadSeconds * sampleRate));
        _delay = new float[Latency * 2];
        _heldGain = new float[_length];
        _heldFrame = new long[_length];
        _box = new double[_length];
        _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        Clear();
    }

    /// <summary>Frames the limiter delays the sound by.</summary>
    public int Latency => _length - 1 + TruePeak.Lookahead;

    /// <summary>The gain applied to the frame last put out (1: untouched).</summary>
    public float Gain => _gain;

    /// <summary>The smallest gain of the last <see cref="Process"/>.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        var lowest = 1f;
        for (var f = 0; f + 1 < stereo.Length; f += 2)
        {
            var left = stereo[f];
            var right = stereo[f + 1];
            var segment = NewestSegmentPeak(left, right);
            var peak = MathF.Max(segment, _lastSegment);
            _lastSegment = segment;
            var needed = peak > Ceiling ? Ceiling / peak : 1f;
            var target = (float)Smooth(Hold(needed));
            _gain = target < _gain ? target : _gain + (target - _gain) * _release;
            if (_gain > 0.999999f) _gain = 1f;
            lowest = MathF.Min(lowest, _gain);
            stereo[f] = _delay[_delayAt] * _gain;
            stereo[f + 1] = _delay[_delayAt + 1] * _gain;
            _delay[_delayAt] = left;
            _delay[_delayAt + 1] = right;
            _delayAt += 2;
            if (_delayAt == _delay.Length) _delayAt = 0;
            _frame++;
        }
        LowestGain = lowest;
    }

    /// <summary>Silence in the delay and the gain at rest.</summary>
    public void Clear()
    {
        Array.Clear(_delay);
        Array.Clear(_historyLeft);
        Array.Clear(_historyRight);
        _historyAt = 0;
        _lastSegment = 0f;
        _loudUntil = 0;
        Array.Fill(_box, 1.0);
        _boxSum = _length;
        _boxAt = _delayAt = _heldHead = _heldCount = 0;
        _gain = LowestGain = 1f;
    }

    // The true peak of the stretch that now has its whole interpolation window, a look-ahead behind the newest frame.
    // The window's own samples bound what lies between them, so while none of them is loud enough to swing over the
    // ceiling the interpolation is skipped.
    private float NewestSegmentPeak(float left, float right)
    {
        _historyLeft[_historyAt] = _historyLeft[_historyAt + TruePeak.Taps] = left;
        _historyRight[_historyAt] = _historyRight[_historyAt + TruePeak.Taps] = right;
        if (++_historyAt == TruePeak.Taps) _historyAt = 0;
        if (MathF.Max(MathF.Abs(left), MathF.Abs(right)) * TruePeak.KernelGain > Ceiling) _loudUntil = _frame + TruePeak.Taps;
        if (_frame >= _loudUntil) return 0f;
        return MathF.Max(TruePeak.Segment(_historyLeft.AsSpan(_historyAt, TruePeak.Taps)), TruePeak.Segment(_historyRight.AsSpan(_historyAt, TruePeak.Taps)));
    }

    // The smallest gain of the last look-ahead frames, kept in a queue rising from its head.
    private float Hold(float needed)
    {
        if (_heldCount > 0 && _heldFrame[_heldHead] <= _frame - _length)
        {
            _heldHead = (_heldHead + 1) % _length;
            _heldCount--;
        }
        while (_heldCount > 0 && _heldGain[Slot(_heldCount - 1)] >= needed) _heldCount--;
        var tail = Slot(_heldCount++);
        _heldGain[tail] = needed;
        _heldFrame[tail] = _frame;
        return _heldGain[_heldHead];
    }

    // The mean of the last look-ahead held gains, summed afresh at each wrap so rounding never builds up.
    private double Smooth(float held)
    {
        _boxSum += held - _box[_boxAt];
        _box[_boxAt] = held;
        if (++_boxAt == _length)
        {
            _boxAt = 0;
            _boxSum = 0;
            foreach (var g in _box) _boxSum += g;
        }
        return Math.Min(1.0, _boxSum / _length);
    }

    private int Slot(int index) => (_heldHead + index) % _length;
}
