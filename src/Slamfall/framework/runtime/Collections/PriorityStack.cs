using System.Collections;

namespace Rodidu.Utils.Collections;

/// <summary>
/// Elements kept in ascending priority, lowest at the bottom; among equal priorities the newest is above the older
/// ones. Enumeration runs from the bottom to the top and allocates nothing.
/// </summary>
public class PriorityStack<TKey, TValue> : IEnumerable<TKey> where TValue : IComparable<TValue>
{
    private readonly List<(TKey Element, TValue Priority)> _stack;

    public PriorityStack() => _stack = new();

    public PriorityStack(PriorityStack<TKey, TValue> stack) => _stack = new(stack._stack);

    public int Count => _stack.Count;

    public bool IsEmpty => _stack.Count == 0;

    /// <summary>Places the element above every element whose priority is lower than or equal to its own.</summary>
    public void Push(TKey element, TValue priority)
    {
        var index = _stack.Count;
        while (index > 0 && priority.CompareTo(_stack[index - 1].Priority) < 0) index--;
        _stack.Insert(index, (element, priority));
    }

    /// <summary>The highest element, the newest among equals; out of range when empty.</summary>
    public TKey Top() => _stack[_stack.Count - 1].Element;

    /// <summary>The lowest element, the oldest among equals; out of range when empty.</summary>
    public TKey Bottom() => _stack[0].Element;

    /// <summary>Removes the lowest pair holding the element, if any.</summary>
    public void RemoveElement(TKey element)
    {
        var comparer = EqualityComparer<TKey>.Default;
        for (var i = 0; i < _stack.Count; i++)
        {
            if (!comparer.Equals(_stack[i].Element, element)) continue;
            _stack.RemoveAt(i);
            return;
        }
    }

    public void Clear() => _stack.Clear();

    public Enumerator GetEnumerator() => new(_stack.GetEnumerator());

    IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the elements from the bottom; it cannot be reset, and fails when the stack changes meanwhile.</summary>
    public struct Enumerator : IEnumerator<TKey>
    {
        private List<(TKey Element, TValue Priority)>.Enumerator _inner;

        internal Enumerator(List<(TKey Element, TValue Priority)>.Enumerator inner) => _inner = inner;

        public TKey Current => _inner.Current.Element;

        object? IEnumerator.Current => Current;

        public bool MoveNext() => _inner.MoveNext();

        public readonly void Reset() => throw new NotSupportedException();

        public void Dispose() => _inner.Dispose();
    }
}
