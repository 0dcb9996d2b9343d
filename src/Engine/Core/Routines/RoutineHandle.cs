using System.Collections;

namespace Engine.Core;

/// <summary>A running frame-stepped routine. Yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    // The outermost routine lives in a field; only nested routines need the stack.
    private IEnumerator? _root;
    private Stack<IEnumerator>? _nested;
    internal object? Wait;
    internal double Elapsed;
    internal int WaitFrame;

    /// <summary>True while the scheduler's list holds the handle (a stopped one stays listed until the pass ends).</summary>
    internal bool Listed;

    internal RoutineHandle(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal int FrameCount => (_root is null ? 0 : 1) + (_nested?.Count ?? 0);

    public void Stop() => IsRunning = false;

    /// <summary>True once the routine has ended and left the engine's list: its sole holder may start another in it.</summary>
    public bool IsSpent => !IsRunning && !Listed;

    internal IEnumerator PeekFrame() => _nested is { Count: > 0 } ? _nested.Peek() : _root!;

    internal void PushFrame(IEnumerator frame)
    {
        if (_root is null) _root = frame;
        else (_nested ??= new Stack<IEnumerator>()).Push(frame);
    }

    internal void PopFrame()
    {
        if (_nested is { Count: > 0 }) _nested.Pop();
        else _root = null;
    }

    /// <summary>Makes a finished, unlisted handle new again for its owner's next routine.</summary>
    internal RoutineHandle Rearm()
    {
        _root = null;
        _nested?.Clear();
        Wait = null;
        Elapsed = 0;
        WaitFrame = 0;
        IsRunning = true;
        return this;
    }
}
