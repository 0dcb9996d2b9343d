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

    public float Duration { get; private set; }

    public float Strength { get; private set; }

    public int Vibrato { get; private set; }

    /// <summary>Degrees each shake point may turn away from the opposite of the last.</summary>
    public float Randomness { get; private set; }

    public bool FadeOut { get; private set; }

    /// <summary>Dispatches the request from the class's spare instances (its listeners keep none).</summary>
    public static void Raise(float duration, float strength = 15f, int vibrato = 30, float randomness = 90f, bool fadeOut = false)
    {
        var e = TakeSpare() ?? new ShakeCamera(duration, strength, vibrato, randomness, fadeOut);
        (e.Duration, e.Strength, e.Vibrato, e.Randomness, e.FadeOut) = (duration, strength, vibrato, randomness, fadeOut);
        e.DispatchAsSpare();
    }
}
