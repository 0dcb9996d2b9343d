using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The world's mixer: the groups "Master", "music" and "sfx" (the last two inside the master) and "ambience" (inside
/// the effects, so their volume and snapshots move it too, with a level of its own for beds of sound), their exposed
/// volume parameters "MasterVolume", "MusicVolume", "SfxVolume" and "AmbienceVolume" in decibels (0 at start), and the snapshots
/// of the music group ("Playing", "Paused", "HalfDucked", "FullDucked") and of the effects group ("Playing",
/// "Paused", "Reverb"). The reverb snapshot sends a share of the effects through the mixer's small room.
/// Snapshot transitions run on real time, so a paused game (time scale 0) still fades.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";
    public const string MusicGroupName = "music";
    public const string SfxGroupName = "sfx";
    public const string AmbienceGroupName = "ambience";

    // How much of the effects the "Reverb" snapshot sends to the room.
    private const float ReverbSnapshotSend = 0.45f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();

    public AudioMixer()
    {
        Master = AddGroup(MasterGroupName, null, "MasterVolume");
        var music = AddGroup(MusicGroupName, Master, "MusicVolume");
        var sfx = AddGroup(SfxGroupName, Master, "SfxVolume");
        AddGroup(AmbienceGroupName, sfx, "AmbienceVolume");
        AddSnapshot(music, "Playing", 0f);
        AddSnapshot(music, "Paused", Decibels.Silence);
        AddSnapshot(music, "HalfDucked", -6f);
        AddSnapshot(music, "FullDucked", -20f);
        AddSnapshot(sfx, "Playing", 0f);
        AddSnapshot(sfx, "Paused", Decibels.Silence);
        AddSnapshot(sfx, "Reverb", -1f, ReverbSnapshotSend);
    }

    /// <summary>The running world's mixer.</summary>
    public static AudioMixer Main => AudioSystem.Current.Mixer;

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>The snapshot <paramref name="snapshotName"/> of a group; null and a warning when there is none.</summary>
    public AudioMixerSnapshot? FindSnapshot(string groupName, string snapshotName)
    {
        foreach (var s in _snapshots)
            if (s.Group.Name == groupName && s.Name == snapshotName) return s;
        EngineLog.LogWarning($"AudioMixer.FindSnapshot: no snapshot '{snapshotName}' for the group '{groupName}'.");
        return null;
    }

    /// <summary>Sets an exposed parameter (decibels); false for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        var group = GroupOfParameter(name);
        if (group is null || !float.IsFinite(value)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        var group = GroupOfParameter(name);
        value = group?.VolumeDecibels ?? 0f;
        return group is not null;
    }

    internal void Advance(float seconds)
    {
        foreach (var g in _groups) g.Advance(seconds);
    }

    private AudioMixerGroup? GroupOfParameter(string name)
    {
        foreach (var g in _groups)
            if (g.VolumeParameter == name) return g;
        return null;
    }

    private AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string parameter)
    {
        var group = new AudioMixerGroup(this, name, parent, parameter);
        _groups.Add(group);
        return group;
    }

    private void AddSnapshot(AudioMixerGroup group, string name, float decibels, float reverbSend = 0f) =>
        _snapshots.Add(new AudioMixerSnapshot(name, group, decibels, reverbSend));
}
