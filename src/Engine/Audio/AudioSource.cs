using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays one <see cref="AudioClip"/> at a time into a mixer group of the world's <see cref="AudioMixer"/>. It never
/// starts by itself unless <see cref="PlayOnAwake"/> is set (then it plays whenever it becomes enabled). Disabling
/// the source, deactivating its object or destroying it stops it. Playback advances as the world's audio output
/// consumes sound, so <see cref="IsPlaying"/> turns false once the mixer has played a clip without loop to its end.
/// A source without a clip plays nothing and is never playing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal Voice Voice;
    // The system whose list holds the voice while it is queued.
    private AudioSystem? _system;
    private AudioClip? _clip;
    private PlaybackState _state;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _panStereo;
    private float _spatialBlend;
    private int _priority = 128;

    /// <summary>The clip played; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>The group the source is mixed into; none means the mixer's master group.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Clamped(value, 0f, 1f, _volume);
    }

    /// <summary>Playback rate: 2 plays an octave higher in half the time. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Clamped(value, 0f, float.MaxValue, _pitch);
    }

    public bool Loop { get; set; }

    /// <summary>Balance from -1 (left only) through 0 (both at full level) to 1 (right only).</summary>
    public float PanStereo
    {
        get => _panStereo;
        set => _panStereo = Clamped(value, -1f, 1f, _panStereo);
    }

    /// <summary>0 (most important) to 256; kept for the game, the mixer plays every source.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>0 (flat) to 1 (positional); kept for the game, the mixer has no positions.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Clamped(value, 0f, 1f, _spatialBlend);
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => _state == PlaybackState.Playing && !IsDestroyed;

    /// <summary>Position in the clip in seconds.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(Voice.Position / _clip.SampleRate);
        set
        {
            if (_clip is null || !float.IsFinite(value)) return;
            Voice.Position = Math.Clamp((double)value * _clip.SampleRate, 0.0, Math.Max(0, _clip.Frames - 1));
        }
    }

    /// <summary>Starts the clip from its beginning (restarting it when it already plays: the sound it cuts fades out over a few milliseconds).</summary>
    public void Play()
    {
        if (IsDestroyed) return;
        if (!IsActiveAndEnabled)
        {
            EngineLog.LogWarning($"AudioSource.Play: the source on '{Name}' is disabled or its object inactive.", this);
            return;
        }
        if (_clip is null)
        {
            _state = PlaybackState.Stopped;
            return;
        }
        FadeOutHeard();
        Voice.Position = 0;
        Voice.HasGain = false;
        Voice.Unfaded();
        Resume();
    }

    /// <summary>Brings a source that has just started up from silence over <paramref name="seconds"/> instead of at once.</summary>
    public void FadeIn(float seconds)
    {
        if (!IsPlaying || !float.IsFinite(seconds) || seconds <= 0f) return;
        Voice.Fade = 0f;
        Voice.FadeStep = 1f / MathF.Max(1f, seconds * AudioSystem.Current.Output.SampleRate);
    }

    /// <summary>Stops at once for the game; what was heard fades out over a few milliseconds rather than cutting off.</summary>
    public void Stop()
    {
        FadeOutHeard();
        _state = PlaybackState.Stopped;
        Voice.Position = 0;
    }

    /// <summary>Holds the position; <see cref="UnPause"/> goes on from it.</summary>
    public void Pause()
    {
        if (_state == PlaybackState.Playing) _state = PlaybackState.Paused;
    }

    public void UnPause()
    {
        if (_state == PlaybackState.Paused && IsActiveAndEnabled) Resume();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Called by the mixer when a clip without loop has played to its end.</summary>
    internal void Finish()
    {
        _state = PlaybackState.Stopped;
        Voice.Position = 0;
    }

    internal override Component CloneFor(GameObject owner)
    {
        var copy = (AudioSource)base.CloneFor(owner);
        copy._state = PlaybackState.Stopped;
        copy.Voice = default;
        copy._system = null;
        return copy;
    }

    private void Resume()
    {
        _state = PlaybackState.Playing;
        if (Voice.Queued) return;
        Voice.Queued = true;
        _system = AudioSystem.Current;
        _system.Enqueue(this);
    }

    // A voice already mixed hands its sound on to fade out, so cutting it makes no step.
    private void FadeOutHeard()
    {
        if (_state == PlaybackState.Playing && Voice.Queued && Voice.HasGain && _clip is not null && _system is not null)
            _system.FadeOut(Voice, _clip, Loop, Pitch);
    }

    private static float Clamped(float value, float min, float max, float fallback) =>
        float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
}
