using Engine.Audio;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Audio.Enums;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>
/// The sound-effects channel: plays effects by short name ("UI/click" is the clip "Sounds/UI/click") on the effects
/// mixer group, with random variants, the reverb snapshot and the audio events of skeleton animations.
/// </summary>
public class SoundController : RodiduSingletonPersistent<SoundController>
{
    public const string SoundsPrefix = "Sounds/";
    public const string VolumeParameter = "SfxVolume";

    // Full volume is +1 dB: the effects sit a little above the music's -9 dB.
    private const float VolumeSpan = 81f;

    // The ambience sits under the music, the calls and the voices it plays behind, so it never masks them.
    public const float AmbienceLevelDecibels = -6f;
    public const string AmbienceVolumeParameter = "AmbienceVolume";

    private AudioController? _audio;

    /// <summary>The sound-effects mixer group; the world mixer's "sfx" group unless set otherwise.</summary>
    public AudioMixerGroup? SfxGroup { get; set; }

    /// <summary>The group of the beds of sound under a scene (a sea, a storm), inside the effects; the world mixer's "ambience" group unless set otherwise.</summary>
    public AudioMixerGroup? AmbienceGroup { get; set; }

    /// <summary>The last volume set, within 0..2; every volume from 1 up gives the same full level.</summary>
    public float SfxVolume { get; private set; } = 1f;

    public bool SfxMuted { get; private set; }

    public AudioMixerSnapshot? PlayingSnapshot { get; set; }

    public AudioMixerSnapshot? PausedSnapshot { get; set; }

    public AudioMixerSnapshot? ReverbSnapshot { get; set; }

    public SfxState State { get; set; } = SfxState.Playing;

    public bool SfxPaused => State == SfxState.Paused;

    public bool SfxReverb => State == SfxState.Reverb;

