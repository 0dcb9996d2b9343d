using Engine.Audio;
using Engine.Tweening;
using Rodidu.Audio.Enums;
using Rodidu.Scenes.States;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>
/// The music channel: one looping track at a time on the music mixer group, with fades and ducking through the
/// group's snapshots. Nothing happens while the application quits.
/// </summary>
public class MusicController : RodiduSingletonPersistent<MusicController>
{
    public const string VolumeParameter = "MusicVolume";

    private AudioController? _audio;
    // A track comes in over a moment rather than on a step, whatever its first beat.
    private const float TrackFadeInSeconds = 0.02f;

    private AudioSource? _track;

    /// <summary>The music mixer group; the world mixer's "music" group unless set otherwise.</summary>
    public AudioMixerGroup? MusicGroup { get; set; }

    public float MusicVolume { get; private set; } = 1f;

    public bool MusicMuted { get; private set; }

    public AudioMixerSnapshot? PlayingSnapshot { get; set; }

    public AudioMixerSnapshot? PausedSnapshot { get; set; }

    public AudioMixerSnapshot? HalfDuckedSnapshot { get; set; }

    public AudioMixerSnapshot? FullDuckedSnapshot { get; set; }

    /// <summary>The track now playing; <see cref="MusicType.None"/> after a fade to volume 0.</summary>
    public MusicType Type { get; private set; } = MusicType.None;

    public int MusicGuid { get; private set; } = -1;

    public MusicState State { get; set; } = MusicState.Playing;

    public bool MusicPaused => State == MusicState.Paused;

    public bool MusicHalfDucked => State == MusicState.HalfDucked;

    public bool MusicFullDucked => State == MusicState.FullDucked;

    private AudioController Audio => _audio != null ? _audio : _audio = AudioController.Instance;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var mixer = AudioMixer.Main;
        if (MusicGroup == null) MusicGroup = mixer.FindGroup(AudioMixer.MusicGroupName);
        var group = MusicGroup == null ? AudioMixer.MusicGroupName : MusicGroup.Name;
        PlayingSnapshot ??= mixer.FindSnapshot(group, "Playing");
        PausedSnapshot ??= mixer.FindSnapshot(group, "Paused");
        HalfDuckedSnapshot ??= mixer.FindSnapshot(group, "HalfDucked");
        FullDuckedSnapshot ??= mixer.FindSnapshot(group, "FullDucked");
        return true;
    }

    /// <summary>Starts the type's track at <paramref name="volume"/> unless it is the current one; answers its handle (-1 while quitting).</summary>
    public virtual int PlayMusic(MusicType type, float volume = 1f)
    {
        if (SceneStateController.isQuitting) return -1;
        type ??= MusicType.None;
        if (type == Type) return MusicGuid;
        StopMusic();
        // No music has no track: the channel just falls silent.
        if (type == MusicType.None) return -1;
        Type = type;
        _track = Audio.PlaySource(type.Path, volume, 1f, true, 0, 0f, MusicGroup);
        _track.FadeIn(TrackFadeInSeconds);
        MusicGuid = _track.GameObject.InstanceId;
        return MusicGuid;
    }

    public virtual void StopMusic()
    {
        if (SceneStateController.isQuitting || Type == MusicType.None) return;
        Audio.StopSound(Type.Path, MusicGuid);
        Type = MusicType.None;
        MusicGuid = -1;
        _track = null;
    }

    /// <summary>
    /// Fades the current track with a quadratic ease-out; a fade to 0 stops it at the end and frees the channel at
    /// once, so the next request for the same music starts it afresh. Only the channel's own track fades: a track
    /// of the same name still fading out from an earlier turn keeps going down.
    /// </summary>
    public virtual void FadeMusicTo(float endVolume, float duration)
    {
        if (SceneStateController.isQuitting || Type == MusicType.None) return;
        if (_track != null) AudioController.FadeSource(_track, endVolume, duration, Ease.OutQuad);
        else Audio.FadeSoundTo(Type.Path, endVolume, duration);
        if (endVolume != 0f) return;
        Type = MusicType.None;
        MusicGuid = -1;
        _track = null;
    }

    /// <summary>
    /// Remembers the volume (within 0..1) and, unless muted, sets the music group's level from it. It works with no
    /// music playing, since the settings apply the stored volume at start-up before the first track.
    /// </summary>
    public virtual void SetMusicVolume(float volume)
    {
        if (SceneStateController.isQuitting || MusicGroup == null) return;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        MusicGroup.AudioMixer.SetFloat(VolumeParameter, MusicMuted ? MixerVolume.Silence : ToDecibels(MusicVolume));
    }

    public virtual void SetMusicMuted(bool muted)
    {
        if (SceneStateController.isQuitting) return;
        MusicMuted = muted;
        if (muted) MusicGroup?.AudioMixer.SetFloat(VolumeParameter, MixerVolume.Silence);
        else SetMusicVolume(MusicVolume);
    }

    /// <summary>Ducks the music half or fully under other sound, or brings it back (a paused channel stays paused).</summary>
    public virtual void DuckMusic(bool duckOut, float duration = 1f, bool duckOutFull = false)
    {
        if (SceneStateController.isQuitting) return;
        AudioMixerSnapshot? snapshot;
        if (duckOut && duckOutFull) (State, snapshot) = (MusicState.FullDucked, FullDuckedSnapshot);
        else if (duckOut) (State, snapshot) = (MusicState.HalfDucked, HalfDuckedSnapshot);
        else if (State == MusicState.Paused) snapshot = PausedSnapshot;
        else (State, snapshot) = (MusicState.Playing, PlayingSnapshot);
        snapshot?.TransitionTo(duration);
    }

    /// <summary>The audio controller's full play on the music group.</summary>
    public virtual int PlaySound(string soundName, float volume, float pitch, bool loop, int priority, float spatialBlend)
    {
        if (SceneStateController.isQuitting) return -1;
        return Audio.PlaySound(soundName, volume, pitch, loop, priority, spatialBlend, MusicGroup);
    }

    /// <summary>The mixer level of a volume: -9 dB at full volume, silent below about 0.018.</summary>
    public static float ToDecibels(float volume) => MixerVolume.ToDecibels(volume, 71f);
}
