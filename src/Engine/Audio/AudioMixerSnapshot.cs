namespace Engine.Audio;

/// <summary>A stored level of one mixer group ("HalfDucked" of the music group, "Reverb" of the effects group).</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(string name, AudioMixerGroup group, float levelDecibels, float reverbSend = 0f)
    {
        Name = name;
        Group = group;
        LevelDecibels = levelDecibels;
        ReverbSend = reverbSend;
    }

    public string Name { get; }

    public AudioMixerGroup Group { get; }

    public AudioMixer AudioMixer => Group.AudioMixer;

    /// <summary>The group level this snapshot stands for.</summary>
    public float LevelDecibels { get; }

    /// <summary>The share of the group sent to the mixer's reverb (0: dry).</summary>
    public float ReverbSend { get; }

    /// <summary>Moves the group's level to this snapshot over <paramref name="seconds"/> of real time (0: at once).</summary>
    public void TransitionTo(float seconds) => Group.BeginTransition(Decibels.ToGain(LevelDecibels), ReverbSend, seconds);

    public override string ToString() => $"{Group.Name}/{Name}";
}
