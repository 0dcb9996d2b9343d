using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A timed change: a <see cref="Tweener{T}"/> of one value or a <see cref="Sequence"/> of tweens and callbacks.
/// Its time line is the delay, then its loops one after another (<see cref="LoopType.Restart"/> or
/// <see cref="LoopType.Yoyo"/>; -1 loops play endlessly). The engine advances every playing tween once per frame,
/// after the routines and before the late updates, by the frame's game time (slowed and stopped by
/// <see cref="Time.TimeScale"/>) or, when set to real time, by the unscaled frame time.
/// <para>Callbacks: on play when it starts or resumes playing (after the delay); on update after each change of
/// its value; on complete when its last loop ends or it is completed by hand; on kill when it is killed, completed
/// or not. A tween whose target or linked engine object is destroyed is killed without completing. Callbacks may
/// start, stop and kill tweens: a tween made inside the engine's pass first advances on the next frame.</para>
/// <para>Options (<see cref="TweenOptions"/>) are meant to be set before the tween starts or joins a sequence.</para>
/// </summary>
public abstract class Tween
{
    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind = Ease.Linear;
    internal EaseFunction? CustomEase;
    internal float Overshoot = 1.70158f;
    internal float Period;
    internal bool RealTime;
    internal bool AutoKill = true;
    internal EngineObject? Link;
    internal bool HasLink;
    internal Action? PlayCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>True while the runner's list holds the tween (a killed or nested one stays listed until the pass ends).</summary>
    internal bool Listed;

    private double _elapsed;
    private int _loop;
    private bool _playNotified;
    private bool _silent;

    // Bumped by every jump and every control call, so that a callback which restarts, completes or kills the
    // tween stops the jump that called it from carrying on with stale state.
    private int _version;

    /// <summary>What the tween belongs to, for <see cref="Tweens.Kill"/>, <see cref="Tweens.Pause"/> and <see cref="Tweens.Play"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed; a killed tween never runs again.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while paused (and once killed).</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>True for a tween inside a <see cref="Sequence"/>; the sequence plays it, and its own controls do nothing.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    public float Delay => DelaySeconds;

    /// <summary>Number of loops; -1 for endless.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => LoopKind;

    /// <summary>Seconds played along the whole time line, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>
    /// How far the tween is along its loops, from 0 at the end of the delay to 1 at the end of the last loop; with
    /// endless loops, along the current loop.
    /// </summary>
    public float ElapsedShare
    {
        get
        {
            var played = _elapsed - DelaySeconds;
            if (played <= 0) return 0f;
            var d = (double)Duration;
            if (d <= 0) return 1f;
            if (LoopCount < 0) return (float)(played % d / d);
            return (float)Math.Clamp(played / (d * LoopCount), 0.0, 1.0);
        }
    }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + Duration * LoopCount;

    internal Sequence? Parent { get; set; }

    internal double ElapsedTime => _elapsed;

    /// <summary>True once the delay has passed for the first time (start values have been read).</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>True while this tween or the sequence holding it completes without callbacks.</summary>
    internal bool IsSilent => _silent || (Parent is not null && Parent.IsSilent);

