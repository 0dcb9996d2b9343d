using Engine.Audio;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Audio;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Audio;

/// <summary>
/// Plays sounds through the game's own controllers and the engine's mixer at the channels' full volumes, as a
/// player's default settings do, and records every frame of the mix (interleaved stereo at 44.1 kHz).
/// </summary>
internal static class SoundMixRig
{
    public const int Rate = 44100;

    /// <summary>The mix of the sounds <paramref name="start"/> plays in the first frame, over <paramref name="seconds"/>.</summary>
    public static float[] Record(Action start, float seconds) => Record(start, seconds, _ => { }, out _);

    /// <summary>
    /// The mix of what <paramref name="start"/> plays in the first frame and <paramref name="everyFrame"/> in each
    /// frame after it (given the frame's number from 1), and the lowest gain the mix's bus stage and limiter gave it.
    /// </summary>
    public static float[] Record(Action start, float seconds, Action<int> everyFrame, out float lowestGain)
    {
        using var world = new GameWorld(printLogs: false);
        world.StartSceneStates();
        var output = new NullAudioOutput(Rate, 1024) { Recording = true };
        AudioSystem.Current.Output = output;
        GameSounds.Preload(AudioController.Instance);
        SoundController.Instance.SetSfxVolume(1f);
        MusicController.Instance.SetMusicVolume(1f);
        var mix = new List<float>();
        start();
        lowestGain = 1f;
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (i > 0) everyFrame(i);
            world.Host.RunFrames(1);
            lowestGain = MathF.Min(lowestGain, AudioSystem.Current.LowestGain);
            foreach (var s in output.LastBlock) mix.Add(s);
        }
        return [.. mix];
    }

    public static Action Sounds(params string[] names) => () =>
    {
        foreach (var name in names) SoundController.Instance.PlaySound(name);
    };

    /// <summary>Every play started as its own voice, through the audio controller on the effects group (the sound controller joins plays of one family in one frame).</summary>
    public static Action Voices(params string[] names) => () =>
    {
        foreach (var name in names)
            AudioController.Instance.PlaySound(SoundController.SoundsPrefix + name, 1f, 1f, false, 256, 0f, SoundController.Instance.SfxGroup);
    };

    public static Action Music(MusicType type) => () => MusicController.Instance.PlayMusic(type);

    /// <summary>Sample by sample sum of mixes recorded apart.</summary>
    public static float[] Sum(params float[][] mixes)
    {
        var sum = new float[mixes.Max(m => m.Length)];
        foreach (var mix in mixes)
            for (var i = 0; i < mix.Length; i++) sum[i] += mix[i];
        return sum;
    }

    /// <summary>Peak over RMS in dB over the loud part (from the first sample above half the peak, 50 ms on): 0 dB is a square wave.</summary>
    public static float CrestDecibels(float[] mix)
    {
        var peak = Loudness.Peak(mix);
        var start = Array.FindIndex(mix, s => MathF.Abs(s) > peak * 0.5f);
        var length = Math.Min(mix.Length - start, (int)(0.05f * Rate) * 2);
        var sum = 0.0;
        for (var i = start; i < start + length; i++) sum += mix[i] * (double)mix[i];
        var rms = Math.Sqrt(sum / length);
        return (float)(20.0 * Math.Log10(peak / rms));
    }

    /// <summary>How far the mix sits from what the sounds make apart, as RMS of the difference against RMS of the sum (dB).</summary>
    public static float ErrorDecibels(float[] mix, float[] apart)
    {
        double error = 0, level = 0;
        for (var i = 0; i < Math.Min(mix.Length, apart.Length); i++)
        {
            error += (mix[i] - apart[i]) * (double)(mix[i] - apart[i]);
            level += apart[i] * (double)apart[i];
        }
        return error <= 0 ? -120f : (float)(10.0 * Math.Log10(error / level));
    }

    public static float Decibels(float ratio) => 20f * MathF.Log10(ratio);
}
