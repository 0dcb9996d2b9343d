/*
 * Forwards to the clock of World.Current, looked up on each access, so values follow a change of
 * world and nothing is cached here.
 */
namespace Engine.Core;

/// <summary>The running world's clock (<see cref="GameClock"/>).</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    /// <summary>Scaled, capped seconds of the last frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>
    /// Neither capped nor scaled: a 2 second stall reads 2 here, but a third of a second in
    /// DeltaTime at default settings.
    /// </summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>
    /// Sums the scaled deltas, so it stands still while TimeScale is 0.
    /// </summary>
    public static double GameTime => Clock.Time;
    public static double UnscaledTime => Clock.UnscaledTime;
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Clock.VSyncCount;
        set => Clock.VSyncCount = value;
    }
}
