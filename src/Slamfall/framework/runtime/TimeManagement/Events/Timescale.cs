using Engine.Core;
using Rodidu.Events;

namespace Rodidu.Utils.TimeManagement.Events;

/// <summary>
/// A slow-motion request: let <c>numberOfFrames</c> animation frames of 1/60 s of game time play at the speed
/// factor, with a priority, for an owner. It lasts that many frames' worth of real time at the factor.
/// </summary>
public class Timescale : AGameEvent<Timescale>
{
    public const int LOW_TIMESCALE_PRIORITY = -10;
    public const int MEDIUM_TIMESCALE_PRIORITY = 0;
    public const int HIGH_TIMESCALE_PRIORITY = 10;
    public const int MAX_TIMESCALE_PRIORITY = 1000;
    public const int DEFAULT_TIMESCALE_PRIORITY = 0;

    /// <summary>The least factor a request applies: a factor of 0 or below would freeze the game for ever.</summary>
    public const float MIN_TIMESCALE_FACTOR = 0.01f;

    public static float TimescaleAnimationInterval = 1f / 60f;

    public readonly Behaviour? Object;
    public readonly float Duration;
    public readonly float TimescaleFactor;
    public readonly int Priority;
    public readonly bool PlaySound;
    public float ElapsedTime;

    public Timescale(Behaviour? obj, int numberOfFrames = 1, float timescaleFactor = 0.15f, int priority = DEFAULT_TIMESCALE_PRIORITY, bool playSound = true)
    {
        Name = "Timescale";
        if (!(timescaleFactor > 0f))
        {
            RodiduDebug.LogWarning(string.Format("Timescale: a factor of {0} would stop time; {1} is used instead.", timescaleFactor, MIN_TIMESCALE_FACTOR));
            timescaleFactor = MIN_TIMESCALE_FACTOR;
        }
        Object = obj;
        TimescaleFactor = timescaleFactor;
        Priority = priority;
        PlaySound = playSound;
        Duration = TimescaleAnimationInterval * numberOfFrames / timescaleFactor;
    }
}