    private AudioController Audio => _audio != null ? _audio : _audio = AudioController.Instance;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var mixer = AudioMixer.Main;
        if (SfxGroup == null) SfxGroup = mixer.FindGroup(AudioMixer.SfxGroupName);
        if (AmbienceGroup == null) AmbienceGroup = mixer.FindGroup(AudioMixer.AmbienceGroupName);
        if (AmbienceGroup != null) AmbienceGroup.AudioMixer.SetFloat(AmbienceVolumeParameter, AmbienceLevelDecibels);
        var group = SfxGroup == null ? AudioMixer.SfxGroupName : SfxGroup.Name;
        PlayingSnapshot ??= mixer.FindSnapshot(group, "Playing");
        PausedSnapshot ??= mixer.FindSnapshot(group, "Paused");
        ReverbSnapshot ??= mixer.FindSnapshot(group, "Reverb");
        return true;
    }

    /// <summary>Plays the clip "Sounds/" + <paramref name="soundName"/>; answers its full name and the handle to stop it by.</summary>
    /// <summary>
    /// A play of a family (a name and its numbered variants) that already started a one-shot in this frame joins it
    /// rather than starting a second voice: two plays of one hit are heard as one hit, not a thickened double.
    /// </summary>
    public virtual (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null)
    {
        if (loop) return Audio.PlaySound(JoinedNames.Join(SoundsPrefix, soundName), volume, pitch, loop, priority, spatialBlend, SfxGroup, target);
        var family = VariantBase(soundName, out _);
        var frame = Time.FrameCount;
        var startedThisFrame = _startedThisFrame.GetAlternateLookup<ReadOnlySpan<char>>();
        if (startedThisFrame.TryGetValue(family, out var started) && started.Frame == frame && IsPlaying(started.Sound.Item1))
            return started.Sound;
        var sound = Audio.PlaySound(JoinedNames.Join(SoundsPrefix, soundName), volume, pitch, loop, priority, spatialBlend, SfxGroup, target);
        startedThisFrame[family] = (frame, sound);
        return sound;
    }

    /// <summary>Plays the clip "Sounds/" + <paramref name="soundName"/> on the ambience group (the effects group without one); answers as <see cref="PlaySound(string, float, float, bool, int, float, Transform?)"/>.</summary>
    public virtual (string, int) PlayAmbience(string soundName, float volume = 1f, bool loop = true) =>
        Audio.PlaySound(JoinedNames.Join(SoundsPrefix, soundName), volume, 1f, loop, 256, 0f, AmbienceGroup ?? SfxGroup, null);

    /// <summary>Plays one of <paramref name="count"/> variants "name_0" .. "name_{count-1}" at random.</summary>
    public virtual (string, int) PlayRandomSound(string soundName, int count, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null) =>
        PlaySound(BuildRandomSoundName(soundName, count), volume, pitch, loop, priority, spatialBlend, target);

    public virtual (string, int) PlaySound(AudioData audioData) =>
        audioData.variants < 2
            ? PlaySound(audioData.soundName, audioData.volume, audioData.pitch, audioData.loop, audioData.priority, audioData.spatialBlend, audioData.target)
            : PlayRandomSound(audioData);

    public virtual (string, int) PlayRandomSound(AudioData audioData) =>
        PlayRandomSound(audioData.soundName, audioData.variants, audioData.volume, audioData.pitch, audioData.loop, audioData.priority,
            audioData.spatialBlend, audioData.target);

    public virtual void StopSound(string soundName) => Audio.StopSound(JoinedNames.Join(SoundsPrefix, soundName));

    public virtual void StopSound(string soundName, int instanceId) => Audio.StopSound(JoinedNames.Join(SoundsPrefix, soundName), instanceId);

    /// <summary>Stops a sound by the full name a play answered.</summary>
    public virtual void StopSoundNoPrefix(string soundName) => Audio.StopSound(soundName);

    public virtual void StopSoundNoPrefix(string soundName, int instanceId) => Audio.StopSound(soundName, instanceId);

    /// <summary>Stops every source of the audio controller, music included.</summary>
    public virtual void StopAllSounds() => Audio.StopAllSounds();

    public virtual void FadeSoundTo(string soundName, float endVolume, float duration, Ease ease = Ease.OutQuad) =>
        Audio.FadeSoundTo(JoinedNames.Join(SoundsPrefix, soundName), endVolume, duration, ease);

    /// <summary>Moves the effects into the reverb or back out of it (a paused channel stays paused).</summary>
    public virtual void Reverb(bool reverb, float duration = 1f)
    {
        AudioMixerSnapshot? snapshot;
        if (reverb) (State, snapshot) = (SfxState.Reverb, ReverbSnapshot);
        else if (State == SfxState.Paused) snapshot = PausedSnapshot;
        else (State, snapshot) = (SfxState.Playing, PlayingSnapshot);
        snapshot?.TransitionTo(duration);
    }

    /// <summary>Plays the sound a skeleton timeline event names; false when it names none.</summary>
    public bool HandleSpineAudioEvent(TimelineEvent? spineEvent)
    {
        if (spineEvent is null || string.IsNullOrWhiteSpace(spineEvent.Audio)) return false;
        var (name, soundBase, count) = TimelineSound(spineEvent.Audio);
        var volume = spineEvent.Volume;
        var balance = spineEvent.Balance;
        var pitch = spineEvent.Float > 0f ? spineEvent.Float : 1f;
        if (spineEvent.Int < 0)
        {
            PlaySound(name, volume, pitch, false, 256, balance);
            return true;
        }
        if (spineEvent.Int >= 1) PlayRandomSound(soundBase, spineEvent.Int, volume, pitch, false, 256, balance);
        else if (count > 0) PlayRandomSound(soundBase, count, volume, pitch, false, 256, balance);
        else PlaySound(soundBase, volume, pitch, false, 256, balance);
        return true;
    }

    // A timeline event's sound file read once per name: its name without extension, and the base and count of the
    // variants a file named after its highest one ("punch_2") stands for (a name of digits alone has no base).
    private (string Name, string Base, int Count) TimelineSound(string audio)
    {
        if (_timelineSounds.TryGetValue(audio, out var known)) return known;
        var name = Path.ChangeExtension(audio, null);
        var (soundBase, count) = Variants(name);
        known = (name, soundBase, count);
        _timelineSounds[audio] = known;
        return known;
    }

    private readonly Dictionary<string, (string Name, string Base, int Count)> _timelineSounds = new(StringComparer.Ordinal);

    // The one-shot each family last started, and in which frame: looked up by a slice of the name played, so a
    // variant's first play makes no text (its family's name is made once, at the family's first play).
    private readonly Dictionary<string, (int Frame, (string, int) Sound)> _startedThisFrame = new(StringComparer.Ordinal);

    // The base and variant count a name stands for ("punch_2": "punch" and 3).
    private static (string Base, int Count) Variants(string name)
    {
        var soundBase = VariantBase(name, out var count);
        return (soundBase.Length == name.Length ? name : name[..soundBase.Length], count);
    }

    // A name's family as a slice of it: the name without its variant number ("Generic/punch_hook_2" is
    // "Generic/punch_hook"); a name of digits alone, or one without a number, is its own family with no variants.
    private static ReadOnlySpan<char> VariantBase(string name, out int count)
    {
        if (!IsDigits(name) && name.AsSpan().ExtractTrailingNumber(out var soundBase, out count)) return soundBase;
        count = 0;
        return name;
    }

    private static bool IsDigits(ReadOnlySpan<char> name)
    {
        foreach (var c in name)
            if (!char.IsDigit(c)) return false;
        return true;
    }

    private bool IsPlaying(string fullName)
    {
        foreach (var source in Audio.GetAllAudioSources(fullName))
            if (source != null && source.IsPlaying) return true;
        return false;
    }

    /// <summary>"name_i" for a uniform i in 0..count-1; "name_0" for a count of 1 or less.</summary>
    public static string BuildRandomSoundName(string soundName, int count) =>
        count <= 0 ? soundName.WithIndex(0) : soundName.WithRandomIndex(count, SoundsPrefix);

    public virtual void SetSfxMuted(bool muted)
    {
        SfxMuted = muted;
        if (muted) SfxGroup?.AudioMixer.SetFloat(VolumeParameter, MixerVolume.Silence);
        else SetSfxVolume(SfxVolume);
    }

    /// <summary>Remembers the volume (within 0..2) and, unless muted, sets the effects group's level; nothing without a group.</summary>
    public virtual void SetSfxVolume(float volume)
    {
        if (SfxGroup == null) return;
        SfxVolume = Math.Clamp(volume, 0f, 2f);
        SfxGroup.AudioMixer.SetFloat(VolumeParameter, SfxMuted ? MixerVolume.Silence : MixerVolume.ToDecibels(SfxVolume, VolumeSpan));
    }
}
