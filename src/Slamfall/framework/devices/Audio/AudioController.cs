using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>
/// The one owner of every audio source. A sound is known by its name, which is also its clip's resource path.
/// Each name gets one player object under this controller holding a pool of sources; the handle of a play is that
/// object's instance id, so every play of a name answers the same handle. A pool grows while all its sources are
/// busy, up to <see cref="MaxSourcesPerName"/>; past that the source started longest ago is taken over, so rapid
/// plays of one sound cannot grow it without end.
/// </summary>
public class AudioController : RodiduSingletonPersistent<AudioController>
{
    public const int MaxSourcesPerName = 16;
    private const float SilentVolume = 0.01f;

    private readonly List<AudioClipCache> _preloadAudioClips = new();
    private readonly Dictionary<AudioSource, long> _startedAt = new();
    private AudioClipCache? _audioClips;
    private bool _audioClipsNotSet = true;
    private long _plays;

    public Dictionary<string, List<AudioSource>> AudioSources { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, GameObject> AudioSourceObjects { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The working clip cache: a copy of the one first set, so a shared cache is never changed at run time.</summary>
    public AudioClipCache AudioClips
    {
        get
        {
            _audioClips ??= new AudioClipCache();
            if (_audioClipsNotSet)
            {
                _audioClips = _audioClips.Copy();
                _audioClipsNotSet = false;
            }
            return _audioClips;
        }
        set => _audioClips = value;
    }

    /// <summary>Caches merged into the working cache when the controller initialises.</summary>
    public List<AudioClipCache> PreloadAudioClips => _preloadAudioClips;

    public override bool Initialize()
    {
        var result = base.Initialize();
        if (!result) return false;
        foreach (var cache in _preloadAudioClips) AudioClips.AddAllAudioClips(cache);
        CacheSounds(AudioClips.AudioClipPaths);
        return result;
    }

    public virtual int PlaySound(string soundName) => PlaySound(soundName, 1f, 1f, false, 256, 0f);

    public virtual int PlaySound(string soundName, float volume) => PlaySound(soundName, volume, 1f, false, 256, 0f);

    public virtual int PlaySound(string soundName, bool loop) => PlaySound(soundName, 1f, 1f, loop, 256, 0f);

    public virtual int PlaySound(string soundName, float volume, bool loop) => PlaySound(soundName, volume, 1f, loop, 256, 0f);

    /// <summary>The full play; the source keeps the mixer group it had.</summary>
    public virtual int PlaySound(string soundName, float volume, float pitch, bool loop, int priority, float spatialBlend)
    {
        var source = Start(soundName, null, volume, pitch, loop, priority, spatialBlend, null, useTarget: false);
        return source.GameObject.InstanceId;
    }

    public virtual int PlaySound(string soundName, float volume, float pitch, bool loop, int priority, float spatialBlend, AudioMixerGroup? mixerGroup)
    {
        var source = Start(soundName, mixerGroup, volume, pitch, loop, priority, spatialBlend, null, useTarget: false, setGroup: true);
        return source.GameObject.InstanceId;
    }

    /// <summary>The full play on a group, the name's player object hung under <paramref name="target"/> when one is given.</summary>
    public virtual (string, int) PlaySound(string soundName, float volume, float pitch, bool loop, int priority, float spatialBlend,
        AudioMixerGroup? mixerGroup, Transform? target)
    {
        var source = Start(soundName, mixerGroup, volume, pitch, loop, priority, spatialBlend, target, useTarget: true, setGroup: true);
        return (soundName, source.GameObject.InstanceId);
    }

    /// <summary>
    /// The source a play of <paramref name="soundName"/> started, for a caller that must later reach that one
    /// source alone (the music channel fades its own track, not one still fading out under the same name).
    /// </summary>
    internal AudioSource PlaySource(string soundName, float volume, float pitch, bool loop, int priority, float spatialBlend,
        AudioMixerGroup? mixerGroup) =>
        Start(soundName, mixerGroup, volume, pitch, loop, priority, spatialBlend, null, useTarget: false, setGroup: true);

    public virtual void StopSound(string soundName)
    {
        foreach (var source in GetAllAudioSources(soundName))
            if (source != null) source.Stop();
    }

    public virtual void StopSound(string soundName, int instanceId)
    {
        foreach (var source in GetAllAudioSources(soundName))
            if (source != null && source.GameObject.InstanceId == instanceId) source.Stop();
    }

    public virtual void StopAllSounds()
    {
        foreach (var sources in AudioSources.Values)
            foreach (var source in sources)
                if (source != null) source.Stop();
    }

    public virtual void SetSoundVolume(string soundName, float volume)
    {
        foreach (var source in GetAllAudioSources(soundName))
            if (source != null) source.Volume = volume;
    }

    public virtual void SetSoundPitch(string soundName, float pitch)
    {
        foreach (var source in GetAllAudioSources(soundName))
            if (source != null) source.Pitch = pitch;
    }

    /// <summary>Fades every source of the name, replacing a fade already running on it; a fade to silence stops the source at its end.</summary>
    public virtual void FadeSoundTo(string soundName, float endVolume, float duration, Ease ease = Ease.OutQuad)
    {
        foreach (var source in GetAllAudioSources(soundName))
            if (source != null) FadeSource(source, endVolume, duration, ease);
    }

    internal static void FadeSource(AudioSource source, float endVolume, float duration, Ease ease)
    {
        Tweens.Kill(source);
        var fading = source;
        var silences = MathF.Abs(endVolume) <= SilentVolume;
        var tween = Tweens.To(() => fading.Volume, v => fading.Volume = v, endVolume, duration)
            .SetEase(ease)
            .SetTarget(fading)
            .SetLink(fading.GameObject);
        if (silences) tween.OnComplete(() =>
        {
            if (fading != null) fading.Stop();
        });
    }

    public virtual void CacheClip(AudioClipWithPath? clipWithPath)
    {
        if (clipWithPath != null) AudioClips.AddAudioClip(clipWithPath);
    }

    public virtual void CacheClips(AudioClipCache? audioClips)
    {
        if (audioClips != null) AudioClips.AddAllAudioClips(audioClips);
    }

    public virtual void UncacheClip(AudioClipWithPath? clipWithPath)
    {
        if (clipWithPath != null) AudioClips.RemoveAudioClip(clipWithPath);
    }

    public virtual void UncacheClips(AudioClipCache? audioClips)
    {
        if (audioClips != null) AudioClips.RemoveAllAudioClips(audioClips);
    }

    /// <summary>Makes sure the name has a free source with its clip; false for a blank name.</summary>
    public virtual bool CacheSound(string soundName)
    {
        if (string.IsNullOrWhiteSpace(soundName)) return false;
        return GetAvailableAudioSource(soundName) != null;
    }

    /// <summary>True when every name cached (an empty sequence too); a blank name fails without stopping the others.</summary>
    public virtual bool CacheSounds(IEnumerable<string>? soundNames)
    {
        if (soundNames is null) return false;
        var all = true;
        foreach (var name in soundNames) all &= CacheSound(name);
        return all;
    }

    public virtual GameObject GetAudioSourceObject(string soundName)
    {
        if (AudioSourceObjects.TryGetValue(soundName, out var player) && player != null) return player;
        return BuildAudioSourceObject(soundName);
    }

    public virtual List<AudioSource> GetAllAudioSources(string soundName)
    {
        if (AudioSources.TryGetValue(soundName, out var list)) return list;
        list = new List<AudioSource>();
        AudioSources[soundName] = list;
        return list;
    }

    /// <summary>The first idle source of the name in creation order; a new one while the pool has room, else the one started longest ago.</summary>
    public virtual AudioSource GetAvailableAudioSource(string soundName)
    {
        var player = GetAudioSourceObject(soundName);
        var list = GetAllAudioSources(soundName);
        list.RemoveAll(static s => s == null);
        foreach (var source in list)
            if (!source.IsPlaying) return source;
        if (list.Count < MaxSourcesPerName) return BuildAudioSource(player, soundName, list);
        var oldest = list[0];
        foreach (var source in list)
            if (StartedAt(source) < StartedAt(oldest)) oldest = source;
        return oldest;
    }

    public virtual AudioSource BuildAudioSource(GameObject soundPlayer, string soundName, List<AudioSource>? playerList)
    {
        var source = soundPlayer.AddComponent<AudioSource>();
        source.Clip = TryGetClipFromCache(soundName);
        source.PlayOnAwake = false;
        if (playerList is null) AudioSources[soundName] = new List<AudioSource> { source };
        else playerList.Add(source);
        return source;
    }

    public virtual GameObject BuildAudioSourceObject(string soundName)
    {
        var player = new GameObject("AudioPlayer(" + soundName + ")");
        player.Transform.SetParent(Transform, keepWorldPosition: true);
        AudioSourceObjects[soundName] = player;
        return player;
    }

    public virtual AudioClip? TryGetClipFromCache(string soundName) => AudioClips.TryLoadClipFromName(soundName);

    private AudioSource Start(string soundName, AudioMixerGroup? mixerGroup, float volume, float pitch, bool loop, int priority,
        float spatialBlend, Transform? target, bool useTarget, bool setGroup = false)
    {
        soundName ??= "";
        var source = GetAvailableAudioSource(soundName);
        if (setGroup) source.OutputAudioMixerGroup = mixerGroup;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Priority = priority;
        source.SpatialBlend = spatialBlend;
        var player = source.GameObject.Transform;
        if (useTarget && target != null)
        {
            if (player.Parent != target) player.SetParent(target, keepWorldPosition: false);
        }
        else if (player.Parent != Transform)
        {
            player.SetParent(Transform, keepWorldPosition: true);
        }
        // A source taken over mid-play starts again: its old fade must not carry on into the new sound.
        Tweens.Kill(source);
        source.Play();
        _startedAt[source] = ++_plays;
        return source;
    }

    private long StartedAt(AudioSource source) => _startedAt.TryGetValue(source, out var stamp) ? stamp : 0;
}
