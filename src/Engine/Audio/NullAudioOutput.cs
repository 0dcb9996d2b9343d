namespace Engine.Audio;

/// <summary>
/// The output without a sound device: it consumes sound at the pace of the frames' real time (elapsed seconds times
/// the sample rate, fractions carried over) and throws it away, or, while <see cref="Recording"/>, keeps the last
/// frame's mix for tests to read.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    // A long stall (a debugger break) is not paid back as minutes of sound.
    private const double MaxBacklogSeconds = 30.0;

    private double _pending;
    private float[] _recorded = [];
    private int _recordedFrames;
    private bool _newFrame;

    public NullAudioOutput(int sampleRate = 44100, int blockFrames = 4096)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockFrames);
        SampleRate = sampleRate;
        BlockFrames = blockFrames;
    }

    public int SampleRate { get; }

    public int BlockFrames { get; }

    /// <summary>When set, every frame's submitted sound is kept in <see cref="LastBlock"/>.</summary>
    public bool Recording { get; set; }

    /// <summary>Only while recording: otherwise nothing reads the mix.</summary>
    public bool KeepsSound => Recording;

    /// <summary>All frames submitted so far.</summary>
    public long FramesConsumed { get; private set; }

    /// <summary>The sound mixed in the last frame that produced any, interleaved stereo.</summary>
    public ReadOnlySpan<float> LastBlock => _recorded.AsSpan(0, _recordedFrames * 2);

    public int FramesWanted(double elapsedSeconds)
    {
        if (elapsedSeconds > 0)
        {
            _pending = Math.Min(_pending + elapsedSeconds * SampleRate, MaxBacklogSeconds * SampleRate);
            _newFrame = true;
        }
        return (int)Math.Floor(_pending);
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        _pending = Math.Max(0.0, _pending - frames);
        FramesConsumed += frames;
        if (!Recording) return;
        if (_newFrame)
        {
            _recordedFrames = 0;
            _newFrame = false;
        }
        var needed = (_recordedFrames + frames) * 2;
        if (_recorded.Length < needed) Array.Resize(ref _recorded, Math.Max(needed, _recorded.Length * 2));
        interleavedStereo[..(frames * 2)].CopyTo(_recorded.AsSpan(_recordedFrames * 2));
        _recordedFrames += frames;
    }
}
