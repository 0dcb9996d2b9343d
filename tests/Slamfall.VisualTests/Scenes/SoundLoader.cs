using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Audio;
using Slamfall.Audio;

namespace Slamfall.VisualTests.Scenes;

/// <summary>Makes the game's synthesised sounds, as the launch does, so the punches are heard.</summary>
internal sealed class SoundLoader : Behaviour
{
    protected override void Awake() => GameSounds.Preload(AudioController.Instance);
}
