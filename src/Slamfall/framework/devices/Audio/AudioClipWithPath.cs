using Engine.Audio;

namespace Rodidu.Audio;

/// <summary>One entry of an <see cref="AudioClipCache"/>: a clip and the sound name it is found under.</summary>
public class AudioClipWithPath
{
    /// <summary>The editor folder of loadable resources; run-time code does not read it.</summary>
    public static readonly string ResourcesPath = "Assets/Resources/";

    public AudioClipWithPath()
    {
    }

    /// <summary>Loads the clip at <paramref name="fileName"/> (null when there is none) and keeps <paramref name="path"/>.</summary>
    public AudioClipWithPath(string fileName, string path)
    {
        Clip = AudioResources.Load(fileName);
        Path = path;
    }

    public AudioClipWithPath(AudioClip? clip, string path)
    {
        Clip = clip;
        Path = path;
    }

    public AudioClip? Clip { get; set; }

    public string Path { get; set; } = "";
}
