using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The engine's mix played through one Raylib audio stream (44.1 kHz, 32-bit float stereo). The main thread mixes
/// into a ring only as much as the frame clock says was played, plus a lead of one block, and only while the ring
/// is below that lead; the device's thread pulls from the ring in a callback that does nothing but copy. So a frame
/// makes no Raylib call at all (each one waits on the device's lock, which the unpaced null device of headless
/// machines holds almost all the time), and a device that drains at once never makes the mixer run ahead.
/// </summary>
internal sealed unsafe class RaylibStreamOutput : IAudioOutput, IDisposable
{
    public const int Rate = 44100;

    // About 23 ms: the size of each mix; the ring is kept up to two of them ahead of the device.
    public const int Block = 1024;

    // Raylib calls back from its one device thread, into the one stream this game opens.
    private static StereoRing? s_ring;

    private readonly StereoRing _ring = new(Block * 4);
    private readonly StreamPacer _pacer = new(Rate, Block);
    private AudioStream _stream;
    private bool _open;

    private RaylibStreamOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    public int SampleRate => Rate;

    public int BlockFrames => Block;

    /// <summary>Opens the stream on the ready device; null when Raylib could not make it.</summary>
    public static RaylibStreamOutput? TryOpen()
    {
        var stream = Rl.LoadAudioStream(Rate, 32, 2);
        if (!Rl.IsAudioStreamValid(stream)) return null;
        var output = new RaylibStreamOutput(stream);
        s_ring = output._ring;
        Rl.SetAudioStreamCallback(stream, &Pull);
        Rl.PlayAudioStream(stream);
        return output;
    }

    public int FramesWanted(double elapsedSeconds)
    {
        var due = _pacer.Wants(elapsedSeconds);
        if (!_open || !due || _ring.Buffered >= 2 * Block) return 0;
        return Math.Min(Block, _ring.Free);
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_open) return;
        _pacer.Submitted(_ring.Write(interleavedStereo));
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Rl.StopAudioStream(_stream);
        Rl.UnloadAudioStream(_stream);
        s_ring = null;
        _stream = default;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var into = new Span<float>(buffer, (int)frames * 2);
        var ring = s_ring;
        if (ring is null) into.Clear();
        else ring.Read(into);
    }
}
