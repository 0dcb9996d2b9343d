namespace Engine.Core;

/// <summary>
/// The engine's time, advanced once per frame by the host with the real seconds that passed.
/// Frame time is capped at <see cref="MaximumDeltaTime"/> and scaled by <see cref="TimeScale"/>.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void Advance(double realSeconds)
    {
        var dt = (float)Math.Max(0.0, realSeconds);
        UnscaledDeltaTime = dt;
        DeltaTime = Math.Min(dt, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        RealtimeSinceStartup += dt;
        FrameCount++;
    }
}
