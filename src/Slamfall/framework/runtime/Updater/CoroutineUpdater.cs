using System.Collections;
using Engine.Core;

namespace Rodidu.Utils.Updater;

/// <summary>
/// The update pump: a frame-stepped routine on its owner that calls the listeners with the scaled frame time, once
/// at once when started (the routine's first step runs inside <see cref="Start"/>) and then once per frame, after the
/// frame's updates. Only <see cref="Stop"/> forgets the routine: a pump whose routine the engine ended (its owner's
/// object was deactivated) stays started until stopped.
/// </summary>
public class CoroutineUpdater : IUpdater
{
    private readonly Behaviour? _owner;
    private IUpdater.Dispatcher? _listeners;
    private RoutineHandle? _routine;
    private RoutineHandle? _spent;
    private RoutineHandle? _spentBefore;
    private Pump? _pump;
    private bool _starting;
    private bool _stopping;

    /// <summary>A pump without owner, which never starts.</summary>
    public CoroutineUpdater()
    {
    }

    public CoroutineUpdater(Behaviour owner, bool start = false)
    {
        _owner = owner;
        if (start) Start();
    }

    public virtual event IUpdater.Dispatcher? Listeners
    {
        add => _listeners += value;
        remove => _listeners -= value;
    }

    public Behaviour? Owner => _owner;

    public virtual void Start()
    {
        if (_routine is not null || _owner.IsNull() || _starting) return;
        _starting = true;
        // One pump and two handles serve every start: the stopped routine never steps again, and a new one runs last.
        // A pump restarted from its own step finds the handle it just stopped still listed, and the one before free.
        _routine = _owner.StartRoutine(_pump ??= new Pump(this), _spent is { IsSpent: true } ? _spent : _spentBefore);
        _starting = false;
    }

    public virtual void Stop()
    {
        if (_routine is not null && _owner.IsAlive() && !_stopping)
        {
            _stopping = true;
            _owner.StopRoutine(_routine);
            _stopping = false;
        }
        if (_routine is not null)
        {
            _spentBefore = _spent;
            _spent = _routine;
        }
        _routine = null;
    }

    /// <summary>The pump's routine: each step calls the listeners with the frame time, then waits for the next frame.</summary>
    private sealed class Pump(CoroutineUpdater updater) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext()
        {
            updater._listeners?.Invoke(Time.DeltaTime);
            return true;
        }

        public void Reset() { }
    }
}
