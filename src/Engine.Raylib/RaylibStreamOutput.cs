using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The engine's mix played through one Raylib audio stream (44.1 kHz, 32-bit float stereo). Raylib double-buffers
/// the stream and refills a free half only whole, so the halves are small and each frame refills a half only when
/// the sound played since the last refill (by the frame clock) has used up the lead. The mixer then makes what the
/// device consumed plus about one half of lead, also on a device that drains at once (the unpaced null device of
/// headless machines), and never runs a frame behind by more than the two halves.
/// </summary>
internal sealed unsafe class RaylibStreamOutput : IAudioOutput, IDisposable
{
    public const int Rate = 44100;

    // One half of Raylib's double buffer: about 23 ms; both halves cover a frame hitch of 46 ms.
    public const int HalfBufferFrames = 1024;

    private AudioStream _stream;
    private bool _open;
    private readonly StreamPacer _pacer = new(Rate, HalfBufferFrames);

    private RaylibStreamOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    public int SampleRate => Rate;

    public int BlockFrames => HalfBufferFrames;

    /// <summary>Opens the stream on the ready device; null when Raylib could not make it.</summary>
    public static RaylibStreamOutput? TryOpen()
    {
        Rl.SetAudioStreamBufferSizeDefault(HalfBufferFrames);
        var stream = Rl.LoadAudioStream(Rate, 32, 2);
        Rl.SetAudioStreamBufferSizeDefault(0);
        if (!Rl.IsAudioStreamValid(stream)) return null;
        Rl.PlayAudioStream(stream);
        return new RaylibStreamOutput(stream);
    }

    public int FramesWanted(double elapsedSeconds)
    {
        if (!_open || !_pacer.Wants(elapsedSeconds) || !Rl.IsAudioStreamProcessed(_stream)) return 0;
        return HalfBufferFrames;
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_open || interleavedStereo.Length < 2) return;
        _pacer.Submitted(interleavedStereo.Length / 2);
        fixed (float* data = interleavedStereo)
            Rl.UpdateAudioStream(_stream, data, interleavedStereo.Length / 2);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Rl.StopAudioStream(_stream);
        Rl.UnloadAudioStream(_stream);
        _stream = default;
    }
}
