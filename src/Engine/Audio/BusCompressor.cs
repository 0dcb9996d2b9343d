namespace Engine.Audio;

/// <summary>
/// The stage before the limiter: a soft-knee compressor over the whole mix, so a pile-up is turned down by a gentle
/// ratio and comes back within about a tenth of a second, and the limiter is left only what still overshoots. The
/// level it follows rises at once to a louder frame (so the limiter is not slammed by a pile-up's first
/// milliseconds), is held for a few hundredths of a second (so a hit keeps its punch rather than being pumped up
/// as it decays) and then falls with the release; up to the knee the gain is exactly 1, so a mix at the usual
/// levels passes untouched. Both sides share one gain.
/// </summary>
internal sealed class BusCompressor
{
    /// <summary>-6 dBFS: where the knee starts.</summary>
    public const float KneeStart = 0.5f;

    private const float ThresholdDecibels = -4f;
    private const float KneeDecibels = 4f;
    private const float Ratio = 2.5f;
    private const float HoldSeconds = 0.04f;
    private const float ReleaseSeconds = 0.1f;

    private readonly float _release;
    private readonly int _holdFrames;
    private float _level;
    private int _held;
    // The level the gain was last worked out for: a level within a thousandth of it keeps that gain.
    private float _gainLevel;
    private float _overGain = 1f;

    public BusCompressor(int sampleRate)
    {
        _release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        _holdFrames = (int)(HoldSeconds * sampleRate);
    }

    /// <summary>The gain applied to the frame last put out (1: untouched).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>The smallest gain of the last <see cref="Process"/>.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Compresses interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        var lowest = 1f;
        for (var f = 0; f + 1 < stereo.Length; f += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[f]), MathF.Abs(stereo[f + 1]));
            if (peak >= _level) (_level, _held) = (peak, _holdFrames);
            else if (_held > 0) _held--;
            else _level = MathF.Max(peak, _level * _release);
            if (_level <= KneeStart)
            {
                Gain = 1f;
                continue;
            }
            if (MathF.Abs(_level - _gainLevel) > _gainLevel * 0.001f)
            {
                _gainLevel = _level;
                _overGain = Decibels.ToGain(Reduction(20f * MathF.Log10(_level)));
            }
            var gain = _overGain;
            Gain = gain;
            lowest = MathF.Min(lowest, gain);
            stereo[f] *= gain;
            stereo[f + 1] *= gain;
        }
        LowestGain = lowest;
    }

    /// <summary>The level followed back at rest.</summary>
    public void Clear()
    {
        _level = _gainLevel = 0f;
        _overGain = 1f;
        _held = 0;
        Gain = LowestGain = 1f;
    }

    // Decibels taken off a level: none under the knee, the full ratio over it, a smooth bend through it.
    private static float Reduction(float levelDecibels)
    {
        var over = levelDecibels - ThresholdDecibels;
        const float slope = 1f - 1f / Ratio;
        if (over <= -KneeDecibels / 2f) return 0f;
        if (over >= KneeDecibels / 2f) return -slope * over;
        var into = over + KneeDecibels / 2f;
        return -slope * into * into / (2f * KneeDecibels);
    }
}
