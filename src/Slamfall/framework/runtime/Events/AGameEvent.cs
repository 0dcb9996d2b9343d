using System.Buffers;
using Engine.Core;
using Rodidu.Utils.Singleton;

namespace Rodidu.Events;

/// <summary>
/// Base of every game event; <typeparamref name="T"/> is the event class itself, so each class has its own listener
/// list and lock. Listeners run synchronously, highest priority first and in adding order among equals. A dispatch
/// calls a snapshot of the list taken under the lock, so listeners may add, remove or dispatch freely: one added
/// during a dispatch is first called by the next one, one removed is still called by the current one.
/// </summary>
public abstract class AGameEvent<T> : IGameEvent where T : class
{
    public delegate void Dispatcher(T gameEvent);

    private static readonly List<GameEventListener> _listeners = new(8);
    private static readonly object _lock = new();
    [ThreadStatic] private static Stack<T>? t_spares;

    // A behaviour's listeners go with it when it is destroyed, also one destroyed before it ever woke.
    private static readonly Action<Behaviour> s_releaseOwner = RemoveListenersOf;

    static AGameEvent()
    {
        GameStatics.RegisterReset(ClearListeners);
        GameEventListeners.Register(static () =>
        {
            lock (_lock) return _listeners.Count;
        });
    }

    protected AGameEvent() => Name = "UnknownEvent";

    public virtual string Name { get; protected set; }

    /// <summary>Adds or removes a listener with priority 0.</summary>
    public static event Dispatcher Listeners
    {
        add => AddListener(value, 0);
        remove => RemoveListener(value, 0);
    }

    public static void AddListener(Dispatcher? callback, int priority = 0)
    {
        if (callback is null) return;
        lock (_lock)
        {
            var index = _listeners.Count;
            for (var i = 0; i < _listeners.Count; i++)
            {
                if (_listeners[i].Priority >= priority) continue;
                index = i;
                break;
            }
            _listeners.Insert(index, new GameEventListener(callback, priority));
        }
        if (callback.Target is Behaviour owner) owner.ReleaseOnDestroy(s_releaseOwner);
    }

    /// <summary>Removes every listener whose callback is a method of <paramref name="owner"/>.</summary>
    private static void RemoveListenersOf(Behaviour owner)
    {
        lock (_lock) _listeners.RemoveAll(entry => ReferenceEquals(entry.Callback.Target, owner));
    }

    /// <summary>Removes the latest entry of this callback added with this very priority; entries of other priorities stay.</summary>
    public static void RemoveListener(Dispatcher? callback, int priority)
    {
        if (callback is null) return;
        lock (_lock)
        {
            for (var i = _listeners.Count - 1; i >= 0; i--)
            {
                var entry = _listeners[i];
                if (entry.Priority != priority || !entry.Callback.Equals(callback)) continue;
                _listeners.RemoveAt(i);
                return;
            }
        }
    }

    public virtual IGameEvent Dispatch()
    {
        if (this is not T self) return this;
        GameEventListener[] snapshot;
        int count;
        lock (_lock)
        {
            count = _listeners.Count;
            if (count == 0) return this;
            // A pooled snapshot keeps dispatching free of garbage, also when listeners dispatch again.
            snapshot = ArrayPool<GameEventListener>.Shared.Rent(count);
            _listeners.CopyTo(snapshot);
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i].Callback(self);
                }
                catch (Exception e)
                {
                    RodiduDebug.LogError(nameof(AGameEvent<T>) + ".Dispatch(): ERROR! Exception Caught: " + e.Message + "\n\n" + e.StackTrace);
                }
            }
        }
        finally
        {
            ArrayPool<GameEventListener>.Shared.Return(snapshot, clearArray: true);
        }
        return this;
    }

    /// <summary>
    /// An instance kept by an earlier <see cref="DispatchAsSpare"/> of this class, or null; its values are stale until
    /// the caller sets them all. For the classes dispatched at every blow, so that a fight makes no garbage.
    /// </summary>
    protected static T? TakeSpare() => t_spares is { Count: > 0 } spares ? spares.Pop() : null;

    /// <summary>
    /// Dispatches this event, then keeps it for the next <see cref="TakeSpare"/>: only for a class whose listeners keep
    /// nothing of the event past the dispatch (one that must, copies what it needs). A dispatch of the same class from
    /// inside the dispatch takes another instance.
    /// </summary>
    protected void DispatchAsSpare()
    {
        try
        {
            Dispatch();
        }
        finally
        {
            if (this is T self) (t_spares ??= new Stack<T>(2)).Push(self);
        }
    }

    private static void ClearListeners()
    {
        lock (_lock) _listeners.Clear();
    }

    /// <summary>One registered callback and its priority (higher runs earlier).</summary>
    public readonly record struct GameEventListener(Dispatcher Callback, int Priority);
}
