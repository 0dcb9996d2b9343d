using Rodidu.Audio;
using Rodidu.Audio.Enums;

namespace Slamfall.Tests.Framework.Scenes;

/// <summary>The music channel with a list of the tracks asked for and of the fades of a playing track.</summary>
public sealed class RecordingMusicController : MusicController
{
    public List<string> Calls { get; } = new();

    public override int PlayMusic(MusicType type, float volume = 1f)
    {
        Calls.Add("play " + type);
        return base.PlayMusic(type, volume);
    }

    public override void FadeMusicTo(float endVolume, float duration)
    {
        if (Type != MusicType.None) Calls.Add($"fade {endVolume}");
        base.FadeMusicTo(endVolume, duration);
    }
}
