using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The engine's mix played through one Raylib audio stream (44.1 kHz, 32-bit float stereo). Raylib double-buffers
/// the stream; each free half is refilled from the main thread with exactly one block, so no callback ever runs
/// on the device thread.
/// </summary>
internal sealed unsafe class RaylibStreamOutput : IAudioOutput, IDisposable
{
    public const int Rate = 44100;

    // One half of Raylib's double buffer: about 46 ms, so a frame hitch of that much stays gap-free.
    public const int HalfBufferFrames = 2048;

    private AudioStream _stream;
    private bool _open;
    private int _refillsThisFrame;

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

    // The stream holds two halves, so one frame refills at most both. A device that drains them at once (the
    // unpaced null device of headless machines) would otherwise keep the mixer busy for the whole frame.
    public int FramesWanted(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _refillsThisFrame = 0;
        if (!_open || _refillsThisFrame >= 2 || !Rl.IsAudioStreamProcessed(_stream)) return 0;
        return HalfBufferFrames;
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_open || interleavedStereo.Length < 2) return;
        _refillsThisFrame++;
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
