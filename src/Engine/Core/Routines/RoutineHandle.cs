using System.Collections;

namespace Engine.Core;

/// <summary>A running frame-stepped routine. Yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Wait;
    internal double Elapsed;
    internal int WaitFrame;

    internal RoutineHandle(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
