using Engine.Core;
using Rodidu.Utils.Singleton;

namespace Rodidu.Audio;

/// <summary>The sound-effects channel. No audio engine exists yet: sounds are named and answered, not heard.</summary>
public class SoundController : RodiduSingletonPersistent<SoundController>
{
    public const string SoundsPrefix = "Sounds/";

    /// <summary>Plays the clip "Sounds/" + <paramref name="soundName"/>; answers its full name and playback handle (-1: none playing).</summary>
    public virtual (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null) => (SoundsPrefix + soundName, -1);
}
