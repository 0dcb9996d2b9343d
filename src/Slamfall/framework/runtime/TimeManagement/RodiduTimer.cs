using Engine.Core;
using Rodidu.Utils.Updater;

namespace Rodidu.Utils.TimeManagement;

/// <summary>
/// A countdown in game time (the frame time scaled by the global time scale), ticked by its own update pump on the
/// owner while the owner is enabled. A duration of 0 leaves the timer idle and finished without calling
/// <see cref="OnFinished"/>; callers that need the callback use a small positive duration.
/// </summary>
public class RodiduTimer
{
    public delegate void Dispatcher();

    public Dispatcher? OnFinished;
    public Dispatcher? OnUpdate;

    private readonly CoroutineUpdater _updater;
    private bool _paused;

    public RodiduTimer(Behaviour owner, float duration = 0f, bool start = true) : this(owner, null, duration, start)
    {
    }

    public RodiduTimer(Behaviour owner, Dispatcher onFinished, float duration = 0f) : this(owner, (Dispatcher?)onFinished, duration, true)
    {
    }

    // The finished callback is in place before the set-up: a started pump ticks at once, and a duration shorter
    // than that first tick would otherwise finish before anyone listens.
    private RodiduTimer(Behaviour owner, Dispatcher? onFinished, float duration, bool start)
    {
        Timescale = 1f;
        _paused = !start;
        OnFinished = onFinished;
        _updater = new CoroutineUpdater(owner);
        _updater.Listeners += Update;
        SetUp(duration);
    }

    public float Duration { get; private set; }

    public float TimeRemaining { get; private set; }

    public float Timescale { get; }

    public bool IgnoreGlobalTimescale { get; }

    public bool IsFinished => TimeRemaining <= 0f;

    public bool IsPaused
    {
        get => _paused;
        set
        {
            _paused = value;
            if (value || TimeRemaining <= 0f) _updater.Stop();
            else _updater.Start();
        }
    }

    /// <summary>Reuses the timer in <paramref name="timer"/> (its callbacks dropped, owner and pause kept) or makes a new one.</summary>
    public static RodiduTimer CreateTimer(ref RodiduTimer? timer, Behaviour owner, float duration = 0f, bool start = true)
    {
        if (timer is not null) timer.Recycle(duration, null);
        else timer = new RodiduTimer(owner, duration, start);
        return timer;
    }

    public static RodiduTimer CreateTimer(ref RodiduTimer? timer, Behaviour owner, Dispatcher onFinished, float duration = 0f)
    {
        if (timer is not null) timer.Recycle(duration, onFinished);
        else timer = new RodiduTimer(owner, onFinished, duration);
        return timer;
    }

    /// <summary>Restarts the countdown; on a running timer only the remaining time changes.</summary>
    public void Reset(float duration) => SetUp(duration);

    public void FinishEarly(bool silently = false)
    {
        if (TimeRemaining <= 0f) return;
        TimeRemaining = 0f;
        Finish(!silently);
    }

    private void SetUp(float duration)
    {
        if (duration < 0f)
        {
            RodiduDebug.LogWarning("RodiduTimeout: Cannot use a negative duration");
            duration = 0f;
        }
        Duration = TimeRemaining = duration;
        if (_paused) _updater.Stop();
        else if (duration > 0f) _updater.Start();
    }

    private void Recycle(float duration, Dispatcher? onFinished)
    {
        OnFinished = onFinished;
        OnUpdate = null;
        SetUp(duration);
    }

    private void Update(float delta)
    {
        var owner = _updater.Owner;
        if (owner.IsNull() || !owner.IsActiveAndEnabled || TimeRemaining <= 0f) return;
        OnUpdate?.Invoke();
        if (IgnoreGlobalTimescale) delta /= Time.TimeScale;
        TimeRemaining = MathF.Max(TimeRemaining - delta * Timescale, 0f);
        if (TimeRemaining <= 0f) Finish(true);
    }

    // The pump stops before the callback, so a callback that calls Reset restarts the countdown cleanly.
    private void Finish(bool notSilent)
    {
        _updater.Stop();
        if (notSilent) OnFinished?.Invoke();
    }
}
