/*
 * Notes each requested sound name in call order, then passes the whole request on to the base
 * controller, so a test can see what was asked for and in what order.
 */
using Engine.Core;
using Rodidu.Audio;

namespace Slamfall.Tests.Framework.TimeManagement;

/// <summary>The sound channel with a list of the sounds asked for.</summary>
public sealed class RecordingSoundController : SoundController
{
    public List<string> Played { get; } = new();

    public override (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false,
        int priority = 256, float spatialBlend = 0f, Transform? target = null)
    {
        Played.Add(soundName);
        return base.PlaySound(soundName, volume, pitch, loop, priority, spatialBlend, target);
    }
}
