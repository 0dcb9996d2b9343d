using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>A headless world whose mix is recorded each frame, with helpers to make clips and sources.</summary>
internal sealed class AudioRig : IDisposable
{
    public const int Rate = 44100;

    public AudioRig()
    {
        AudioSystem.Current.Output = Output;
    }

    public HeadlessHost Host { get; } = new();

    public NullAudioOutput Output { get; } = new(Rate) { Recording = true };

    public AudioMixer Mixer => AudioSystem.Current.Mixer;

    /// <summary>A mono clip holding one level throughout, so the mix shows the gain directly.</summary>
    public static AudioClip Constant(float level, float seconds, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, level);
        return new AudioClip("constant", samples, 1, rate);
    }

    public AudioSource Source(AudioClip? clip, string? group = null, float volume = 1f)
    {
        var source = new GameObject("AudioPlayer").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        if (group is not null) source.OutputAudioMixerGroup = Mixer.FindGroup(group);
        return source;
    }

    public float LastLeft => Output.LastBlock[^2];
    public float LastRight => Output.LastBlock[^1];

    /// <summary>Largest magnitude in the last frame's mix.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Output.LastBlock) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Steps frames until the source stops; the game time that took.</summary>
    public float SecondsUntilStopped(AudioSource source, float maxSeconds = 5f)
    {
        var start = Time.GameTime;
        Host.RunUntil(() => !source.IsPlaying, maxSeconds);
        return (float)(Time.GameTime - start);
    }

    public void Dispose() => Host.Dispose();
}
