namespace Rodidu.Events;

/// <summary>
/// The listeners one owner adds and removes together, each delegate made once, so that an owner enabled and disabled
/// again and again (a fighter stopped for every count) makes no garbage. Removal takes each listener's latest entry
/// of its priority, as <see cref="AGameEvent{T}.RemoveListener"/> does.
/// </summary>
public sealed class GameEventListenerSet(object owner)
{
    private readonly List<IEntry> _entries = new();

    /// <summary>Whose listeners these are; a copied owner shares its template's set at first and must make its own.</summary>
    public object Owner { get; } = owner;

    public GameEventListenerSet On<T>(AGameEvent<T>.Dispatcher callback, int priority = 0) where T : AGameEvent<T>
    {
        _entries.Add(new Entry<T>(callback, priority));
        return this;
    }

    public void AddAll()
    {
        foreach (var entry in _entries) entry.Add();
    }

    public void RemoveAll()
    {
        foreach (var entry in _entries) entry.Remove();
    }

    private interface IEntry
    {
        void Add();

        void Remove();
    }

    private sealed class Entry<T>(AGameEvent<T>.Dispatcher callback, int priority) : IEntry where T : AGameEvent<T>
    {
        public void Add() => AGameEvent<T>.AddListener(callback, priority);

        public void Remove() => AGameEvent<T>.RemoveListener(callback, priority);
    }
}
