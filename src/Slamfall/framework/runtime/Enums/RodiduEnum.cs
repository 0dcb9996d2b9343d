namespace Rodidu.Utils.Enums;

/// <summary>
/// Base of class-based enumerations: each value is a static object of the subclass with an Id and a Name. Values are
/// equal when they are of the same class with the same Id, and sort by Id.
/// </summary>
public class RodiduEnum : IComparable
{
    public RodiduEnum(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public string Name { get; set; }

    public int Id { get; set; }

    public override string ToString() => Name;

    public override bool Equals(object? obj) => obj is RodiduEnum other && other.GetType() == GetType() && other.Id == Id;

    // Equal values share a class and an Id (not always a name), so the hash comes from those two.
    public override int GetHashCode() => HashCode.Combine(GetType(), Id);

    public int CompareTo(object? other) => other is RodiduEnum value
        ? Id.CompareTo(value.Id)
        : throw new ArgumentException("A class-based enumeration value compares only with another.", nameof(other));

    public static bool operator ==(RodiduEnum? left, RodiduEnum? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(RodiduEnum? left, RodiduEnum? right) => !(left == right);
}
