using Rodidu.Events;

namespace Rodidu.Cameras.Events;

/// <summary>Asks the camera to shake for <see cref="Duration"/> seconds, <see cref="Strength"/> world units out.</summary>
public class ShakeCamera : AGameEvent<ShakeCamera>
{
    public ShakeCamera(float duration, float strength = 15f, int vibrato = 30, float randomness = 90f, bool fadeOut = false)
    {
        Name = "ShakeCamera";
        Duration = duration;
        Strength = strength;
        Vibrato = vibrato;
        Randomness = randomness;
        FadeOut = fadeOut;
    }

    public float Duration { get; }

    public float Strength { get; }

    public int Vibrato { get; }

    /// <summary>Degrees each shake point may turn away from the opposite of the last.</summary>
    public float Randomness { get; }

    public bool FadeOut { get; }
}
