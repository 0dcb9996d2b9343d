namespace Rodidu.Events;

/// <summary>The listeners of every game event class used so far, counted together (a leak shows as a count that grows).</summary>
public static class GameEventListeners
{
    private static readonly object _lock = new();
    private static readonly List<Func<int>> _counts = new();

    /// <summary>Adds one event class's count; each class registers once, from its static constructor.</summary>
    internal static void Register(Func<int> count)
    {
        lock (_lock) _counts.Add(count);
    }

    public static int Count
    {
        get
        {
            Func<int>[] counts;
            lock (_lock) counts = _counts.ToArray();
            var total = 0;
            foreach (var count in counts) total += count();
            return total;
        }
    }
}
