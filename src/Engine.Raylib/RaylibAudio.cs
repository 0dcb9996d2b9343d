using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The sound device. Without one the game runs silent: Raylib's sound calls then do nothing.</summary>
internal sealed class RaylibAudio : IDisposable
{
    public bool Available { get; private set; }

    public void Open(Action<string>? log)
    {
        Rl.InitAudioDevice();
        Available = Rl.IsAudioDeviceReady();
        if (!Available) log?.Invoke("No sound device could be opened; the game runs without sound.");
    }

    public void Dispose()
    {
        if (Available) Rl.CloseAudioDevice();
        Available = false;
    }
}