    internal bool IsTargetGone => (Target is EngineObject e && e.IsDestroyed) || (HasLink && Link == null);

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!IsActive || IsNested || IsPlaying) return;
        IsPlaying = true;
    }

    public void Pause()
    {
        if (!IsActive || IsNested || !IsPlaying) return;
        IsPlaying = false;
        _playNotified = false;
    }

    /// <summary>Puts the start values back and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (!IsActive || IsNested) return;
        _version++;
        if (HasStarted)
        {
            Render(0, 0f);
            OnLoopRestart();
        }
        _elapsed = 0;
        _loop = 0;
        IsComplete = false;
        IsPlaying = true;
        _playNotified = false;
    }

    /// <summary>
    /// Jumps to the end value and calls the completion; an auto-killed tween is then killed. Without
    /// <paramref name="withCallbacks"/> the jump is silent: no play, update or complete callback of the tween, nor of
    /// a sequence's tweens and placed callbacks, runs (the kill callback still does).
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive || IsNested) return;
        _silent = !withCallbacks;
        try
        {
            CompleteNow();
        }
        finally
        {
            _silent = false;
        }
        if (IsActive && IsComplete && AutoKill) KillNow();
    }

    /// <summary>
    /// Puts a top-level tween at <paramref name="seconds"/> of its time line (delay included), firing what it passes
    /// on the way; it keeps playing or stays paused as it was. Reaching the end completes it.
    /// </summary>
    public void JumpTo(float seconds)
    {
        if (!IsActive || IsNested || !float.IsFinite(seconds)) return;
        GoTo(seconds);
        if (IsActive && IsComplete && AutoKill) KillNow();
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || IsNested) return;
        if (complete) CompleteNow();
        KillNow();
    }

    /// <summary>
    /// Plays a top-level tween that has ended (killed, or completed and auto-killed) again from the start, as a tween
    /// made now would: its settings, callbacks and contents kept, its start values read again when its delay passes,
    /// first moved on the next frame when revived during the engine's pass. Only once the engine has let go of it;
    /// false (and nothing changes) while it is still alive or still listed, or when its target or link is gone.
    /// </summary>
    public bool Revive()
    {
        if (IsActive || Listed || IsNested || IsTargetGone) return false;
        ReviveState();
        TweenRunner.For(World.Current).Add(this);
        return true;
    }

    /// <summary>Puts the tween, and what it holds, back as it was made.</summary>
    internal virtual void ReviveState()
    {
        _version++;
        _elapsed = 0;
        _loop = 0;
        _playNotified = false;
        _silent = false;
        IsActive = true;
        IsPlaying = true;
        IsComplete = false;
        HasStarted = false;
    }

    /// <summary>True once the tween has ended and the engine has let go of it: nothing runs it, no sequence holds it.</summary>
    internal bool IsFree => !IsActive && !Listed && !IsNested;

    /// <summary>Puts a free tween back as a tween just made: no options, no callbacks, no target, nothing played.</summary>
    internal void ResetAsMade()
    {
        ReviveState();
        DelaySeconds = 0f;
        LoopCount = 1;
        LoopKind = default;
        EaseKind = Ease.Linear;
        CustomEase = null;
        Overshoot = 1.70158f;
        Period = 0f;
        RealTime = false;
        AutoKill = true;
        Link = null;
        HasLink = false;
        PlayCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        Target = null;
    }

    /// <summary>Advances a top-level tween by one frame's time.</summary>
    internal void Advance(float seconds)
    {
        if (!IsActive || !IsPlaying || IsComplete) return;
        // Frozen time changes nothing once the start values are read.
        if (seconds <= 0f && HasStarted) return;
        GoTo(_elapsed + seconds);
        if (IsActive && IsComplete && AutoKill) KillNow();
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds of its time line, firing what it passes on the way.</summary>
    internal void GoTo(double time)
    {
        var version = ++_version;
        time = Math.Clamp(time, 0.0, FullDuration);
        _elapsed = time;
        if (time < DelaySeconds)
        {
            // Only a sequence moves a started tween back before its delay; it shows the start again.
            if (HasStarted) Render(0, 0f);
            _loop = 0;
            IsComplete = false;
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            _loop = 0;
            OnStartup();
            if (Stale(version)) return;
        }
        if (!_playNotified)
        {
            _playNotified = true;
            Notify(PlayCallback);
            if (Stale(version)) return;
        }
        // The end is the end: delay plus duration in single precision can fall a hair short of the content's last
        // instant, and a callback placed there would never run.
        var atEnd = LoopCount >= 0 && time >= FullDuration;
        var (loop, position) = atEnd ? (LoopCount - 1, Duration) : Split(time - DelaySeconds);
        if (loop > _loop)
        {
            // Finish the loop it was in before entering the new one, so nothing stops half-way.
            Render(_loop, Duration);
            if (Stale(version)) return;
            if (LoopKind == LoopType.Restart) OnLoopRestart();
            if (Stale(version)) return;
        }
        _loop = loop;
        Render(loop, position);
        if (Stale(version)) return;
        Notify(UpdateCallback);
        if (Stale(version)) return;
        if (atEnd && !IsComplete)
        {
            IsComplete = true;
            Notify(CompleteCallback);
        }
        else if (!atEnd)
        {
            IsComplete = false;
        }
    }

    /// <summary>Kills without completing and without the nesting check (sequence children, destroyed targets).</summary>
    internal void KillNow()
    {
        if (!IsActive) return;
        _version++;
        IsActive = false;
        IsPlaying = false;
        KillCallback?.Invoke();
        OnKilled();
    }

    /// <summary>Shows the tween again where it stands, after its values changed.</summary>
    protected void Reapply()
    {
        if (!HasStarted || _elapsed < DelaySeconds) return;
        var atEnd = LoopCount >= 0 && _elapsed >= FullDuration;
        var (loop, position) = atEnd ? (LoopCount - 1, Duration) : Split(_elapsed - DelaySeconds);
        Render(loop, position);
    }

    /// <summary>Reads the start values; runs once, when the delay first passes.</summary>
    protected virtual void OnStartup() { }

    /// <summary>Shows the tween at <paramref name="time"/> seconds of its content (0..<see cref="Duration"/>).</summary>
    protected abstract void ApplyContent(float time);

    /// <summary>Called when a restart-type loop begins again from its start.</summary>
    protected virtual void OnLoopRestart() { }

    protected virtual void OnKilled() { }

    /// <summary>The eased share of the way at <paramref name="time"/> of the content.</summary>
    protected float EaseShare(float time) =>
        CustomEase is not null
            ? CustomEase(time, Duration, Overshoot, Period)
            : EaseCurves.Evaluate(EaseKind, time, Duration, Overshoot, Period);

    private void CompleteNow()
    {
        if (IsComplete) return;
        if (LoopCount >= 0)
        {
            GoTo(FullDuration);
            return;
        }
        // Endless loops have no last loop: completing shows the end of a forward loop.
        var version = ++_version;
        if (!HasStarted)
        {
            HasStarted = true;
            OnStartup();
            if (Stale(version)) return;
        }
        ApplyContent(Duration);
        if (Stale(version)) return;
        IsComplete = true;
        Notify(CompleteCallback);
    }

    private (int Loop, float Position) Split(double local)
    {
        var d = Duration;
        if (d <= 0f) return (LoopCount < 0 ? 0 : LoopCount - 1, d);
        var loop = (int)Math.Min(Math.Floor(local / d), int.MaxValue - 1);
        var position = (float)(local - loop * (double)d);
        if (LoopCount >= 0 && loop >= LoopCount) return (LoopCount - 1, d);
        return (loop, Math.Clamp(position, 0f, d));
    }

    private void Render(int loop, float position)
    {
        var forward = LoopKind != LoopType.Yoyo || loop % 2 == 0;
        ApplyContent(forward ? position : Duration - position);
    }

    private void Notify(Action? callback)
    {
        if (!IsSilent) callback?.Invoke();
    }

    private bool Stale(int version) => version != _version || !IsActive;
}
