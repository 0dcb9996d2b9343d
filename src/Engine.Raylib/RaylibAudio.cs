using Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound device and the output the engine mixes into. Without a device (or without a stream on it) the output
/// is a <see cref="NullAudioOutput"/>: the game runs silent and sounds still play to their end in real time.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    private RaylibStreamOutput? _stream;

    public bool Available { get; private set; }

    /// <summary>Set by <see cref="Open"/>.</summary>
    public IAudioOutput? Output { get; private set; }

    public void Open(Action<string>? log)
    {
        AlsaErrors.Silence();
        // A failed open is reported below, in the game's log; the library's own warning would only repeat it.
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(RaylibBackend.TraceLogLevel);
        Available = Rl.IsAudioDeviceReady();
        if (!Available)
        {
            log?.Invoke("No sound device could be opened; the game runs without sound.");
            Output = new NullAudioOutput();
            return;
        }
        _stream = RaylibStreamOutput.TryOpen();
        if (_stream is null) log?.Invoke("The sound device opened but its audio stream did not; the game runs without sound.");
        Output = _stream ?? (IAudioOutput)new NullAudioOutput();
    }

    public void Dispose()
    {
        // The stream goes before the device it plays on.
        _stream?.Dispose();
        _stream = null;
        Output = null;
        if (Available) Rl.CloseAudioDevice();
        Available = false;
    }
}
