using Engine.Audio;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>The sound-effects channel. No audio engine exists yet: sounds are named and answered, not heard.</summary>
public class SoundController : RodiduSingletonPersistent<SoundController>
{
    public const string SoundsPrefix = "Sounds/";
    public const string VolumeParameter = "SfxVolume";

    // Full volume is +1 dB: the effects sit a little above the music's -9 dB.
    private const float VolumeSpan = 81f;

    /// <summary>The sound-effects mixer group; the world mixer's "sfx" group unless set otherwise.</summary>
    public AudioMixerGroup? SfxGroup { get; set; }

    /// <summary>The last volume set, within 0..2; every volume from 1 up gives the same full level.</summary>
    public float SfxVolume { get; private set; } = 1f;

    public bool SfxMuted { get; private set; }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        SfxGroup ??= AudioMixer.Main.FindGroup(AudioMixer.SfxGroupName);
        return true;
    }

    /// <summary>Plays the clip "Sounds/" + <paramref name="soundName"/>; answers its full name and playback handle (-1: none playing).</summary>
    public virtual (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null) => (SoundsPrefix + soundName, -1);

    /// <summary>Plays one of <paramref name="count"/> variants "name_0" .. "name_{count-1}" at random.</summary>
    public virtual (string, int) PlayRandomSound(string soundName, int count, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null) =>
        PlaySound(BuildRandomSoundName(soundName, count), volume, pitch, loop, priority, spatialBlend, target);

    /// <summary>Plays the sound a skeleton timeline event names; false when it names none.</summary>
    public bool HandleSpineAudioEvent(TimelineEvent? spineEvent)
    {
        if (spineEvent is null || string.IsNullOrWhiteSpace(spineEvent.Audio)) return false;
        var name = Path.ChangeExtension(spineEvent.Audio, null);
        var volume = spineEvent.Volume;
        var balance = spineEvent.Balance;
        var pitch = spineEvent.Float > 0f ? spineEvent.Float : 1f;
        if (spineEvent.Int < 0)
        {
            PlaySound(name, volume, pitch, false, 256, balance);
            return true;
        }
        // A file named after its highest variant ("punch_2") stands for all of them; a name of digits alone has no base.
        var soundBase = name;
        var count = 0;
        if (!name.All(char.IsDigit) && name.ExtractTrailingNumber(out var baseName, out var variants))
        {
            soundBase = baseName!;
            count = variants;
        }
        if (spineEvent.Int >= 1) PlayRandomSound(soundBase, spineEvent.Int, volume, pitch, false, 256, balance);
        else if (count > 0) PlayRandomSound(soundBase, count, volume, pitch, false, 256, balance);
        else PlaySound(soundBase, volume, pitch, false, 256, balance);
        return true;
    }

    /// <summary>"name_i" for a uniform i in 0..count-1; "name_0" for a count of 1 or less.</summary>
    public static string BuildRandomSoundName(string soundName, int count) =>
        count <= 0 ? soundName.WithIndex(0) : soundName.WithRandomIndex(count);

    public virtual void SetSfxMuted(bool muted)
    {
        SfxMuted = muted;
        if (muted) SfxGroup?.AudioMixer.SetFloat(VolumeParameter, MixerVolume.Silence);
        else SetSfxVolume(SfxVolume);
    }

    public virtual void SetSfxVolume(float volume)
    {
        SfxVolume = Math.Clamp(volume, 0f, 2f);
        if (SfxMuted) return;
        SfxGroup?.AudioMixer.SetFloat(VolumeParameter, MixerVolume.ToDecibels(SfxVolume, VolumeSpan));
    }
}
