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

    public static readonly float TimescaleAnimationInterval = 1f / 60f;

    public Behaviour? Object { get; private set; }
    public float Duration { get; private set; }
    public float TimescaleFactor { get; private set; }
    public int Priority { get; private set; }
    public bool PlaySound { get; private set; }
    public float ElapsedTime;

    public Timescale(Behaviour? obj, int numberOfFrames = 1, float timescaleFactor = 0.15f, int priority = DEFAULT_TIMESCALE_PRIORITY, bool playSound = true)
    {
        Name = "Timescale";
        Fill(obj, numberOfFrames, timescaleFactor, priority, playSound);
    }

    /// <summary>Dispatches a request from the class's spare instances: the timescaler keeps a copy, other listeners keep none.</summary>
    public static void Raise(Behaviour? obj, int numberOfFrames = 1, float timescaleFactor = 0.15f, int priority = DEFAULT_TIMESCALE_PRIORITY,
        bool playSound = true)
    {
        var e = TakeSpare();
        if (e is null) e = new Timescale(obj, numberOfFrames, timescaleFactor, priority, playSound);
        else e.Fill(obj, numberOfFrames, timescaleFactor, priority, playSound);
        e.DispatchAsSpare();
    }

    /// <summary>Makes this request the same as <paramref name="other"/>, time elapsed included.</summary>
    public void CopyFrom(Timescale other)
    {
        Object = other.Object;
        Duration = other.Duration;
        TimescaleFactor = other.TimescaleFactor;
        Priority = other.Priority;
        PlaySound = other.PlaySound;
        ElapsedTime = other.ElapsedTime;
    }

    private void Fill(Behaviour? obj, int numberOfFrames, float timescaleFactor, int priority, bool playSound)
    {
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
        ElapsedTime = 0f;
    }
}
