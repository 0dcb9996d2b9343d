namespace Engine.Audio;

/// <summary>
/// A bus of the <see cref="AudioMixer"/> that sources are routed to. Its level is the exposed volume parameter
/// (decibels, set through <see cref="AudioMixer.SetFloat"/>) times the level its snapshots move it to, times its
/// parent's level.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _transitionFrom = 1f;
    private float _transitionTo = 1f;
    private float _sendFrom;
    private float _sendTo;
    private double _transitionSeconds;
    private double _transitionElapsed;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string volumeParameter)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    public AudioMixer AudioMixer { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Name of the exposed parameter holding this group's volume in decibels.</summary>
    public string VolumeParameter { get; }

    public float VolumeDecibels { get; internal set; }

    /// <summary>Linear level set by snapshots, 1 when no snapshot changed it.</summary>
    public float SnapshotGain { get; private set; } = 1f;

    /// <summary>Share of this group's sound also sent to the mixer's reverb, moved by snapshots like the level.</summary>
    public float ReverbSend { get; private set; }

    /// <summary>The send a source routed here is mixed with: the largest along the chain of parents.</summary>
    public float EffectiveReverbSend => Parent is null ? ReverbSend : Math.Max(ReverbSend, Parent.EffectiveReverbSend);

    /// <summary>True while a snapshot transition moves <see cref="SnapshotGain"/>.</summary>
    public bool InTransition => _transitionElapsed < _transitionSeconds;

    /// <summary>The linear gain a source routed here is mixed with (parents included).</summary>
    public float Gain
    {
        get
        {
            var gain = Decibels.ToGain(VolumeDecibels) * SnapshotGain;
            return Parent is null ? gain : gain * Parent.Gain;
        }
    }

    public override string ToString() => Name;

    /// <summary>Moves the snapshot level and reverb send from where they are now to the targets, linearly over the time given.</summary>
    internal void BeginTransition(float targetGain, float targetSend, float seconds)
    {
        _transitionFrom = SnapshotGain;
        _transitionTo = targetGain;
        _sendFrom = ReverbSend;
        _sendTo = Math.Clamp(targetSend, 0f, 1f);
        _transitionElapsed = 0f;
        _transitionSeconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (_transitionSeconds > 0) return;
        SnapshotGain = targetGain;
        ReverbSend = _sendTo;
    }

    internal void Advance(float seconds)
    {
        if (!InTransition) return;
        _transitionElapsed += seconds;
        // Frame times summed in floats fall a hair short of the duration; a microsecond counts as arrived.
        if (_transitionSeconds - _transitionElapsed < 1e-6) _transitionElapsed = _transitionSeconds;
        var t = (float)(_transitionElapsed / _transitionSeconds);
        SnapshotGain = _transitionFrom + (_transitionTo - _transitionFrom) * t;
        ReverbSend = _sendFrom + (_sendTo - _sendFrom) * t;
    }
}
