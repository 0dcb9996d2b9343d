using System.Buffers;

namespace Engine.Core;

/// <summary>
/// A copy of a list taken into a pooled array, to walk while the list may change; dispose it to hand the array back.
/// Keeps the paths that run every frame (activating and deactivating objects) free of garbage.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
{
    private readonly T[] _items;

    public PooledSnapshot(IReadOnlyList<T> source)
    {
        Count = source.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) _items[i] = source[i];
    }

    public int Count { get; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Dispose()
    {
        if (_items.Length > 0) ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
