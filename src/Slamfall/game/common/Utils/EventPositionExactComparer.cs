namespace Slamfall.Utils;

/// <summary>Strict equality of positions, for dictionaries and sets keyed by them.</summary>
public sealed class EventPositionExactComparer : IEqualityComparer<EventPosition>
{
    public static readonly EventPositionExactComparer Instance = new();

    public bool Equals(EventPosition x, EventPosition y) => x.ExactlyEquals(y);

    public int GetHashCode(EventPosition obj) => obj.GetHashCode();
}
