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
    // Handles of stopped routines, for later starts: a stopped one is free once the engine's list let go of it.
    private List<RoutineHandle>? _spares;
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
        // One pump and a few handles serve every start: the stopped routine never steps again, and a new one runs last.
        // A pump stopped and restarted within one frame finds the handles it stopped in that frame still listed, so a
        // new handle is made only when every spare is: their number stays that of the most restarts in one frame.
        var spare = TakeSpare();
        _routine = _owner.StartRoutine(_pump ??= new Pump(this), spare);
        if (spare is not null && !ReferenceEquals(_routine, spare)) _spares!.Add(spare);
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
        if (_routine is not null) (_spares ??= new List<RoutineHandle>(2)).Add(_routine);
        _routine = null;
    }

    private RoutineHandle? TakeSpare()
    {
        if (_spares is null) return null;
        for (var i = 0; i < _spares.Count; i++)
        {
            var handle = _spares[i];
            if (!handle.IsSpent) continue;
            _spares.RemoveAt(i);
            return handle;
        }
        return null;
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
