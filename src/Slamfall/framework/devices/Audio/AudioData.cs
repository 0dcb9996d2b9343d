using Engine.Core;

namespace Rodidu.Audio;

/// <summary>One sound to play, as story dialogues describe it; <see cref="variants"/> of 2 or more picks a random variant.</summary>
public struct AudioData
{
    public string soundName;
    public float volume;
    public float pitch;
    public bool loop;
    public int priority;
    public float spatialBlend;
    public Transform? target;
    public int variants;

    public AudioData(string soundName, float volume = 1f, float pitch = 1f, bool loop = false, int priority = 256,
        float spatialBlend = 0f, Transform? target = null, int variants = 0)
    {
        this.soundName = soundName;
        this.volume = volume;
        this.pitch = pitch;
        this.loop = loop;
        this.priority = priority;
        this.spatialBlend = spatialBlend;
        this.target = target;
        this.variants = variants;
    }
}
