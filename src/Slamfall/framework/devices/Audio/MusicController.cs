using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Audio.Enums;
using Rodidu.Scenes.States;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>
/// The music channel: one looping track at a time on the music mixer group. Each track plays on a source of its
/// own child object, so a track fading out can overlap the next one. Nothing happens while the application quits.
/// </summary>
public class MusicController : RodiduSingletonPersistent<MusicController>
{
    public const string VolumeParameter = "MusicVolume";
    private const float Silence = -80f;

    private readonly List<(string Path, int Handle, AudioSource Source)> _tracks = new();

    /// <summary>The music mixer group; the world mixer's "music" group unless set otherwise.</summary>
    public AudioMixerGroup? MusicGroup { get; set; }

    public float MusicVolume { get; private set; } = 1f;

    public bool MusicMuted { get; private set; }

    /// <summary>The track now playing; <see cref="MusicType.None"/> after a fade to volume 0.</summary>
    public MusicType Type { get; private set; } = MusicType.None;

    public int MusicGuid { get; private set; } = -1;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        MusicGroup ??= AudioMixer.Main.FindGroup(AudioMixer.MusicGroupName);
        return true;
    }

    /// <summary>Starts the type's track at <paramref name="volume"/> unless it is the current one; answers its handle (-1 while quitting or for no music).</summary>
    public virtual int PlayMusic(MusicType type, float volume = 1f)
    {
        if (SceneStateController.isQuitting) return -1;
        if (type == Type) return MusicGuid;
        StopMusic();
        Type = type ?? MusicType.None;
        if (Type == MusicType.None) return -1;
        MusicGuid = StartTrack(Type.Path, volume);
        return MusicGuid;
    }

    /// <summary>Fades the current track to <paramref name="endVolume"/> with a quadratic ease-out; a fade to 0 ends the track's turn at once.</summary>
    public virtual void FadeMusicTo(float endVolume, float duration)
    {
        if (SceneStateController.isQuitting || Type == MusicType.None) return;
        foreach (var (path, handle, source) in _tracks)
        {
            if (handle != MusicGuid || path != Type.Path || source == null) continue;
            var fading = source;
            Tweens.Kill(fading);
            Tweens.To(() => fading.Volume, v => fading.Volume = v, endVolume, duration)
                .SetEase(Ease.OutQuad)
                .SetTarget(fading)
                .OnComplete(() =>
                {
                    if (endVolume <= 0.01f) EndTrack(fading);
                });
        }
        // Exactly 0: the next request for the same music starts it again.
        if (endVolume != 0f) return;
        Type = MusicType.None;
        MusicGuid = -1;
    }

    /// <summary>
    /// Remembers the volume (within 0..1) and, unless muted, sets the music group's level from it. It works with no
    /// music playing, since the settings apply the stored volume at start-up before the first track.
    /// </summary>
    public virtual void SetMusicVolume(float volume)
    {
        if (SceneStateController.isQuitting || MusicGroup is null) return;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (MusicMuted) return;
        MusicGroup.AudioMixer.SetFloat(VolumeParameter, ToDecibels(MusicVolume));
    }

    public virtual void SetMusicMuted(bool muted)
    {
        if (SceneStateController.isQuitting) return;
        MusicMuted = muted;
        if (muted) MusicGroup?.AudioMixer.SetFloat(VolumeParameter, Silence);
        else SetMusicVolume(MusicVolume);
    }

    /// <summary>The mixer level of a volume: -9 dB at full volume, silent below about 0.018.</summary>
    public static float ToDecibels(float volume) => MixerVolume.ToDecibels(volume, 71f);

    private int StartTrack(string path, float volume)
    {
        var holder = new GameObject(path);
        holder.Transform.SetParent(Transform, keepWorldPosition: false);
        var source = holder.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = MusicGroup;
        source.Clip = AudioResources.Load(path);
        source.Volume = volume;
        source.Loop = true;
        source.Priority = 0;
        source.Play();
        _tracks.Add((path, source.InstanceId, source));
        return source.InstanceId;
    }

    private void StopMusic()
    {
        if (Type == MusicType.None) return;
        for (var i = _tracks.Count - 1; i >= 0; i--)
            if (_tracks[i].Handle == MusicGuid && _tracks[i].Path == Type.Path) EndTrack(_tracks[i].Source);
        Type = MusicType.None;
        MusicGuid = -1;
    }

    private void EndTrack(AudioSource source)
    {
        for (var i = _tracks.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_tracks[i].Source, source)) _tracks.RemoveAt(i);
        if (source == null) return;
        Tweens.Kill(source);
        source.Stop();
        Destroy(source.GameObject);
    }
}
